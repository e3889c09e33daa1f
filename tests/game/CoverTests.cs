/*
 * Compares pixels of rendered frames to tell whether something covers the screen, and follows the
 * back key through an open list. Look draws a frame and reads two colours, one at the coin counter
 * and one at a point beside the board. Tests call it before and after opening something, or in
 * different states of the game, and compare the results.
 */
namespace LetrasViajeras.Tests;

/// <summary>What a panel, the list of extra words or a block does to the screen behind it.</summary>
public class CoverTests
{
    /// <summary>Beside the board and below the top row, where no panel's card reaches.</summary>
    static readonly Vector2 Aside = new(30, 1200);

    /// <summary>
    /// Looked up on each use, so it follows the current game when a test launches a second one.
    /// </summary>
    static CoinButton Counter => ShopController.instance.ShopButton;

    static (Color Coin, Color Aside) Look()
    {
        using var frame = HeadlessHost.Draw(1);
        return (frame.ColorAt(Counter.Coin.WorldPosition), frame.ColorAt(Aside));
    }

    [Theory]
    [InlineData("bag")]
    [InlineData("gear")]
    public void A_panel_dims_all_that_is_behind_it_but_the_coin_counter(string opener)
    {
        using var game = Player.AtLevel(400).Play();
        // The word is played before the first look, so that opening the panel is the only step
        // between the two looks.
        game.Swipe(game.ExtraWords[0]).Wait(1);
        var open = Look();

        game.Tap(opener).Wait(0.7f);
        var covered = Look();

        Assert.Equal(open.Coin, covered.Coin);
        // At least 30 percent of the brightness must go: from 0.8, the point has to fall below
        // 0.56.
        Assert.True(covered.Aside.Value < 0.7f * open.Aside.Value, $"{covered.Aside} against {open.Aside}");
    }

    [Fact]
    public void The_balance_shows_as_bright_under_the_tutorial_and_the_daily_introduction_as_on_a_free_screen()
    {
        Color tutorial, introduction, free;
        // This game is disposed before the next is launched, so the colours are kept in variables
        // outside both blocks.
        using (var game = Player.New().Play())
        {
            tutorial = Look().Coin;
            game.Swipe("OÍR").Wait(2.2f).Swipe("RÍO").NextLevel();
            free = Look().Coin;
        }
        using (var game = Player.AtLevel(16).WithoutPreference("isTimeToOpenDailyInformPanel").Launch().Wait(1))
            introduction = Look().Coin;

        // The colours must match exactly, so even a faint shade over the counter fails.
        Assert.Equal((free, free), (tutorial, introduction));
    }

    [Fact]
    public void The_back_key_closes_the_list_of_extra_words_as_a_tap_on_it_does_and_then_leaves_the_board()
    {
        using var game = Player.AtLevel(400).Play();
        game.Swipe(game.ExtraWords[0]).Wait(1).Tap("bag").Wait(0.7f);
        Assert.True(game.Sees(game.ExtraWords[0]));

        game.Back().Wait(0.7f);
        Assert.False(game.Sees(game.ExtraWords[0]));
        Assert.Equal(GameManager.Screens.Gameplayscreen, game.Screen);

        // With the list closed, the same key now leaves the board, so one press must not do both.
        Assert.Equal(GameManager.Screens.WelcomeScreen, game.Back().Wait(0.5f).Screen);
    }
}
