namespace LetrasViajeras.Game;

/// <summary>The player's own marks, which stand in for a ranking: the score, and how far the journey has come.</summary>
sealed class RecordsView : ModalPanel
{
    readonly Label score = Labels.Dark("", 104).Sized(760, 140).At(0, 110);
    readonly Label levels = Labels.Dark("", 58);
    readonly Label cities = Labels.Dark("", 58);
    readonly Label words = Labels.Dark("", 58);

    public RecordsView() : base(Texts.Get("records_title"), height: 1120)
    {
        var ok = Buttons.Primary(Texts.Get("records_go_on")).Sized(460, 120);
        ok.Clicked += OnBack;
        Body.With(
            new Box(Theme.Navy, Pill) { Icons.Of("trophy", 170) }.Sized(260).At(0, 320),
            score,
            new Label(Texts.Get("records_points"), Theme.SmallText, Theme.Muted).At(0, 25),
            new Row(gap: 24)
            {
                Card("star", levels, "records_levels"), Card("passport", cities, "records_cities"), Card("book", words, "records_words"),
            }.At(0, -175),
            ok.At(0, -440));
    }

    public void Show(GameDataController progress)
    {
        var done = progress.puzzleList.Take(progress.highestPuzzleIndex).ToList();
        score.Text = progress.score.Value.ToString("N0");
        levels.Text = done.Count.ToString("N0");
        cities.Text = done.DistinctBy(puzzle => puzzle.puzzleUpperLevel).Count().ToString("N0");
        words.Text = done.Sum(puzzle => puzzle.PuzzleWords.Count).ToString("N0");
        Present();
    }

    static Box Card(string icon, Label figure, string caption) => new Box(Theme.Sand, 40).Sized(260, 290).With(
        Icons.Of(icon, 92).At(0, 72),
        figure.Sized(230, 80).At(0, -24),
        new Label(Texts.Get(caption), Theme.SmallText, Theme.Muted).Sized(230, 50).At(0, -90));
}
