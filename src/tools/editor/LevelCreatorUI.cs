namespace LetrasViajeras.Tools;

/// <summary>The level editor: previews one record, shifts its edges, re-solves it, and carries the batch utilities.</summary>
sealed partial class LevelCreatorUI(Workshop workshop, LevelCreator creator) : Component
{
    public readonly Grid glg = new();
    public readonly Label caption = Controls.Message();
    public readonly Label infoText = Controls.Message();
    public readonly Color emptyCell = Theme.Sand;
    public readonly Color fullCell = Theme.Blue;

    /// <summary>The records the editor works on, and the one it shows.</summary>
    public List<Puzzle> puzzles = [];

    /// <summary>The whole catalogue that the records are taken from, which the word use counts over.</summary>
    public List<Puzzle> catalogue = [];
    public Puzzle? puzzle;
    public Box[,] GridCellObjects = new Box[0, 0];

    /// <summary>A re-solve is running.</summary>
    public bool trying;

    Routine? drawing;
    string drawnRecord = "";

    public void ShowPuzzle()
    {
        puzzle ??= puzzles.FirstOrDefault();
        if (puzzle is null)
            return;
        drawnRecord = Catalogue.ToLine(puzzle);
        var drawable = IsDrawable(puzzle.rowCount, puzzle.columnCount);
        caption.Text = $"{puzzle.name}. {puzzle.puzzleUpperDisplay}-{puzzle.puzzleName}\n"
            + $"Wheel {puzzle.LettersInPuzzle}, {puzzle.rowCount} rows by {puzzle.columnCount} columns"
            + (drawable ? "" : ", too large to show");
        // A copy, so that an edit made while the words are still filling in cannot put one outside the cells.
        Draw(drawable ? loadGrid(puzzle.Copy()) : clearGrid());
    }

    /// <summary>Catches up with what another tool did to the record shown.</summary>
    public void ShowIfChanged()
    {
        if (puzzle is not null && Catalogue.ToLine(puzzle) != drawnRecord)
            ShowPuzzle();
    }

    /// <summary>Takes other records to work on, and shows the first.</summary>
    public void Select(List<Puzzle> records)
    {
        (puzzles, puzzle, caption.Text, infoText.Text) = (records, null, "", "");
        if (records.Count == 0)
            Draw(clearGrid());
        ShowPuzzle();
    }

    public void NextPuzzle() => workshop.Jobs.Do("Next record", () =>
    {
        var next = puzzles.FindIndex(HasTheLettersShown) + 1;
        if (next == puzzles.Count)
            throw new InputException(next == 0 ? "No record is selected." : "This is the last record of the range.");
        puzzle = puzzles[next];
        ShowPuzzle();
        Run(PrintPuzlesInfo());
    });

    public void PrintPuzlesInfoUI() => Run(PrintPuzlesInfo());

    public void SolveAgain() => workshop.Jobs.Start("Solve again", SolveAndShow());

    /// <summary>For each word of the record shown, how many of the catalogue's records before it hold that word.</summary>
    IEnumerator<Wait> PrintPuzlesInfo()
    {
        Log.Info("Start...");
        var earlier = (puzzle is not null && catalogue.Contains(puzzle) ? catalogue : puzzles).TakeWhile(record => !HasTheLettersShown(record)).ToList();
        infoText.Text = string.Concat(
            from word in puzzle?.Words() ?? []
            select $"{word}:{earlier.Count(record => record.Words().Contains(word))}, ");
        Log.Info("End...");
        yield return Wait.Frame;
    }

    IEnumerable<Progress> SolveAndShow()
    {
        trying = true;
        Draw(clearGrid());
        try
        {
            foreach (var progress in creator.SolvePuzzleAgain(puzzle))
                yield return progress;
        }
        finally
        {
            ShowPuzzle();
            trying = false;
        }
    }

    /// <summary>A size typed by hand may be anything, and a cell is made for each place of the grid.</summary>
    static bool IsDrawable(int rows, int columns) => rows is >= 0 and <= Board.LargestSide && columns is >= 0 and <= Board.LargestSide;

    bool HasTheLettersShown(Puzzle record) => record.LettersInPuzzle == puzzle?.LettersInPuzzle;
}
