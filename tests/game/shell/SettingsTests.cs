/*
 * Presses through the settings and rate-us panels of a simulated game and checks the values they
 * keep, the screen each way out leads to, and the links gathered in Box.Opened. Each test builds
 * its own Player, whose chained calls run in the order written. AskedToRate brings the rating
 * tests to their panel by solving a level, with the review service in the state the test names.
 */
using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Tests;

/// <summary>The settings, the rate-us panel, and the links that lead out of the game.</summary>
public sealed class SettingsTests
{
    const string OwnStorePage = "https://tienda.example.com/details?id=com.example.letrasviajeras";

    /// <summary>
    /// Looked up at each use, so that after a restart it gives the panel of the current controller.
    /// </summary>
    static SettingsView View => SettingsController.instance.SettingsPanel;
    static Button[] Stars => RateController.instance.RatePanel.Stars;

    [Fact]
    public void Volumes_and_the_notification_switch_survive_a_restart()
    {
        using var game = Player.AtLevel(20).Launch().OpenSettings();
        Assert.True(View.NotificatonImage.IsOn);

        // The drag ends at the origin and leaves the music at 0; the tap lands mid-slider and
        // gives the sound 0.5.
        game.Drag(View.musicSlider.Middle, Vector2.Zero).Tap(View.soundSlider).Tap(View.NotificatonImage).Restart().OpenSettings();

        Assert.Equal((0, 0.5f, false), (View.musicSlider.Value, View.soundSlider.Value, View.NotificatonImage.IsOn));
        Assert.Equal(["music-off"], View.musicSlider.Descendants().OfType<Picture>().Where(icon => icon.IsVisible).Select(icon => icon.Name));
    }

    [Fact]
    public void The_shop_shortcut_comes_back_to_the_screen_under_the_settings()
    {
        using var game = Player.AtLevel(20).Play().OpenSettings();

        // A back press straight after the tap leaves the shop open; the next one, half a second
        // later, skips the settings and lands on the level.
        game.Tap("cart").Back().Wait(0.5f);

        Assert.Equal(Screens.ShopPanel, game.Screen);
        Assert.Equal(Screens.Gameplayscreen, game.Back().Screen);
    }

    [Fact]
    public void The_contact_mail_is_escaped_and_names_the_device()
    {
        using var game = Player.AtLevel(20).Launch().OpenSettings();

        var mail = Assert.Single(game.Tap("mail").Box.Opened);

        Assert.StartsWith("mailto:ayuda@example.com?subject=Consulta%20sobre%20Letras%20Viajeras&body=Escribe%20aqu%C3%AD", mail);
        // In a mail link a plus sign stays a plus, so spaces have to be written as %20.
        Assert.DoesNotContain('+', mail);
        Assert.EndsWith($"\n\nId: {Device.Id}\n\n________", Uri.UnescapeDataString(mail));
    }

    [Fact]
    public void The_social_page_opens_unless_the_app_took_the_player_away()
    {
        using var game = Player.AtLevel(20).Launch().OpenSettings().Tap("heart");
        Engine.Pause();
        Engine.Resume();
        Assert.Empty(game.Wait(2).Box.Opened);

        // Two quick taps open the page once; a tap after the wait opens it again, which makes two
        // in all.
        Assert.Equal(["https://social.example.com/letrasviajeras"], game.Tap("heart").Tap("heart").Wait(2).Box.Opened);
        Assert.Equal(2, game.Tap("heart").Wait(2).Box.Opened.Count);
    }

    [Theory]
    [InlineData(3, "Healthy", false, false)]
    [InlineData(4, "Healthy", true, false)]
    [InlineData(5, "Fail", false, true)]
    [InlineData(5, "Stall", false, true)]
    [InlineData(5, "FailToShow", false, true)]
    public void A_high_rating_leads_to_the_review_or_else_the_store_page(int stars, string reviews, bool review, bool storePage)
    {
        using var game = AskedToRate(reviews);

        // The fifth star goes first to show that a later tap can lower the rating: with 3, five
        // lit stars must drop to three.
        game.Tap(Stars[4]).Tap(Stars[stars - 1]);
        Assert.Equal(stars, Stars.Count(star => star.Find("star")!.IsVisible));
        game.Tap("ENVIAR").Wait(1);

        Assert.Equal((review, Screens.LevelFinishPanel), (game.Sees("Gracias por tu valoración"), game.Screen));
        Assert.Equal(storePage ? [OwnStorePage] : [], game.Box.Opened);
    }

    [Fact]
    public void Sending_waits_for_a_star_and_sharing_closes_the_panel()
    {
        using var game = AskedToRate("Healthy");
        var send = RateController.instance.RatePanel.Send;

        Assert.False(send.Pressable);
        Assert.Equal(Screens.RatePanel, game.Tap(send).Screen);
        // The press that did nothing must not use up the question: the panel is still due.
        Assert.True(GameDataController.instance.isTimeToOpenRatePanel());
        game.Tap(Stars[1]).Wait(0.1f);
        Assert.True(send.Pressable);

        Assert.Equal(Screens.LevelFinishPanel, game.Tap("COMPARTIR").Screen);
        Assert.Equal(Screens.LevelFinishPanel, game.Back().Wait(1).Screen);
        Assert.Equal("https://example.com/letras-viajeras", game.Box.Clipboard.Text);
        Assert.EndsWith("id=com.example.otrojuego", Assert.Single(game.Tap("games").Box.Opened));
        Assert.Equal("5", game.NextLevel().Level.name);
    }

    static Player AskedToRate(string reviews)
    {
        // The preference and the service are set before Play starts the game; the caller disposes
        // of the Player it gets.
        var game = Player.AtLevel(4).WithoutPreference(GameDataController.DontAskToRateKey).WithService("Reviews", reviews).Play();
        return game.Solve().WaitUntil(() => game.Screen == Screens.RatePanel, "the rate-us panel");
    }
}
