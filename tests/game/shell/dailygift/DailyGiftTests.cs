/*
 * Checks when the daily gift is offered, how much it pays, and that it pays once through restarts,
 * crashes and videos that fail. The tests set up the save through the DR_ preferences, the clock
 * and the state of the ad and consent services, then launch, open the box with OpenDailyGift and
 * collect plainly or by video. Where the coins start at 0, the balance afterwards is the payment
 * itself and is compared with Gift.
 */
using LetrasViajeras.Services;

namespace LetrasViajeras.Tests;

/// <summary>The gift on the first start of a day.</summary>
public sealed class DailyGiftTests
{
    /// <summary>
    /// Read from the controller now in the scene, so a test that compares after a restart keeps the
    /// value in a local first.
    /// </summary>
    static int Gift => Scene.Find<DailyGiftController>()!.credittoadd;

    [Fact]
    public void It_comes_from_the_second_day_on_and_is_paid_once_even_if_the_game_closes_during_the_flight()
    {
        using var game = Player.AtLevel(20).WithCoins(0).Launch();
        Assert.False(game.DailyGift.IsOpen);

        game.On(game.Box.Time.Now.AddDays(1)).Restart().Back().OpenDailyGift(2);
        var gift = Gift;
        Assert.Contains(gift, (int[])[20, 25, 30, 35, 40, 45, 50]);
        Assert.True(game.Sees($"RECOGER {2 * gift}"));

        // The taps by position press where both buttons stood, to try for a second payment or a
        // video while the coins fly.
        game.Tap($"RECOGER {gift}").TapAt(game.DailyGift.CollectButton.Middle).TapAt(game.DailyGift.DoubleCollectButton.Middle);
        Assert.Null(game.Wait(0.6f).Ad);
        game.Restart().Wait(3);
        Assert.Equal((gift, false), (game.Coins, game.DailyGift.IsOpen));
    }

    [Fact]
    public void A_whole_video_pays_twice_the_gift_and_closes_the_panel()
    {
        using var game = Due().WithCoins(0).Launch().OpenDailyGift();

        game.Tap(game.DailyGift.DoubleCollectButton).WatchVideo().Wait(3).Back();

        Assert.Equal(2 * Gift, game.Coins);
        Assert.Equal(GameManager.Screens.ExitConfirmPopUp, game.Screen);
    }

