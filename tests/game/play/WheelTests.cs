/*
 * Checks where the wheel puts its letters, how a trace grows and shrinks, and what a shuffle may
 * change. The view is looked up through LevelManager at each use, so a Player must have opened a
 * board before a test reads it. Traces are held instead of released, which keeps the word and its
 * line there to compare.
 */
namespace LetrasViajeras.Tests;

public class WheelTests
{
    static WheelView Wheel => LevelManager.instance.ControlsPanel;

    [Fact]
    public void The_wheel_starts_at_the_top_runs_clockwise_and_rises_for_the_banner()
    {
        using var game = Player.New().Play();
        var letters = game.PathOf("OÍR");
        Assert.Equal((540, 630), (MathF.Round(letters[0].X), MathF.Round(letters[0].Y)));
        Assert.True(letters[1].X > 540 && letters[2].X < 540);

        game.Solve().NextLevel();

        Assert.Equal(595, Wheel.LetterContainer.Middle.Y, precision: 1);
    }

    [Theory]
    [InlineData("0121", "01")]
    [InlineData("0120", "012")]
    [InlineData("01210", "0")]
    public void A_trace_only_shrinks_by_moving_back_onto_the_letter_before(string visited, string kept)
    {
        using var game = Player.AtLevel(400).Play();
        var letters = Wheel.LetterContainer.Children;

        // Visiting 0, 1, 2, 1 steps back from 2 onto 1 and leaves 01, while 0, 1, 2, 0 jumps past
        // the letter before and leaves 012. The final point lies off the letters and becomes the
        // loose end of the line, hence one point more than letters kept.
        game.Hold([.. visited.Select(i => letters[i - '0'].Middle), new(540, 600)]);

        Assert.Equal(string.Concat(kept.Select(i => letters[i - '0'].Name)), Wheel.Word);
        Assert.Equal(kept.Length + 1, Wheel.Line.Points.Count);
        Assert.Equal(new(540, 600), Wheel.Line.ToWorld(Wheel.Line.Points[^1]));
    }

    [Theory]
    [InlineData(1, 2, "01")]
    [InlineData(2, 1, "02")]
    public void A_fast_drag_picks_up_every_letter_it_passes_over_and_no_other(int toward, float reach, string kept)
    {
        using var game = Player.AtLevel(400).Play();
        var letters = Wheel.LetterContainer.Children;
        // A reach of 2 ends as far beyond letter 1 as that letter is from letter 0, so it is met
        // only along the way. A reach of 1 ends on letter 2 and must not collect letter 1.
        var (from, past) = (letters[0].Middle, letters[toward].Middle);

        // One report on the first letter, the next one beyond the letter it heads for, or on it.
        game.Hold(from, from + reach * (past - from));

        Assert.Equal(string.Concat(kept.Select(i => letters[i - '0'].Name)), Wheel.Word);
    }

    [Fact]
    public void A_shuffle_only_swaps_places_and_words_can_still_be_traced()
    {
        using var game = Player.AtLevel(400).Play();
        var before = game.PathOf(game.Level.LettersInPuzzle);

        game.Tap("shuffle").Tap("shuffle").Wait(0.3f);

        var after = game.PathOf(game.Level.LettersInPuzzle);
        Assert.NotEqual(before, after);
        Assert.All(before, place => Assert.Single(after, other => Vector2.Distance(place, other) < 0.1f));
        Assert.Equal(400, game.Solve().Highest);
    }
}
