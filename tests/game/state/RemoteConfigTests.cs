/*
 * Checks how values from the remote services reach the game and what it falls back on when they
 * are malformed, late or missing. Each test prepares a Player with remote values or a service's
 * health, launches it, and reads the static controllers or the visible buttons. Those controllers
 * are reached statically, so a new launch has to start from the defaults again.
 */
namespace LetrasViajeras.Tests;

public class RemoteConfigTests
{
    [Fact]
    public void Remote_settings_change_only_what_they_name_and_only_for_that_run()
    {
        using (var game = Player.New().WithRemoteSetting("initial_coin", 75).WithRemoteSetting("hint_cost", 60).Launch())
            Assert.Equal((75, 60, 200), (game.Coins, RemoteConfigController.RandomHintCost, RemoteConfigController.MultiHintCost));

        // The first game is disposed before this one starts; a leftover hint cost would read 60
        // instead of the default 40.
        using (Player.New().Launch())
            Assert.Equal(40, RemoteConfigController.RandomHintCost);
    }

    [Fact]
    public void Values_of_the_wrong_form_are_logged_and_the_defaults_kept()
    {
        using var game = Player.New()
            .WithRemoteSetting("hint_cost", "cheap").WithRemoteSetting("MultiHintCost", -5).WithRemoteSetting("PickUpHintCost", 1.5)
            .WithRemoteConfig("and_showlevel_rateus", "4,,x").WithRemoteConfig("shuffle_centered", 3)
            .Launch();

        Assert.Equal([40, 200, 100], [RemoteConfigController.RandomHintCost, RemoteConfigController.MultiHintCost, RemoteConfigController.PickUpHintCost]);
        Assert.Equal([4, 14, 24], FirebaseRemoteConfigController.RateUsLevels);
        // Five bad values were given, three settings and two config entries, and each must leave
        // one log line.
        Assert.Equal(5, game.Box.LogLines.Count(line => line.Contains("wrong form")));
    }

    [Theory]
    [InlineData("Healthy", true, false, new[] { 9 })]
    [InlineData("Fail", false, true, new[] { 4, 14, 24 })]
    [InlineData("Stall", false, true, new[] { 4, 14, 24 })]
    public void Fetched_cloud_values_reach_their_readers_and_a_failed_fetch_keeps_the_defaults(
        string fetch, bool cloudButton, bool interstitialsOff, int[] rateUsLevels)
    {
        // The player stands at level 4, past the configured interstitial start of 3, so a
        // successful fetch leaves these ads on. With the fetch failed or stalled, the default
        // still holds them back at this level.
        using var game = Player.AtLevel(4).WithSetting("Services:RemoteConfig", fetch).WithRemoteConfig("FacebookEnabled", true)
            .WithRemoteConfig("and_interstitial_startlevel", 3).WithRemoteConfig("and_showlevel_rateus", "9").Launch().Wait(1);

        Assert.Equal(cloudButton, GameManager.instance.WellcomeScreen.FacebookConnectButtonOnMainmenu.Active);
        Assert.Equal(interstitialsOff, StaticGameDataController.IsAdsRemoved(StaticGameDataController.InterstitialAds));
        Assert.Equal(rateUsLevels, FirebaseRemoteConfigController.RateUsLevels);
    }

    [Fact]
    public void The_built_in_reminder_texts_end_cleanly()
    {
        using var game = Player.New().Launch();

        Assert.Equal(["***  te extraño👁️", "¿Quieres divertirte un poco hoy? 📚🤔🧠"], RemoteConfigController.noti_type_1.Split('-'));
        // U+FFFD is what decoding puts in place of broken text, such as half an emoji.
        Assert.DoesNotContain('\uFFFD', RemoteConfigController.noti_type_1 + RemoteConfigController.noti_type_2 + RemoteConfigController.noti_type_3);
    }

    /// <summary>
    /// The remote value false moves the button away from its centred default, so centred means that
    /// the value never arrived. A failed Backend stops both config and events, a failed
    /// RemoteConfig just the config, and failed Analytics just the events.
    /// </summary>
    [Theory]
    [InlineData("Backend", "Healthy", false, true)]
    [InlineData("Backend", "Fail", true, false)]
    [InlineData("Backend", "Stall", true, false)]
    [InlineData("RemoteConfig", "Fail", true, true)]
    [InlineData("RemoteConfig", "Stall", true, true)]
    [InlineData("Analytics", "Fail", false, false)]
    public void The_game_can_shuffle_whatever_state_the_backend_is_in(string service, string health, bool centred, bool reported)
    {
        using var game = Player.AtLevel(20).WithSetting($"Services:{service}", health).WithRemoteConfig("shuffle_centered", false).Play();

        game.Tap("shuffle");

        Assert.Equal(centred, LevelManager.instance.ControlsPanel.ShuffleButtonCentered.IsVisible);
        Assert.Equal(!centred, LevelManager.instance.Hud.ShuffleButton.IsVisible);
        Assert.Equal(reported, game.Box.Events.Contains("ce_booster_shuffle_click"));
    }

    [Fact]
    public void The_tracking_status_is_reported_once_per_install()
    {
        using var game = Player.New().WithPreference("TrackStatusChanged", "Denied").Launch().Restart();

        // The restart is a second chance to send the event, so a single entry proves it was
        // remembered.
        Assert.Single(game.Box.Events, "att_status_denied");
    }
}
