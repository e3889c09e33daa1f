/*
 * Checks when the game offers help to a player who is stuck: the pulse of the hint button and the
 * button that offers a video. Tests play or wait on a board and measure with the game's Clock.
 */
namespace LetrasViajeras.Tests;

public class NudgeTests
{
    static bool HintPulses => RandomHintController.instance.RandomHintButton.Scale > 1;
    static Button Watch => LevelManager.instance.Hud.WatchButtonInGame;

    /// <summary>
    /// The last row is one coin short of the hint's price of 40.
    /// </summary>
    [Theory]
    [InlineData(15, 200, false)]
    [InlineData(16, 200, true)]
    [InlineData(16, 39, false)]
    public void The_hint_button_pulses_at_the_sixteenth_wrong_word_if_a_hint_can_be_paid(int wrongWords, int coins, bool pulses)
    {
        using var game = Player.AtLevel(400).WithCoins(coins).Play();

        for (var i = 0; i < wrongWords; i++)
            game.Swipe(game.Nonsense);
        game.Wait(0.15f);

        Assert.Equal(pulses, HintPulses);
    }

    [Fact]
    public void Time_spent_in_the_dictionary_does_not_count_as_being_stuck()
    {
        using var game = Player.AtLevel(400).Play();
        game.Swipe(game.Level.PuzzleWords[0].word).Wait(10).Tap("book").Wait(60).Back();
        var back = Clock.Time;

        game.WaitUntil(() => HintPulses);

        // Ten seconds had passed before the dictionary opened. If its 60 seconds counted, the
        // pulse would come at once instead of after another 15.
        Assert.InRange(Clock.Time - back, 14.5, 15.5);
    }

    [Fact]
    public void The_watch_button_comes_after_45_seconds_stays_for_32_and_returns_after_180()
    {
        using var game = Player.AtLevel(5).Play();

        // Evaluated lazily by ToList, each wait beginning where the one before it ended.
        var waits = new[] { true, false, true }.Select(shown =>
        {
            var began = Clock.Time;
            game.WaitUntil(() => Watch.IsVisible == shown, seconds: 200);
            return Math.Round(Clock.Time - began);
        });

        Assert.Equal([44, 32, 180], waits.ToList());
    }

    /// <summary>
    /// Level 5 with 200 coins does get the button in the test above, so each row changes one
    /// condition.
    /// </summary>
    [Theory]
    [InlineData(4, 200)]
    [InlineData(5, 30000)]
    public void No_video_is_offered_to_a_beginner_or_to_a_rich_player(int level, int coins)
    {
        using var game = Player.AtLevel(level).WithCoins(coins).Play().Wait(50);

        Assert.False(Watch.IsVisible);
    }
}
