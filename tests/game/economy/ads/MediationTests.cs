/*
 * Checks the ad manager's choices between a primary and a fallback network: which one shows an ad,
 * what the caller is told, and when a failed load is tried again. The tests set the health of the
 * local networks through AdBench, start it, ask for ads and compare the recorded answers. Settings
 * and a replaced service must be in place before the libraries start, while a network's Health can
 * be changed during a run. Time is simulated by the player's waits, so long retry intervals can be
 * measured with Gaps.
 */
using System.Text.Json.Nodes;
using LetrasViajeras.Services;
using PelkaStudio.PelkaLibs.AdsManager.Core;
using PelkaStudio.PelkaLibs.AdsManager.CustomizableScripts;

namespace LetrasViajeras.Tests;

/// <summary>Which network shows an ad, what a request is answered, and how failed loads are retried.</summary>
public sealed class MediationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so no answers or events carry over
    /// from one case to the next.
    /// </summary>
    readonly AdBench bench = new();

    /// <summary>
    /// Each logged event is taken, whatever its name, so a count of impressions holds only while
    /// the bench logs no other events.
    /// </summary>
    List<JsonNode> Impressions => [.. bench.Box.EventLines.Select(line => JsonNode.Parse(line)!["parameters"]!)];

    public void Dispose() => bench.Dispose();

    [Theory]
    [InlineData("Healthy", "Healthy", 6, "Rewarded", 1)]
    [InlineData("Healthy", "Healthy", 4.5f, "Cancelled", 1)]
    [InlineData("Empty", "Healthy", 6, "Rewarded", 0)]
    [InlineData("Stall", "Healthy", 6, "Rewarded", 0)]
    [InlineData("FailToShow", "Healthy", 6, "Rewarded", 0)]
    [InlineData("Fail", "Healthy", 4.5f, "Cancelled", 0)]
    [InlineData("Empty", "Stall", 6, "NotInitialized", 0)]
    [InlineData("FailToShow", "Empty", 6, "NotLoaded", 0)]
    [InlineData("Empty", "FailToShow", 6, "FailedToDisplay", 0)]
    public void A_video_request_is_answered_once(string primary, string fallback, float watched, string answer, int byPrimary)
    {
        var player = bench.With(primary, fallback).Start();

        bench.AskForVideo();
        // Six seconds are enough for the reward and 4.5 are not. The 10 seconds after Back would
        // bring out a second answer to the same request.
        player.Wait(watched).Back().Wait(10);

        Assert.Equal([answer], bench.Answers);
        Assert.Equal(byPrimary, Impressions.Count);
        // A network that fails to show can still load, so a next video is ready even in the case
        // of FailToShow and Empty, whose request was answered with NotLoaded.
        Assert.Equal(
            primary is "Healthy" or "FailToShow" || fallback is "Healthy" or "FailToShow", MyAdManager.IsRewardedAdReady);
    }

    [Theory]
    [InlineData("Healthy", "Empty", true, true)]
    [InlineData("Empty", "Healthy", true, true)]
    [InlineData("FailToShow", "Healthy", true, true)]
    [InlineData("Empty", "Healthy", false, false)]
    [InlineData("Stall", "Stall", true, false)]
    [InlineData("Fail", "FailToShow", true, false)]
    public void An_interstitial_request_is_answered_once(string primary, string fallback, bool backfill, bool shown)
    {
        bench.Player.WithSetting("Ads:Fallback:BackfillsInterstitials", backfill);
        var player = bench.With(primary, fallback).Start();

        bench.AskForInterstitial();
        player.Wait(8);
        Assert.Equal(shown, player.Ad is not null);
        // An interstitial that is shown is answered when it closes, so there must be no answer
        // while it is up. One that cannot be shown has been answered by now.
        Assert.Equal(shown, bench.Answers.Count == 0);
        player.Back().Wait(3);

        Assert.Equal([$"{shown}"], bench.Answers);
    }

    [Fact]
    public void Requests_fail_quietly_while_consent_is_pending()
    {
        var player = bench.With(consent: "Stall").Start();

        MyAdManager.ShowBanner();
        bench.AskForVideo();
        bench.AskForInterstitial();
        Assert.False(player.Wait(1).SeesBanner || MyAdManager.IsRewardedAdReady || MyAdManager.IsInterstitialAdReady);
        // Hiding and destroying must not throw when no banner was ever made.
        MyAdManager.HideBanner();
        MyAdManager.DestroyBanner();

        Assert.Equal(["NotInitialized", "False"], bench.Answers);
    }

    [Fact]
    public void Ads_that_the_level_gates_kept_off_are_made_on_the_first_request_past_them()
    {
        var player = bench.Start(highest: 1);
        MyAdManager.ShowBanner();
        Assert.False(player.Wait(1).SeesBanner);

        StaticGameDataController.highestPuzzleIndex = 2;
        MyAdManager.ShowBanner();
        player.Wait(1);
        Assert.Single(Sight.Visible<SampleBanner>());

        // At 6 the gate still holds. The first request at 7 finds nothing loaded, is answered with
        // False and sets the loading off; a second later the next request finds the ad and gets
        // True.
        foreach (var highest in new[] { 6, 7, 7 })
        {
            StaticGameDataController.highestPuzzleIndex = highest;
            bench.AskForInterstitial();
            player.Wait(1).Back();
        }
        Assert.Equal(["False", "False", "True"], bench.Answers);
    }

    [Fact]
    public void The_fallback_banner_stands_in_until_the_primary_one_loads()
    {
        var player = bench.With(primary: "Empty").Start();
        Assert.False(player.SeesBanner);
        MyAdManager.ShowBanner();
        var standIn = Assert.Single(Sight.Visible<SampleBanner>());

        bench.Primary.Health = Health.Healthy;
        // The first retry comes 2 seconds after a failed load, so this wait, together with the
        // start's quarter of a second, runs past it.
        player.Wait(2);
        Assert.NotSame(standIn, Assert.Single(Sight.Visible<SampleBanner>()));

        MyAdManager.HideBanner();
        Assert.False(player.SeesBanner);
    }

    [Fact]
    public void Each_banner_reports_one_impression_even_after_another_was_destroyed()
    {
        var player = bench.Start();

        MyAdManager.ShowBanner();
        MyAdManager.DestroyBanner();
        MyAdManager.ShowBanner();
        player.Wait(1);

        // No time passes between showing the first banner and destroying it, and yet both are
        // reported.
        Assert.Equal(["ad_impression", "ad_impression"], bench.Box.Events);
        Assert.Equal(
            """{"ad_platform":"AppLovin","ad_source":"Sample","ad_unit_name":"primary-banner","ad_format":"BANNER","value":0,"""
            + "\"currency\":\"USD\"}",
            Impressions[1].ToJsonString());
    }

    [Fact]
    public void An_ad_is_not_spoilt_by_failing_analytics_and_no_key_or_id_is_logged()
    {
        bench.Player.WithService("Analytics", "Fail");
        var player = bench.Start();

        bench.AskForVideo();
        player.WatchVideo();

        Assert.Equal(["Rewarded"], bench.Answers);
        // The line proves that the payment handler was reached; without it the test could pass
        // with no payment reported at all.
        Assert.Contains(bench.Box.LogLines, line => line.StartsWith("AdManager --> OnMaxAdRevenuePaid() --> "));
        string[] secrets = ["Ads:Primary:Key", "Ads:Primary:Units:Rewarded", "Ads:Fallback:Units:Rewarded", "Consent:TestDevice"];
        Assert.DoesNotContain(bench.Box.LogLines, line => secrets.Select(Settings.Text).Any(line.Contains));
    }

    [Fact]
    public void Failed_loads_back_off_up_to_64_seconds_and_a_success_starts_the_count_again()
    {
        var failures = new List<double>();
        bench.Box.FrameSeconds = 0.05f;
        var player = bench.With(primary: "Fail").Start(prepare: () =>
        {
            // Game time stands still, so the retries must be timed by the real clock, which is
            // also the one read below.
            Clock.Scale = 0;
            bench.Primary.Rewarded.LoadFailed += () => failures.Add(Clock.RealTime);
        });

        // Eight failures give seven gaps, which add up to 190 seconds, just inside the limit of
        // 200.
        player.WaitUntil(() => failures.Count == 8, seconds: 200);
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Gaps(failures));

        bench.Primary.Health = Health.Healthy;
        player.Wait(65);
        bench.AskForVideo();
        // The video is up by now, so the load that follows its closing is the first to fail again.
        // Failures then come at about 0, 2 and 6 seconds, within the wait of 7; a count carried on
        // would have left a gap of 64.
        bench.Primary.Health = Health.Empty;
        failures.Clear();
        player.Back().Wait(7);
        Assert.Equal([2, 4], Gaps(failures));
    }

    [Theory]
    [InlineData("Loading banner ad.")]
    [InlineData("Loading interstitial ad.")]
    [InlineData("Loading rewarded ad.")]
    public void The_fallback_network_backs_off_too(string load)
    {
        var loads = new List<double>();
        // With a second rewarded unit two series of loads would write the same log line, and their
        // times would mix.
        bench.Player.WithSetting("Ads:Fallback:UsesSecondRewarded", false);
        var player = bench.With(fallback: "Empty").Start();

        while (loads.Count < 5)
        {
            // The log is never cleared here, so a new load shows as one more matching line than
            // the times noted so far.
            player.WaitUntil(() => bench.Box.LogLines.Count(load.Equals) > loads.Count);
            loads.Add(Clock.RealTime);
        }

        Assert.Equal([2, 4, 8, 16], Gaps(loads));
    }

    [Theory]
    [InlineData("Healthy")]
    [InlineData("FailToShow")]
    public void Music_rests_only_while_an_ad_covers_the_screen(string primary)
    {
        var player = bench.With(primary, fallback: "Empty").Start();
        SoundManager.instance.PlayCityTheme("PARIS");

        foreach (var ask in new[] { bench.AskForInterstitial, bench.AskForVideo })
        {
            ask();
            // One check serves both cases: with an ad on screen the music must be silent, and
            // where showing failed it must be playing.
            Assert.Equal(player.Wait(0.5f).Ad is null, SoundManager.instance.IsBgMusicPlaying());
            player.Back();
            Assert.True(SoundManager.instance.IsBgMusicPlaying());
        }
    }

    [Theory]
    [InlineData(0.5f, "Rewarded")]
    [InlineData(1.5f, "Cancelled")]
    public void A_fallback_reward_counts_for_a_second_after_the_close(float late, string answer)
    {
        var video = new LateVideo();
        // The network is replaced in the prepare step, before the libraries have had time to load
        // from it.
        var player = bench.With(primary: "Empty").Start(prepare: () => Outside.Provide<IFallbackAds>(() => video));

        bench.AskForVideo();
        video.Close();
        player.Wait(late);
        video.Earned!(new(1, "Reward"));
        // This wait runs past the second of grace in both cases, and shows that a reward after 1.5
        // seconds adds nothing to the answer already given.
        player.Wait(2);

        Assert.Equal([answer], bench.Answers);
    }

    // With a second unit the next video is on at once, and the game stands still under it: the first video's late answer
    // comes once that one has closed.
    [Theory]
    [InlineData(true, 1, "Rewarded Cancelled")]
    [InlineData(false, 1, "NotLoaded NotLoaded Cancelled")]
    [InlineData(false, 5.1f, "Rewarded NotLoaded Rewarded")]
    public void Asking_again_just_after_a_fallback_video_loses_no_answer(bool secondUnit, float watched, string answers)
    {
        bench.Player.WithSetting("Ads:Fallback:UsesSecondRewarded", secondUnit);
        var player = bench.With(primary: "Empty").Start();
        bench.AskForVideo();
        player.Wait(watched).Back();

        // A second try is made only if the first brought no ad. With one unit the two tries take
        // 0.4 seconds, so after a video left early both are answered with NotLoaded before the
        // first video's second of grace ends in Cancelled. After a whole video the new one has
        // loaded by the second try.
        for (var tries = 0; tries < 2 && player.Ad is null; tries++)
        {
            bench.AskForVideo();
            player.Wait(0.2f);
        }
        player.Wait(8);

        Assert.Equal(answers.Split(), bench.Answers);
    }

    [Fact]
    public void A_retry_that_falls_due_behind_a_fallback_interstitial_does_not_lose_its_answer()
    {
        var player = bench.With("Empty", "Empty").Start();
        bench.Fallback.Health = Health.Healthy;
        bench.AskForInterstitial();
        player.Wait(0.2f);

        bench.AskForInterstitial();
        // Three seconds run past the primary network's first retry at 2, which therefore falls due
        // while the fallback ad is still open.
        player.Wait(3).CloseAd().Wait(0.1f);

        Assert.Equal(["False", "True"], bench.Answers);
    }

    [Fact]
    public async Task An_interval_keeps_interstitials_apart()
    {
        // The stalled consent keeps the usual start from initializing the manager, so the test can
        // do it with its own interval of 30 seconds.
        var player = bench.With(consent: "Stall").Start();
        var core = AdManager.Instance;
        core.Init(new(), default, null, null, null, null, null, () => 30, _ => { }, cmpDoNotSell: false, hasUserConsent: true);
        player.Wait(0.25f);

        var shown = core.ShowInterstitialAsync();
        player.CloseAd().Wait(29);
        Assert.False(core.IsInterstitialAdReady);
        // 29 and 1.1 seconds make 30.1, just past the interval.
        player.Wait(1.1f);

        // IsCompleted is checked before the await, so a task that never finishes fails the test
        // and does not hang it.
        Assert.True(core.IsInterstitialAdReady && shown.IsCompleted && await shown);
    }

    /// <summary>
    /// Rounding to whole seconds hides the length of a frame. A list of n times gives n - 1 gaps,
    /// and none for fewer than two times.
    /// </summary>
    static IEnumerable<int> Gaps(List<double> times) => times.Zip(times.Skip(1), (from, to) => (int)Math.Round(to - from));

    /// <summary>A network with nothing but one video, which reports what the test tells it to.</summary>
    sealed class LateVideo : IFallbackAds, IFallbackFullScreen
    {
        public event Action? Closed;
        public event Action Opened { add { } remove { } }
        public event Action<string> FailedToShow { add { } remove { } }
        public event Action<AdPayment> Paid { add { } remove { } }

        public Action<AdReward>? Earned { get; private set; }
        /// <summary>
        /// Showing stores the reward callback, which marks the video as used up.
        /// </summary>
        public bool CanShow => Earned is null;
        public string Response => "";
        public bool PausesInBackground { get; set; }
        public bool? ChildDirected { get; set; }
        public bool HasUserConsent { get; set; }

        public void Initialize(Action completed) => completed();

        public IFallbackBanner CreateBanner(string unitId, Vector2 position) =>
            new LocalFallbackAds().CreateBanner(unitId, position);

        public void LoadInterstitial(string unitId, Action<IFallbackFullScreen?, string?> answered) => answered(null, null);

        /// <summary>
        /// The same object is handed out for each load, and at once, so the test holds the very
        /// video that the manager shows.
        /// </summary>
        public void LoadRewarded(string unitId, Action<IFallbackFullScreen?, string?> answered) => answered(this, null);

        public void Show(Action<AdReward>? earned) => Earned = earned;

        public void Close() => Closed?.Invoke();

        public void Destroy() => Closed = null;
    }
}
