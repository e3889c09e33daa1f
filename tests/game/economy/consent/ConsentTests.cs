/*
 * Starts the game against chosen consent services, stored answers and region replies, then checks
 * whether ads may run, what the ad networks are told and whether the privacy button shows.
 * Settings and preferences go onto the bench's player before a start, and a second start on the
 * same bench finds what the first one stored. Region tests start through the private Start, which
 * puts a RegionService in place of the web. PlaceButton adds a privacy button and steps a frame
 * before a test reads it. Dispose puts back the language that a test may have changed.
 */
using System.Globalization;
using System.Text;
using LetrasViajeras.Services;
using PelkaStudio.PelkaLibs.AdsManager.Core;
using PelkaStudio.PelkaLibs.AdsManager.CustomizableScripts;
using PelkaStudio.PelkaLibs.GDPR;

namespace LetrasViajeras.Tests;

/// <summary>The consent flow, the region lookup and the privacy screens.</summary>
public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// A reply that earns the button. Country and region count together: Virginia under ZA does not
    /// earn it, and neither does Texas under US.
    /// </summary>
    const string Virginia = """{"ip":"192.0.2.1","country":"US","region":"Virginia"}""";

    /// <summary>
    /// xunit makes a new instance of the class for each case, so stored answers carry over between
    /// the starts of one test but not between tests.
    /// </summary>
    readonly AdBench bench = new();
    /// <summary>
    /// Taken as the instance is made, before a test body can switch the language.
    /// </summary>
    readonly CultureInfo systemLanguage = CultureInfo.CurrentUICulture;

    public void Dispose()
    {
        // The UI culture outlives the test on its thread, so without this a later test could run
        // in Japanese.
        CultureInfo.CurrentUICulture = systemLanguage;
        bench.Dispose();
    }

    /// <summary>An answer on file is given as a number, 1 for an acceptance and 0 for a refusal.</summary>
    [Theory]
    [InlineData(false, "Healthy", null, null, true, true)]
    [InlineData(true, "Healthy", null, "Aceptar", true, true)]
    [InlineData(true, "Healthy", null, "Rechazar", false, false)]
    [InlineData(true, "Healthy", null, null, false, false)]
    [InlineData(true, "Fail", null, null, true, false)]
    [InlineData(true, "FailToShow", null, null, true, false)]
    [InlineData(true, "Fail", 0, null, false, false)]
    [InlineData(true, "Empty", 0, null, false, false)]
    [InlineData(true, "Fail", 1, null, true, true)]
    [InlineData(false, "Fail", 0, null, false, false)]
    public void Ads_start_on_consent_or_on_a_failure_with_no_answer_on_file_which_is_not_passed_off_as_consent(
        bool required, string service, int? onFile, string? choice, bool adsStart, bool consent)
    {
        // The setting and the stored answer must be in place before the start below.
        bench.Player.WithSetting("Consent:Required", required);
        // Null writes no preference at all, which differs from a stored 0: with a failing service,
        // no answer lets ads start without consent, while a stored 0 keeps them off.
        if (onFile is { } answer)
            bench.Player.WithPreference("AdConsent", answer);
        var player = bench.With(consent: service).Start();

        (choice is null ? player.Back() : player.Tap(choice)).Wait(1);

        // Both ends of the ad start must agree: the settings are there and a rewarded ad is ready,
        // or neither holds.
        Assert.Equal((adsStart, adsStart), (AdManager.ADManagerSettings is not null, MyAdManager.IsRewardedAdReady));
        // Consent is checked apart from the start because the two can differ: a failure with
        // nothing on file gives started ads and no consent at either network.
        Assert.Equal((consent, consent), (bench.Primary.HasUserConsent, bench.Fallback.HasUserConsent));
    }

    [Fact]
    public void The_start_is_posted_once_and_on_the_main_thread()
    {
        // Holds one entry for each callback that runs, so a single comparison covers both how
        // often it ran and on which thread.
        var threads = new List<int>();
        var player = bench.With(consent: "Stall").Start();
        // The service is swapped only after the start, so the start itself has met the one that
        // stalls.
        Outside.Provide<IConsent>(() => new LocalConsent { Health = Health.Healthy });

        for (var i = 0; i < 2; i++)
        {
            // The wait after each call gives its callback time to run before the next call is
            // made.
            PelkaGdprManager.Instance.Init(() => threads.Add(Environment.CurrentManagedThreadId));
            player.Wait(0.5f);
        }

        // One entry is expected although Init was called twice.
        Assert.Equal([Environment.CurrentManagedThreadId], threads);
    }

    /// <summary>Until then no ad is asked for, and the privacy button says that the form cannot come yet.</summary>
    [Fact]
    public void A_service_that_does_not_answer_is_waited_for_a_few_seconds_and_its_form_comes_when_it_answers()
    {
        bench.Player.WithSetting("Consent:Required", true);
        var player = bench.With(consent: "Stall").Start();
        var button = PlaceButton();
        // Both must be false: while the wait lasts, ads are not yet refused and the button stays
        // hidden.
        Assert.False(PelkaGdprManager.RefusesAds || button.Active);

        player.Wait(PelkaGdprManager.Patience);
        Assert.True(PelkaGdprManager.RefusesAds && !MyAdManager.IsRewardedAdReady);
        // A new button is placed because the first one was decided during the wait.
        Assert.True(PlaceButton().Active);
        // The press starts a second wait, and only when that has run out too does the notice
        // appear.
        player.Tap(PlaceButton()).Wait(PelkaGdprManager.Patience);
        Assert.Equal([Texts.Get("notice_privacy_form")], player.Notices);

        ((LocalConsent)Outside.Get<IConsent>()).Health = Health.Healthy;
        // The button is not pressed again: the form comes by itself once the service recovers.
        player.Tap("Aceptar").Wait(1);
        Assert.True(MyAdManager.IsRewardedAdReady && !PelkaGdprManager.RefusesAds);
    }

    [Fact]
    public void A_form_that_waits_for_the_player_is_not_cut_short()
    {
        bench.Player.WithSetting("Consent:Required", true);
        // One second past the patience, so a limit that also covered an open form would have
        // struck by now.
        var player = bench.Start().Wait(PelkaGdprManager.Patience + 1);

        Assert.True(player.Sees("Tu privacidad"));
        Assert.Equal((true, false), (PelkaGdprManager.IsSettling, PelkaGdprManager.RefusesAds));
    }

    [Fact]
    public void A_refusal_is_remembered_and_can_be_taken_back_with_the_privacy_button()
    {
        var web = new RegionService(Virginia);
        bench.Player.WithSetting("Consent:Required", true);
        Start(web).Tap("Rechazar");

        // The second start must neither ask again nor load an ad.
        Assert.False(Start(web).Sees("Tu privacidad") || MyAdManager.IsRewardedAdReady);
        bench.Player.Tap(PlaceButton()).Tap("Aceptar").Wait(1);
        Assert.True(MyAdManager.IsRewardedAdReady);

        Start(web);
        Assert.True(MyAdManager.IsRewardedAdReady);
        // No lookup in three starts: where consent is required, the region is not asked for.
        Assert.Equal(0, web.Lookups);
    }

    [Theory]
    [InlineData(Virginia, true, 1)]
    [InlineData("""{"country":"US","region":"California"}""", true, 1)]
    [InlineData("""{"country":"US","region":"Texas"}""", false, 1)]
    [InlineData("""{"country":"ZA","region":"Virginia"}""", false, 1)]
    [InlineData("""{"error":"too many requests"}""", false, 2)]
    [InlineData("<html>", false, 2)]
    [InlineData("null", false, 2)]
    [InlineData(null, false, 2)]
    public void The_region_decides_on_the_button_and_only_a_failed_lookup_is_repeated(string? answer, bool offered, int lookups)
    {
        var web = new RegionService(answer);

        // The second run shows whether the first lookup was kept. Texas hides the button but is a
        // valid answer, so one lookup serves both runs; an unreadable reply is asked for again,
        // which makes two.
        for (var run = 0; run < 2; run++)
        {
            Start(web);
            // Two buttons in each run show that the lookup goes with the run and not with the
            // button; otherwise a failure would count four.
            Assert.Equal([offered, offered], [PlaceButton().Active, PlaceButton().Active]);
        }

        Assert.Equal(lookups, web.Lookups);
        Assert.Equal(TimeSpan.FromSeconds(2), web.Patience);
        // The lookup address must stay out of the log, for failed requests as well.
        Assert.DoesNotContain(bench.Box.LogLines, line => line.Contains(Settings.Text("Endpoints:Geolocation")));
    }

    [Fact]
    public void The_region_is_looked_up_behind_the_frames_and_the_button_shows_once_it_is_in()
    {
        var web = new RegionService(Virginia, held: true);
        Start(web);

        var button = PlaceButton();
        // Stays below the two seconds after which a held reply turns into a timeout.
        bench.Box.Wait(0.5f);
        Assert.False(button.Active);

        web.Release();
        bench.Box.Wait(0.1f);
        // The same button appears without being placed again.
        Assert.True(button.Active);
    }

    [Fact]
    public void The_button_is_decided_each_time_its_panel_opens()
    {
        bench.Player.WithSetting("Consent:Required", true);
        bench.With(consent: "Stall").Start();
        // A panel of its own, so that the button can be hidden and shown again with it.
        var panel = Scene.Root.Add(new Node());
        var button = PlaceButton(panel);
        Assert.False(button.Active);

        // The answer and the service change while the panel is closed, so only the reopening can
        // bring the button up.
        panel.Active = false;
        Preferences.SetInt("AdConsent", 0);
        Outside.Provide<IConsent>(() => new LocalConsent { Health = Health.Healthy });
        panel.Active = true;
        bench.Box.Step();

        Assert.True(button.Active);
    }

    [Theory]
    [InlineData("es-MX", "Configuración de privacidad", "¡Te damos la bienvenida!", "ACEPTAR Y CONTINUAR")]
    [InlineData("ja-JP", "Privacy Settings", "Welcome!", "ACCEPT AND CONTINUE")]
    public void The_panel_speaks_the_systems_language_opens_its_links_and_keeps_the_switch(
        string language, string button, string header, string accept)
    {
        // Must come before the start. Japanese is expected to get the English texts.
        CultureInfo.CurrentUICulture = new(language);
        var player = Start(new(Virginia));
        var panel = PelkaGdprManager.Instance.customGdpr!;
        string[] links = [Settings.Text("Links:Terms"), Settings.Text("Links:Privacy")];
        PlaceButton();

        Assert.True(player.Tap(button).Wait(0.5f).Sees(header));
        // A tap away from the links; the exact list checked below shows that it opens nothing.
        player.TapAt(panel.descriptionText.Middle + new Vector2(0, 135));
        foreach (var link in links)
            player.TapAt(panel.descriptionText.PositionOfLink(link));
        Assert.False(player.Tap(panel.Switch).Tap(accept).Wait(0.5f).Sees(header));
        Assert.Equal(links, bench.Box.Opened);
        // The switch does not reach the ad network in the run in which it is set, only from the
        // next start on.
        Assert.False(bench.Primary.DoNotSell);

        bench.Start();
        Assert.Equal(1, Preferences.GetInt("com.pelkagdpr.doNotSell"));
        Assert.True(bench.Primary.DoNotSell && PelkaGdprManager.Instance.customGdpr!.Switch.IsOn);
    }

    /// <summary>
    /// Hands out the same service at each start, so its lookup count adds up over the runs of a
    /// test.
    /// </summary>
    Player Start(RegionService web)
    {
        bench.Player.WithSetting("Endpoints:Geolocation", "https://where.example/");
        return bench.Start(prepare: () => Outside.Provide<IWeb>(() => web));
    }

    /// <summary>
    /// The frame step lets the button decide before it is read. The inner button is returned, since
    /// its Active is what the decision changes.
    /// </summary>
    Button PlaceButton(Node? panel = null)
    {
        var holder = (panel ?? Scene.Root).Add(PrivacySettingsButton.Create());
        bench.Box.Step();
        return (Button)holder.Children[0];
    }

    /// <param name="answer">Null for a request that fails.</param>
    /// <param name="held">Whether the answer waits for <see cref="Release"/>, or else times out after its two seconds.</param>
    sealed class RegionService(string? answer, bool held = false) : IWeb
    {
        /// <summary>
        /// One reply serves all requests and the first result set wins, so a timeout after Release
        /// changes nothing.
        /// </summary>
        readonly TaskCompletionSource<WebReply> reply = new();

        public bool IsReachable => true;
        public int Lookups { get; private set; }
        public TimeSpan Patience { get; private set; }

        public Task<WebReply> Get(string address, WebLimits limits)
        {
            (Lookups, Patience) = (Lookups + 1, limits.Time);
            if (!held)
                Release();
            else
                Task.Delay(limits.Time).ContinueWith(_ => reply.TrySetResult(Reply(null)));
            return reply.Task;
        }

        public void Release() => reply.TrySetResult(Reply(answer));

        /// <summary>
        /// Throws so that an unexpected download shows up.
        /// </summary>
        public Task<WebReply> Download(string address, string path, WebLimits limits) => throw new NotSupportedException();

        /// <summary>
        /// Only null becomes a failed request. "&lt;html&gt;" and "null" arrive as successful
        /// replies whose body holds no region.
        /// </summary>
        static WebReply Reply(string? answer) => new(
            answer is null ? "The request timed out" : null, Encoding.UTF8.GetBytes(answer ?? ""), new Dictionary<string, string>());
    }
}
