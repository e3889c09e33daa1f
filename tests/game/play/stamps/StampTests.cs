/*
 * Checks how stamps on the daily puzzle's board are placed, counted and turned into stars. The
 * first tests call StampRules directly with plain numbers and words; the others play a daily
 * puzzle and compare the slider's text with the controller's state. Saved progress is either made
 * by playing or written straight into the preferences before launch.
 */
namespace LetrasViajeras.Tests;

/// <summary>The stamps on the daily board.</summary>
public sealed class StampTests
{
    static DailyPuzzleController Stamps => DailyPuzzleController.instance;

    /// <summary>
    /// The cases fit whole-number division: a quarter, a half, and the count less its quarter. So 6
    /// words give 1, 3 and 6 - 1 = 5, and 3 words give 0, 1 and 3.
    /// </summary>
    [Theory]
    [InlineData(8, 2, 4, 6)]
    [InlineData(6, 1, 3, 5)]
    [InlineData(3, 0, 1, 3)]
    public void The_stars_lie_at_the_quarters_of_the_word_count(int words, params int[] phases) =>
        Assert.Equal(phases, StampRules.Phases(words));

    /// <summary>
    /// In the first case CASAS is too long to matter, and the O at index 1 of COSA meets an A in
    /// both CASO and CASA, so that one letter settles which word is meant.
    /// </summary>
    [Theory]
    [InlineData("COSA CASAS CASO CASA", "COSA", 1)]
    [InlineData("SOL SAL MAL", "MAL", 0)]
    [InlineData("SOL SAL ÑAS MAL MAR", "ÑAS", 0)]
    public void The_given_letter_tells_the_shortest_words_apart(string board, string word, int letter)
    {
        var words = board.Split(' ').ToList();

        Assert.Equal((words.IndexOf(word), letter), StampRules.ChooseLetter(words));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Caught_stamps_and_their_stars_survive_a_restart_or_a_crash_even_in_mid_flight(bool crash)
    {
        using var game = Player.AtLevel(20).PlayDaily();
        Assert.Equal(1, game.LettersOnBoard);

        game.CatchStamps(1);
        Assert.Equal(("1", 0), (game.StampSlider.cathcedStampsCountText.Text, Stamps.gainedStar));

        // A tenth of a second is too short for the stamp to land, so the second catch must be
        // saved when the word is found, not when the flight ends.
        game.SwipeStamp().Wait(0.1f);
        if (crash)
            game.Box.Crash();
        (crash ? game : game.Quit()).PlayDaily();
        Assert.Equal(("2", 1), (game.StampSlider.cathcedStampsCountText.Text, Stamps.gainedStar));
        // The first mark has lost its number because its star is gained; the two still ahead keep
        // theirs.
        Assert.Equal([false, true, true], game.StampSlider.Marks.Select(mark => mark.Count.Text != ""));
        Assert.False(game.StampedCell!.IsLetterShown);
    }

    [Theory]
    [InlineData(9, "2")]
    [InlineData(-4, "0")]
    public void A_saved_count_holds_no_more_stamps_than_the_found_words_caught(int saved, string shown)
    {
        // Words 0 and 1 are saved as found, so the count is held between 0 and 2: 9 is shown as 2
        // and -4 as 0.
        using var game = Player.AtLevel(20).WithPreference("LastSolvedDailyPuzzle", 71).WithPreference("DailyPuzzleState", 2)
            .WithPreference("DailyPuzzleIndexToSave", 71).WithPreference("DailyPuzzleWordIndexes", "0,1")
            .WithPreference("DailyPuzzleCathcedStampsCount", saved).PlayDaily();

        Assert.Equal((2, shown), (game.WordsOnBoard.Count, game.StampSlider.cathcedStampsCountText.Text));
        // The stars must follow the corrected count: the expected number is that of the phases it
        // has reached.
        Assert.Equal(StampRules.Phases(game.Level.PuzzleWords.Count).Count(phase => int.Parse(shown) >= phase), Stamps.gainedStar);
    }

    [Fact]
    public void A_hint_moves_the_stamp_without_counting_it()
    {
        using var game = Player.AtLevel(60).PlayDaily();
        var stamped = game.StampedCell!;

        game.Tap("target").Wait(0.5f).TapAt(stamped.Middle).Wait(2);

        // The hint uncovers the stamped cell, so the stamp has to be on another cell whose letter
        // is still hidden, while the count stays at 0.
        Assert.True(stamped.IsLetterShown);
        Assert.False(game.StampedCell!.IsLetterShown);
        Assert.Equal(0, Stamps.cathcedStampsCount);
    }
}
