namespace LetrasViajeras.Game;

/// <summary>The daily board's stamps. One at a time lies on a hidden cell, and the word that fills that cell catches it.</summary>
sealed class DailyPuzzleController : Controller<DailyPuzzleController>
{
    const string CountKey = "DailyPuzzleCathcedStampsCount";

    public readonly StampSliderView DailyPuzzlesliderContainer = Layers.gameplaypanel.Add(new StampSliderView());

    int[] phases = [];

    /// <summary>The stamp that a found word has counted, which stays on its cell until the word's letter lands there.</summary>
    Node? caught;

    public int cathcedStampsCount { get; private set; }

    /// <summary>The stars earned on the last daily board, 0 to 3.</summary>
    public int gainedStar { get; private set; }

    static LevelManager Level => LevelManager.instance;
    StampSliderView View => DailyPuzzlesliderContainer;

    public void SaveCount() => Preferences.SetInt(CountKey, cathcedStampsCount);

    /// <summary>Each stamp is caught by a word that fills its cell, so the board cannot hold more than its found words caught.</summary>
    public void RestoreCount(int foundWords) => cathcedStampsCount = Math.Clamp(Preferences.GetInt(CountKey), 0, foundWords);

    public void SetSlider(Puzzle puzzle)
    {
        var isFresh = GameDataController.instance.PuzzleIndexToSave == Snapshot.NoPuzzle;
        phases = StampRules.Phases(puzzle.PuzzleWords.Count);
        (cathcedStampsCount, gainedStar) = isFresh ? (0, 0) : (cathcedStampsCount, phases.Count(phase => cathcedStampsCount >= phase));

        View.Reset(puzzle.PuzzleWords.Count, phases, Level.LevelColor);
        (View.DailyPuzzleslider.Value, View.cathcedStampsCountText.Text) = (cathcedStampsCount, isFresh ? "" : $"{cathcedStampsCount}");
        foreach (var mark in View.Marks.Take(gainedStar))
            mark.SetStarForSavedState();
        caught = null;
    }

    /// <summary>A stamp is the player's from the moment a word through it is found, and is counted, and saved with the word, then.</summary>
    public void Catch(IEnumerable<BoardCell> cells)
    {
        if (cells.Select(cell => cell.Find(BoardCell.Stamp)).FirstOrDefault(stamp => stamp is not null && stamp != caught) is { } stamp)
        {
            caught = stamp;
            CountStamp();
        }
    }

    /// <summary>Gives one letter away, and lays the first stamp in the same word.</summary>
    public void SetPlaneIntoPuzzle(Puzzle puzzle)
    {
        var (indexofword, indexofCharcter) = StampRules.ChooseLetter(puzzle.PuzzleWords.ConvertAll(word => word.word));
        var cells = Level.CellsOf(puzzle.PuzzleWords[indexofword]);
        cells[indexofCharcter].Reveal(Level.isDarkLevel());
        LayStamp(cells.FindAll(cell => !cell.IsLetterShown));
    }

    /// <summary>Lays a stamp in the last missing word that shows a letter, if there is one.</summary>
    /// <remarks>A letter still flying to its cell counts as shown: a stamp laid there would be caught with no new word.</remarks>
    public IEnumerator<Wait> SetNextPlane()
    {
        var cells = Level.level.PuzzleWords.Where(word => !word.isFound).Select(Level.CellsOf)
            .LastOrDefault(cells => !cells.TrueForAll(Level.IsHidden));
        if (cells is null)
            yield break;
        var hidden = cells.FindAll(Level.IsHidden);
        yield return Wait.Frame;
        LayStamp(hidden.FindAll(Level.IsHidden));
    }

    /// <summary>Flies the stamp on a cell to the counter, and counts it unless its word has.</summary>
    public void AnimatePlaneSetNext(BoardCell g)
    {
        var stamp = g.Find(BoardCell.Stamp);
        if (stamp is null || stamp != caught)
            CountStamp();
        caught = null;
        if (stamp is null)
            return;
        Level.Stage.Adopt(stamp).ScaleTo(View.Height * 0.5f / stamp.Width, 0.5f);
        stamp.FlyTo(View.cathcedStampsCountText, 0.35f).Then(() =>
        {
            stamp.After(0.2f, stamp.Destroy);
            SaveCount();
            View.DailyPuzzleslider.Value = cathcedStampsCount;
            Level.Stage.Run(UpdateSlider());
            if (!Level.CheckGameOver())
                Level.Stage.Run(SetNextPlane());
        });
    }

    static void LayStamp(List<BoardCell> candidates)
    {
        if (candidates.Count == 0)
        {
            Log.Info("random cell yok ya la");
            return;
        }

        var cell = Chance.Pick(candidates).Scaled(1);
        cell.Add(Icons.Of("plane-stamp", cell.Width * 0.86f).Named(BoardCell.Stamp));
    }

    void CountStamp()
    {
        if (Array.IndexOf(phases, ++cathcedStampsCount) is >= 0 and var phase)
            gainedStar = phase + 1;
    }

    IEnumerator<Wait> UpdateSlider()
    {
        yield return Wait.Frame;
        var counter = View.cathcedStampsCountText;
        counter.Text = $"{cathcedStampsCount}";
        counter.CancelTweens();
        counter.Punch(1.4f, 0.25f);
        View.Marks.ElementAtOrDefault(Array.IndexOf(phases, cathcedStampsCount))?.PopulatePhase();
    }
}
