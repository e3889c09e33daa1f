namespace LetrasViajeras.Tools;

/// <summary>Turns lines of comma-separated words into crosswords, one line for each target record.</summary>
sealed partial class LevelCreator : Component
{
    public const string AllDone = "==== all done ========";

    const int StepsBeforeGrowing = 200;
    const int StepsBeforeGrowingAgain = 500;

    /// <summary>Words that still do not fit when the grid has grown this often, or to the board's size, are taken never to cross.</summary>
    const int MostGrowths = 10;

    public readonly TextField inputField = Controls.Field("Word lines", multiline: true);
    public readonly Label messageText = Controls.Message();

    /// <summary>The target records: line j fills entry j.</summary>
    public IReadOnlyList<Puzzle?> puzzles = [];

    readonly Jobs jobs;
    Dictionary<string, int> failures = [];
    List<string> wordslist = [];

    public LevelCreator(Workshop workshop)
    {
        jobs = workshop.Jobs;
        InitializeWordBoard();
    }

    public void SolvePuzzle()
    {
        if (jobs.Start("Lay out the lines", ReadAndPlace()) is { } problem)
            messageText.Text = problem;
    }

    /// <summary>Lays the lines out. One that cannot be is left out and named at the end; its record stays as it was.</summary>
    public IEnumerable<Progress> PlaceAllWordsToBoard()
    {
        var failed = new List<string>();
        foreach (var (j, line) in wordslist.Index())
        {
            words = WordsOf(line);
            messageText.Text = words[0] + "is solving";
            var puzzle = puzzles[j] ?? throw new InputException("puzzle is null");

            initBoardBounds();
            foreach (var growths in Search(StepsBeforeGrowing, Grown, LogGrowth))
                yield return new(j * MostGrowths + growths, wordslist.Count * MostGrowths);
            if (Failure() is { } failure)
            {
                failed.Add($"{words[0]}: {failure}");
                continue;
            }

            WriteLayout(puzzle);
            Log.Info($"=============={j + 1}/{wordslist.Count}==============");
            puzzle.LettersInPuzzle = words[0];
        }
        if (failed.Count > 0)
            throw GiveUp(string.Join("; ", failed));
        messageText.Text = AllDone;

        static void LogGrowth(int rows, int columns) => Log.Info("TRYING TO SOLVE");
    }

    /// <summary>Finds a new layout for a record's words, which lose their bonus mark.</summary>
    public IEnumerable<Progress> SolvePuzzleAgain(Puzzle? puzzle)
    {
        yield return new(0, MostGrowths);
        words = [.. (puzzle ?? throw new InputException("puzzle is null")).Words()];
        if (words.Count == 0)
            throw new InputException($"Record {puzzle.name} has no words.");
        RequireLetters(words);

        initBoardBounds();
        Log.Info($" Start TRYING TO SOLVE {row} {column}");
        foreach (var growths in Search(StepsBeforeGrowingAgain, GrownWider, LogGrowth))
            yield return new(growths, MostGrowths);
        if (Failure() is { } failure)
            throw GiveUp($"record {puzzle.name} ({words[0]}): {failure}");
        WriteLayout(puzzle);
        messageText.Text = AllDone;

        static void LogGrowth(int rows, int columns) => Log.Info($"TRYING TO SOLVE {rows} {columns}");
    }

    bool IsSolved => wordstoplace.Count == 0;

    /// <summary>Why the search ended without a layout, or null when it found one.</summary>
    string? Failure()
    {
        if (IsSolved)
            return null;
        if (!Board.Holds(row, column))
            return $"the words need more than {Board.MostRows} rows by {Board.MostColumns} columns";
        // On the largest grid a word that can cross seldom blocks an attempt; one that cannot, always does.
        var unplaced = failures.OrderByDescending(failure => failure.Value).Select(failure => failure.Key);
        return $"{string.Join(", ", unplaced)} could not be placed";
    }

    IEnumerable<Progress> ReadAndPlace()
    {
        var text = inputField.Text;
        List<string> lines = [.. WordLists.Lines(text).Where(line => WordsOf(line).Count > 0)];
        if (lines.Count == 0)
            throw new InputException("words field can not be empty");
        if (lines.Count > puzzles.Count)
            throw new InputException($"There are {lines.Count} lines, but {puzzles.Count} records are selected.");
        RequireLetters(lines.SelectMany(WordsOf));

        Log.Info(text);
        wordslist = lines;
        foreach (var progress in PlaceAllWordsToBoard())
            yield return progress;
    }

    /// <summary>
    /// Places a word after each step until all lie or the effort is spent, on grids no larger than the board; yields how
    /// often the grid grew.
    /// </summary>
    IEnumerable<int> Search(int stepsBeforeGrowing, Func<int, int, (int, int)> grown, Action<int, int> logGrowth)
    {
        (failures, wordstoplace) = ([], [.. words]);
        if (!Board.Holds(row, column))
            yield break;
        StartAttempt();
        for (var (tryCount, growths) = (0, 0); ; tryCount++)
        {
            yield return growths;
            if (!PlaceLongestWord())
            {
                failures[stuck] = failures.GetValueOrDefault(stuck) + 1;
                if (tryCount >= stepsBeforeGrowing)
                {
                    var (rows, columns) = grown(row, column);
                    if (growths == MostGrowths || !Board.Holds(rows, columns))
                        yield break;
                    (row, column, tryCount, growths, failures) = (rows, columns, 0, growths + 1, []);
                    logGrowth(row, column);
                }
                StartAttempt();
            }
            if (IsSolved)
                yield break;
        }
    }

    void WriteLayout(Puzzle puzzle)
    {
        PrintWordBoard();
        (puzzle.PuzzleWords, puzzle.rowCount, puzzle.columnCount) = (placed, row, column);
    }

    InputException GiveUp(string what) => new(messageText.Text = $"No layout found for {what}; left unchanged.");

    static List<string> WordsOf(string line) => [.. WordLists.Words(line.ToUpper(Letters.Spanish))];

    static void RequireLetters(IEnumerable<string> words)
    {
        if (words.FirstOrDefault(word => word.Length == 0 || !Letters.AreAllLetters(word)) is { } word)
            throw new InputException($"\"{word}\" is refused: a word holds letters only.");
    }
}
