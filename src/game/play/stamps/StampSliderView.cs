/*
 * Shows a daily board's progress as a count, a bar and star marks placed along the bar.
 * DailyPuzzleController calls Reset for each board, then sets the bar's value and the count
 * itself.
 */
namespace LetrasViajeras.Game;

/// <summary>The stamps caught and the three stars they lead to. It takes the place of the level's name.</summary>
sealed class StampSliderView : Box
{
    static readonly Color Track = Color.White.WithAlpha(0.25f);

    public readonly Label cathcedStampsCountText = Labels.Light("", 40).At(Anchor.Left, 104, 0);
    public readonly Slider DailyPuzzleslider = new Slider(Track, Color.White).Sized(310, 26).At(Anchor.Right, -177, 0);

    public StampSliderView() : base(Theme.Chip, Pill) => this.Sized(470, 80).At(Anchor.Top, -15, Theme.TopRow).Hidden()
        .With(Icons.Of("plane-stamp", 72).At(Anchor.Left, 38, 0), DailyPuzzleslider, cathcedStampsCountText);

    public IReadOnlyList<StarMark> Marks { get; private set; } = [];

    public void Reset(int words, int[] phases, Color color)
    {
        foreach (var mark in Marks)
            mark.Destroy();
        // A mark stands at its share of the bar's width. With 10 words and phases 2, 5 and 8, the
        // 310 wide bar has marks at 62, 155 and 248.
        Marks = [.. phases.Select(phase => new StarMark(phase).At(Anchor.Left, DailyPuzzleslider.Width * phase / words, 0))];
        (DailyPuzzleslider.Max, DailyPuzzleslider.Bar.Color) = (words, color);
        DailyPuzzleslider.With(Marks).Bar.Outline = (Color.White, 3);
    }
}
