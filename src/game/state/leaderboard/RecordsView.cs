/*
 * Lays out the records panel once, in the constructor, with figures and captions still blank. Show
 * then computes the figures from the player's progress, writes them into those same labels and
 * presents the panel. Nothing refreshes them while it is open, so Show must be called for each
 * opening.
 */
namespace LetrasViajeras.Game;

/// <summary>The player's own marks, which stand in for a ranking: the score, and how far the journey has come.</summary>
sealed class RecordsView : ModalPanel
{
    readonly Label score = Labels.Dark("", 104).Sized(760, 140).At(0, 110);
    readonly Label levels = Labels.Dark("", 58);
    readonly Label cities = Labels.Dark("", 58);
    readonly Label words = Labels.Dark("", 58);
    /// <summary>
    /// Blank until Count picks the singular or plural text for each card.
    /// </summary>
    readonly Label[] captions = [.. Enumerable.Range(0, 3).Select(_ => new Label("", Theme.SmallText, Theme.Muted))];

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
                Card(Icons.Of("levels", 92, Theme.Blue), levels, captions[0]), Card(Icons.Of("passport", 92), cities, captions[1]),
                Card(Icons.Of("book", 92), words, captions[2]),
            }.At(0, -175),
            ok.At(0, -440));
    }

    public void Show(GameDataController progress)
    {
        // Puzzle indexes start at 0, so the highest index is also the number of levels behind the
        // player: at 5, levels 0 to 4 are taken. After the last puzzle it equals the list's length
        // and the whole list is taken.
        var done = progress.puzzleList.Take(progress.highestPuzzleIndex).ToList();
        score.Text = progress.score.Value.ToString("N0");
        Count(levels, captions[0], done.Count, "records_level", "records_levels");
        // If the first city holds levels 0 to 53, a highest index of 53 gives no city and 54 gives
        // one.
        Count(cities, captions[1], CitiesFinished(progress.puzzleList, progress.highestPuzzleIndex), "records_city", "records_cities");
        // Counts the words placed in those levels, bonus words included, from the catalogue and
        // not from what was found.
        Count(words, captions[2], done.Sum(puzzle => puzzle.PuzzleWords.Count), "records_word", "records_words");
        Present();
    }

    /// <summary>The cities whose every level lies below the highest reached: as many as the passport has stamps.</summary>
    public static int CitiesFinished(IReadOnlyList<Puzzle> levels, int highest) =>
        levels.Index().GroupBy(level => level.Item.puzzleUpperLevel).Count(city => city.Max(level => level.Index) < highest);

    // "1 nivel", but "0 niveles" and "2 niveles".
    static void Count(Label figure, Label caption, int count, string one, string many) =>
        (figure.Text, caption.Text) = (count.ToString("N0"), Texts.Get(count == 1 ? one : many));

    static Box Card(Picture icon, Label figure, Label caption) => new Box(Theme.Sand, 40).Sized(260, 290).With(
        icon.At(0, 72),
        figure.Sized(230, 80).At(0, -24),
        caption.Sized(230, 50).At(0, -90));
}