    [Theory]
    [InlineData("fails to show")]
    [InlineData("is gone by the time of the press")]
    [InlineData("is closed early")]
    public void A_doubling_video_that_does_not_pay_leaves_the_plain_collect(string video)
    {
        // With the fallback empty, no other video can step in for the primary one.
        using var game = Due().WithCoins(0).WithService("FallbackAds", "Empty").Launch().OpenDailyGift();
        var primary = (LocalPrimaryAds)Outside.Get<IPrimaryAds>();
        if (video == "fails to show")
            primary.Health = Health.FailToShow;
        if (video == "is gone by the time of the press")
        {
            // The video on hand is watched away under the source None, so it pays no gift, and the
            // empty service brings no other.
            primary.Health = Health.Empty;
            ShopController.instance.rewardedVideoSource = RewardedVideoSource.None;
            AdsController.ShowRewarded();
            game.WatchVideo();
        }

        var covered = new HashSet<string>();
        // Runs from before the press, so that it gathers whatever a notice covers in the frames
        // that follow.
        Scene.Root.Run(Watch());
        game.Tap(game.DailyGift.DoubleCollectButton);
        if (video == "is closed early")
            game.CloseAd();
        Assert.True(game.Wait(1).DailyGift.IsOpen);
        Assert.Empty(covered);

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                covered.UnionWith(game.UnderNotices);
                yield return Wait.Frame;
            }
        }

        game.Tap(game.DailyGift.CollectButton).Wait(3);
        Assert.Equal((Gift, false), (game.Coins, game.DailyGift.IsOpen));
        Assert.False(game.Restart().Wait(3).DailyGift.IsOpen);
    }

    /// <summary>A gift whose box has not opened is offered again; one whose coins are out is paid, even after a crash.</summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Leaving_over_the_panel_loses_no_gift(bool opened, bool crash)
    {
        using var game = Due().WithCoins(0).Launch();
        if (opened)
            game.OpenDailyGift();
        Assert.True(game.DailyGift.IsOpen);
        // Until the box opens nothing is owed, so 0 coins and an open panel are expected at the
        // next launch.
        var gift = opened ? Gift : 0;

        if (crash)
            game.Box.Crash();
        else
            game.Quit();
        game.Launch().Wait(3);
        Assert.Equal((gift, !opened), (game.Coins, game.DailyGift.IsOpen));

        if (opened)
            Assert.Equal((gift, false), (game.Restart().Wait(3).Coins, game.DailyGift.IsOpen));
    }

    [Fact]
    public void A_power_cut_at_any_write_of_the_start_pays_a_drawn_gift_once()
    {
        using var game = Player.AtLevel(20).WithCoins(500);
        // Today is already marked as taken, so the 50 pending coins are the only payment due: 550
        // is right, 500 would be a lost gift and 600 one paid twice.
        game.WithPreference("DR_LastDOY", game.Box.Time.Now.DayOfYear).WithPreference("DR_PendingCoins", 50);
        using var cuts = new PowerCuts(game);
        game.Launch().Wait(1).Quit();

        foreach (var cut in cuts.Cuts)
        {
            using var again = cut.Launch().Wait(1);
            Assert.True(again.Coins == 550, $"{again.Coins} coins at {cut}");
        }
    }

    /// <summary>
    /// A streak of 3 becomes 4 when the last gift was yesterday, else 1; the event needs a gap of
    /// at most 7 days. Day 40 is 9 February, so 16 February is 7 days on and 17 February 8. Day 365
    /// is the eve of 1 January 2026 but two days before 1 January 2029, since 2028 has 366 days. In
    /// the last row only the year tells that more than a day has passed.
    /// </summary>
    [Theory]
    [InlineData(40, "2025-02-10", 4, true)]
    [InlineData(40, "2025-02-16", 1, true)]
    [InlineData(40, "2025-02-17", 1, false)]
    [InlineData(365, "2026-01-01", 4, true)]
    [InlineData(366, "2025-01-01", 4, true)]
    [InlineData(364, "2026-01-01", 1, true)]
    [InlineData(365, "2029-01-01", 1, true, 2028)]
    [InlineData(366, "2029-01-01", 4, true, 2028)]
    [InlineData(71, "2025-03-12", 1, false, 2024)]
    public void The_streak_and_the_return_event_count_across_the_turn_of_the_year(int last, string today, int streak, bool returned, int year = 0)
    {
        using var game = Due(last).WithPreference("DR_LastYear", year).WithPreference("DR_LastRewardDay", 3).On(DateTime.Parse(today))
            .Launch().OpenDailyGift();

        Assert.Equal(streak, Preferences.GetInt("DR_LastRewardDay"));
        Assert.Equal(returned, game.Box.Events.Contains("ce_returned_within_7_days"));
    }

    [Fact]
    public void Without_a_video_it_keeps_for_the_next_start()
    {
        using var game = Due().WithService("PrimaryAds", "Empty").WithService("FallbackAds", "Empty").Launch().Wait(5);
        Assert.False(game.DailyGift.IsOpen);

        // The clock has not been moved, so a panel that opens now shows that the start without a
        // video did not use up the day.
        game.WithService("PrimaryAds", "Healthy").Restart();
        Assert.True(game.DailyGift.IsOpen);
    }

    /// <summary>A refusal on file counts from the start, even while the consent service has not answered.</summary>
    [Theory]
    [InlineData("Healthy")]
    [InlineData("Stall")]
    public void A_player_who_refused_ads_gets_it_with_its_plain_collect(string consent)
    {
        using var game = Due().WithSetting("Consent:Required", true).WithPreference("AdConsent", 0).WithService("Consent", consent)
            .WithCoins(0).Launch();

        game.OpenDailyGift().Wait(2.5f);
        // Checked 2.5 seconds after the box opens, so a doubling button that came late would be
        // caught too.
        Assert.False(game.DailyGift.DoubleCollectButton.IsReachable);
        game.Tap(game.DailyGift.CollectButton).Wait(3);

        Assert.Equal(Gift, game.Coins);
    }

    /// <summary>
    /// Stores the day of the year of the last gift; the default of 1 makes a new one due on any
    /// other day.
    /// </summary>
    static Player Due(int lastDay = 1) => Player.AtLevel(20).WithPreference("DR_LastDOY", lastDay);
}
