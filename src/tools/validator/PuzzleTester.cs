namespace LetrasViajeras.Tools;

/// <summary>Checks the catalogues before they ship, and writes overviews of them.</summary>
sealed partial class PuzzleTester : Component
{
    public const string PassLine = "============== PASSED ==============";
    public const string OverviewFile = "PuzzleMetaDataInfos.txt";

    public List<Puzzle> AllPuzzles = [];
    public List<Puzzle> DailyPuzzles = [];

    /// <summary>The report: for each check a header, then its findings or the pass line.</summary>
    public string result = "";

    readonly Workshop workshop;

    public PuzzleTester(Workshop workshop)
    {
        this.workshop = workshop;
        LoadAllpuzzles();
    }

    /// <summary>How many sections of <see cref="result"/> have findings.</summary>
    public int FailedChecks { get; private set; }

    /// <summary>Takes the catalogues as they stand in the workshop, so that edits can be checked before they are saved.</summary>
    public void LoadAllpuzzles()
    {
        (AllPuzzles, DailyPuzzles) = (workshop.Regular.Records, workshop.Daily.Records);
        Log.Info($"Game data has {AllPuzzles.Count} puzzles");
        Log.Info($"Daily  has {DailyPuzzles.Count} puzzles");
    }

    public IEnumerable<Progress> RunAllTests(List<Puzzle> puzzles)
    {
        LoadAllpuzzles();
        Log.Info("Test Starts...");
        (result, FailedChecks) = ("", 0);
        Action[] checks =
        [
            () => TestDuplicatePuzzles(puzzles),
            () => TestDuplicateWords(puzzles),
            () => TestIsFoundTrueWords(puzzles),
            () => TestWordContainsControlCharcter(puzzles),
            () => TestGererateGivenLetters(puzzles),
            () => TestDictionary(puzzles),
            () => TestPuzzlesOverlapLetter(puzzles),
            () => TestPuzzlesIndependentLetter(puzzles),
            () => TestPuzzlesBonusWord(puzzles),
            () => TestPuzzleIndependentParts(puzzles),
            () => TestPuzzlesMetaData(puzzles),
        ];
        foreach (var (index, check) in checks.Index())
        {
            check();
            yield return new(index + 1, checks.Length);
        }
        Log.Info(result);
        Log.Info("Test End...");
    }

    /// <summary>A full run that ends as a failure when any check has findings.</summary>
    public IEnumerable<Progress> Validate(List<Puzzle> puzzles)
    {
        foreach (var progress in RunAllTests(puzzles))
            yield return progress;
        if (FailedChecks > 0)
            throw new InputException($"{FailedChecks} of the checks failed: see the report.");
    }

    /// <summary>A full run on each catalogue, which fails only after both reports are out.</summary>
    public IEnumerable<Progress> ValidateBoth()
    {
        var failed = new List<string>();
        foreach (var (name, puzzles) in new[] { (Catalogue.Regular, AllPuzzles), (Catalogue.Daily, DailyPuzzles) })
        {
            Log.Info($"\n{name}:");
            foreach (var progress in RunAllTests(puzzles))
                yield return progress;
            if (FailedChecks > 0)
                failed.Add($"{FailedChecks} for {name}");
        }
        if (failed.Count > 0)
            throw new InputException($"Checks failed: {string.Join(", ", failed)}.");
    }

    /// <summary>Runs the check of titles and colours alone.</summary>
    public void PrintMetaData()
    {
        (result, FailedChecks) = ("", 0);
        TestPuzzlesMetaData();
        Log.Info(result);
    }

    public IEnumerable<Progress> PrintAllPuzlesWords(string filenameto, List<Puzzle> allpuzzles) =>
        workshop.WriteWordLines(filenameto, allpuzzles);

    /// <summary>Writes each city's name with the names of its sections.</summary>
    public IEnumerable<Progress> PuzzleMetaDataInfos()
    {
        Log.Info("Start...");
        var overview = "";
        for (var i = 0; i < AllPuzzles.Count; i += Catalogue.LevelsPerSection)
        {
            if (i % Catalogue.LevelsPerCity == 0)
                overview += $"\n{AllPuzzles[i].puzzleUpperDisplay}\n";
            overview += "," + SectionName(AllPuzzles[i]);
        }
        yield return Progress.Complete;
        workshop.Data.Write(OverviewFile, overview);
        Log.Info("End...");
    }

    /// <param name="elsewhere">What the section also shows of the regular catalogue on a run over the daily one: the regular
    /// run counts those findings, so they fail no check of this one.</param>
    void Report(string title, IEnumerable<string> findings, IEnumerable<string>? elsewhere = null)
    {
        var (own, shown) = (findings.ToList(), elsewhere?.ToList() ?? []);
        if (own.Count > 0)
            FailedChecks++;
        result += $"<<<<<<<<<<<< {title} >>>>>>>>>>>>\n{string.Join('\n', shown.Concat(own).DefaultIfEmpty(PassLine))}\n";
    }

    /// <summary>A section of a check that always looks at the regular catalogue, and at a daily run's own records too.</summary>
    void ReportOnBoth(string title, List<Puzzle>? run, IEnumerable<string> regular, IEnumerable<string> daily)
    {
        if (run is null || run == AllPuzzles)
            Report(title, regular);
        else
            Report(title, daily, elsewhere: regular);
    }

    /// <summary>The run's records when it is not the regular catalogue's.</summary>
    List<Puzzle> DailyOf(List<Puzzle>? run) => run is null || run == AllPuzzles ? [] : run;
}
