using PelkaStudio.PelkaLibs.GDPR;

namespace LetrasViajeras.Tests;

/// <summary>The welcome screen's buttons answer the first press, though the consent service answers after they show.</summary>
public class WelcomeButtonTests
{
    public static TheoryData<string, string> Buttons => new()
    {
        { "levels", "MainLevelScreen" },
        { "JUGAR", "Gameplayscreen" },
        { "daily", "Gameplayscreen" },
        { "tasks", "DailyTaskScreen" },
        { "passport", "PassportPanel" },
        { "gear", "SettingsPanel" },
        { "coins", "ShopPanel" },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_pressed_as_soon_as_the_welcome_screen_shows_opens_what_it_offers(string button, string screen)
    {
        using var game = PastTheFirstLevel().Start();

        _ = button switch
        {
            "coins" => game.Tap(ShopController.instance.ShopButton),
            "daily" => game.Tap(game.DailyButton),
            _ => game.Tap(button),
        };

        game.WaitUntil(() => $"{game.Screen}" == screen, screen, seconds: 2);
    }

    /// <summary>A service that never answers is given up in sight of the welcome screen, whose room waits for another screen.</summary>
    [Theory]
    [InlineData("Healthy")]
    [InlineData("Stall")]
    public void The_welcome_screen_keeps_its_place_once_in_sight(string consent)
    {
        using var game = PastTheFirstLevel().WithService("Consent", consent).Start();
        var panel = GameManager.instance.WellcomeScreen.welcomepanel;
        var first = panel.AnchorMin;

        game.WaitUntil(() => !PelkaGdprManager.IsSettling, "the consent service").Wait(1);
        Assert.Equal(first, panel.AnchorMin);
        Assert.True(first.Y > 0);

        game.Tap("levels").Wait(0.5f);
        Assert.Equal(consent == "Stall" ? 0 : first.Y, panel.AnchorMin.Y);
    }

    /// <summary>A service that never answers is given up after a few seconds, and the room kept for the banner with it.</summary>
    [Fact]
    public void A_press_held_while_the_room_for_the_banner_is_given_back_lands_where_it_was_aimed()
    {
        using var game = PastTheFirstLevel().WithService("Consent", "Stall").Start();
        var welcome = GameManager.instance.WellcomeScreen;
        var aimed = welcome.LevelsButton.Middle;

        game.Hold(aimed).Wait(PelkaGdprManager.Patience + 0.5f);
        Assert.True(PelkaGdprManager.RefusesAds);
        Input.Release(aimed);
        game.Wait(0.6f);

        Assert.Equal(GameManager.Screens.MainLevelScreen, game.Screen);
        Assert.Equal(0, welcome.welcomepanel.AnchorMin.Y);
    }

    /// <summary>Today's gift is taken, since it would open over the welcome screen.</summary>
    static Player PastTheFirstLevel()
    {
        var player = Player.Travelled(100);
        return player.WithPreference("DR_LastDOY", player.Box.Time.GetLocalNow().DayOfYear);
    }
}
