/*
 * Takes a new player through the first level, where OÍR and RÍO are prompted one after the other,
 * and checks what the tutorial allows at each moment. A test starts its own Player, chains taps,
 * swipes and waits on it, and reads the screen in between. The waits belong to the checks, since
 * prompts and screens change with game time.
 */
namespace LetrasViajeras.Tests;

public class TutorialTests
{
    [Fact]
    public void A_new_player_is_shown_both_words_and_cannot_leave_until_then()
    {
        using var game = Player.New().Play().Back().Tap("back").Tap("levels").Tap("gear").Tap(ShopController.instance.ShopButton).Wait(0.5f);
        Assert.Equal(GameManager.Screens.Gameplayscreen, game.Screen);
        Assert.True(game.Sees("OÍR"));

        game.Swipe("OÍR").Wait(1.5f);
        Assert.True(game.Sees("RÍO"));

        game.Swipe("RÍO").WaitForFinish().Tap("SIGUIENTE").Wait(1);
        Assert.True(game.Sees("¡BUEN VIAJE!"));
        Assert.Equal(GameManager.Screens.WelcomeScreen, game.ClosePopUps().Tap("back").Screen);
    }

    [Fact]
    public void The_hand_waits_for_the_question_of_consent_on_a_first_start()
    {
        using var game = Player.New().WithSetting("Consent:Required", true).Launch().Wait(5);
        Assert.True(game.Sees("Tu privacidad"));
        Assert.False(game.Sees("OÍR"));

        game.Tap("Aceptar").Wait(5);
        Assert.True(game.Sees("OÍR"));
    }

    [Fact]
    public void Swipes_too_quick_for_any_frame_to_see_still_end_the_tutorial()
    {
        using var game = Player.New().Play();

        // Both paths are worked out before the first press, and no wait stands between press,
        // moves and release, so the swipes must count without a frame that sees the finger down.
        foreach (var path in new[] { game.PathOf("OÍR"), game.PathOf("RÍO") })
        {
            Input.Press(path[0]);
            path.ForEach(Input.Move);
            Input.Release(path[^1]);
        }

        Assert.Equal(160, game.NextLevel().Tap("bulb").Wait(1).Coins);
    }

    [Fact]
    public void A_player_who_traces_the_second_word_first_can_leave_and_come_back()
    {
        using var game = Player.New().Play().Swipe("RÍO").Wait(2).Back().Wait(1).Play();

        Assert.Equal(1, game.Swipe("OÍR").Highest);
    }
}
