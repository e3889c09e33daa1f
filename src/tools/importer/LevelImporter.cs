/*
 * Parses puzzle JSON and either fills existing records with it or builds new records and appends
 * them to a catalogue. Imports from a file run through FromFile and report in NewInfoText; actions
 * on the fields run through FromFields and report in infoText. The list imports leave their parsed
 * puzzles in jsonPuzzles, which the later steps read, so it must be loaded before NewRecords or
 * FillWordPuzzles runs. The updating actions work on wordPuzzles or singlePuzzle, which have to be
 * set beforehand.
 */
using LetrasViajeras.Tools;
using Record = WordGame.Puzzle;

namespace LevelImporter;

/// <summary>Turns word placements made elsewhere into level records, and records back into such files.</summary>
sealed partial class LevelImporter(Workshop workshop, PuzzleTester tester) : Component
{
    // A field's name is its caption, and what the messages call it.
    public readonly TextField NewFileInputField = Controls.Field("Import file");
    public readonly TextField fileNameInputField = Controls.Field("JSON file");
    public readonly TextField startIndexInputField = Controls.Field("Start index");
    public readonly TextField puzzelNamesInputField = Controls.Field("Section names");
    public readonly TextField puzzleColorsInputField = Controls.Field("Section colours");
    public readonly TextField puzzleLevelNameInputField = Controls.Field("Section id prefix");
    public readonly TextField puzzleUpperLevelInputField = Controls.Field("City id");
    public readonly TextField puzzleUpperLeveDispayInputField = Controls.Field("City name");
    public readonly TextField SinglePuzzleWordsInput = Controls.Field("Puzzle JSON");
    public readonly TextField DictionaryFileName = Controls.Field("Word list file");
    public readonly Label NewInfoText = Controls.Message();
    public readonly Label infoText = Controls.Message();

    /// <summary>
    /// The template for new records: NewRecords copies it, so whatever it holds is the starting
    /// value of each field that an import does not set.
    /// </summary>
    public readonly Record puzzlePrefab = new();
    /// <summary>
    /// The puzzles of the last file that parsed; a failed read or parse throws before the
    /// assignment and leaves the earlier ones here.
    /// </summary>
    public List<Puzzle> jsonPuzzles = [];

    /// <summary>The existing records that the updating imports change.</summary>
    public List<Record> wordPuzzles = [];
    public Record? singlePuzzle;

    /// <summary>New records were put at the end of a catalogue; the number says how many.</summary>
    public event Action<CatalogueFile, int>? Added;

    /// <summary>New records from a seven-line file.</summary>
    public void NewImport() => FromFile("Import new records", lineCount: 7, lines => AddRegular(CityNaming.FromLines(lines)));

    /// <summary>Updates the records from a seven-line file, in which a line that begins with "ignore" changes nothing.</summary>
    public void NewImportOnlyWords() => FromFile("Update the records", lineCount: 7, lines =>
    {
        // Unlike ImportOnlyPuzzleWordsMulti, this refuses surplus puzzles outright. With fewer
        // puzzles than records, only the first records change.
        if (jsonPuzzles.Count > wordPuzzles.Count)
            throw new InputException($"The file has {jsonPuzzles.Count} puzzles, but {wordPuzzles.Count} records are selected.");
        // An ignored line becomes null, which CityNaming takes as "keep what the record has". The
        // slice is a new list of the same record objects, so the selected records themselves are
        // renamed. Apply goes before the filling because it can still refuse, and then no words
        // have been replaced.
        CityNaming.FromLines([.. lines.Select(line => line.TrimStart().StartsWith("ignore", StringComparison.Ordinal) ? null : line)])
            .Apply(wordPuzzles[..jsonPuzzles.Count]);
        FillWordPuzzles();
    });

    /// <summary>New daily records from a two-line file, each titled like some regular level.</summary>
    public void CreateDailyPuzzles()
    {
        Log.Info("starting");
        FromFile("Import daily puzzles", lineCount: 2, _ =>
        {
            // Checked before any record is made, since each new one picks its titles from this
            // list. The picks are independent, so two daily records may get the same titles.
            if (tester.AllPuzzles.Count == 0)
                throw new InputException("There is no regular level to take the titles from.");
            var records = NewRecords();
            records.ForEach(record => CopyTitles(Chance.Pick(tester.AllPuzzles), record));
            Add(workshop.Daily, records);
        });
    }

    /// <summary>New records from a JSON file and the fields.</summary>
    public void Import() => FromFields("Import new records", () =>
    {
        var fileName = Required(fileNameInputField);
        if (!int.TryParse(Required(startIndexInputField), out _))
            throw new InputException(startIndexInputField.Name + " parse edemedi");
        // An empty item counts here, so "A,,B" names three sections, while the same text in an
        // import file names two. The fields are all read before the file is loaded, so an empty
        // one leaves jsonPuzzles untouched.
        var naming = new CityNaming(
            CityNaming.Typed(Required(puzzelNamesInputField)),
            CityNaming.Typed(Required(puzzleColorsInputField)),
            Required(puzzleLevelNameInputField),
            Required(puzzleUpperLevelInputField),
            Required(puzzleUpperLeveDispayInputField));
        LoadFromDisc(fileName);
        AddRegular(naming);
    });

    public void ImportOnlyPuzzleWordsMulti() => FromFields("Replace the words", () =>
    {
        LoadFromDisc(Required(fileNameInputField));
        FillWordPuzzles();
        // The surplus is reported only after the words are replaced, and it does not undo them.
        // FromFields cleared the text beforehand and writes again only on a problem, so this
        // message stays.
        if (jsonPuzzles.Count > wordPuzzles.Count)
            infoText.Text = $"Only the first {wordPuzzles.Count} of {jsonPuzzles.Count} puzzles had a record to go to.";
    });

    /// <summary>
    /// The JSON is parsed before the record is looked for, so if both are wrong the JSON is what
    /// gets reported.
    /// </summary>
    public void ImportOnlyPuzzleWords() => FromFields("Replace the record's words", () =>
        PuzzleList.ParseOne(Required(SinglePuzzleWordsInput))
            .Fill(singlePuzzle ?? throw new InputException("No record is shown.")));

    /// <summary>
    /// Colours, section ids and the city id are left null and so stay as they are. Too few names
    /// for the sections refuses the whole change.
    /// </summary>
    public void ChangeLevelNames() => FromFields("Rename the records", () =>
        new CityNaming(CityNaming.Typed(Required(puzzelNamesInputField)), CityDisplay: Required(puzzleUpperLeveDispayInputField))
            .Apply(wordPuzzles));

    void FromFields(string title, Action action)
    {
        infoText.Text = "";
        // Do gives back null when the action went through, and otherwise the text to show.
        if (workshop.Jobs.Do(title, action) is { } problem)
            infoText.Text = problem;
    }

    /// <summary>Reads a file of a start index, some lines between and the JSON, and hands over the lines between.</summary>
    void FromFile(string title, int lineCount, Action<string[]> import)
    {
        NewInfoText.Text = "start...";
        NewInfoText.Text = workshop.Jobs.Do(title, () =>
        {
            var fileName = Required(NewFileInputField);
            var text = workshop.Data.Read(fileName);
            // A final line break ends the last line and starts none.
            var lines = WordLists.Lines(text.EndsWith('\n') ? text[..^(text.EndsWith("\r\n") ? 2 : 1)] : text);
            // The count includes the start index and the JSON, so seven lines leave five for the
            // import and two leave none. The JSON must therefore stand on a single line.
            if (lines.Length != lineCount)
                throw new InputException($"{fileName} file line is not {lineCount}");
            if (!int.TryParse(lines[0], out _))
                throw new InputException($"start index is not parsed {lines[0]} ");
            jsonPuzzles = PuzzleList.Parse(lines[^1]);
            import(lines[1..^1]);
        }) ?? "Ends";
    }

    void LoadFromDisc(string filename) => jsonPuzzles = PuzzleList.Parse(workshop.Data.Read(filename));

    void FillWordPuzzles()
    {
        // Pairs by position and stops at the shorter list, leaving any further records unchanged.
        foreach (var (puzzle, record) in jsonPuzzles.Zip(wordPuzzles))
            puzzle.Fill(record);
    }

    List<Record> NewRecords() => jsonPuzzles.ConvertAll(puzzle =>
    {
        // Each puzzle gets its own copy; filling the template itself would put one and the same
        // object in the list every time.
        var record = puzzlePrefab.Copy();
        puzzle.Fill(record);
        return record;
    });

    void AddRegular(CityNaming naming)
    {
        var records = NewRecords();
        // Naming can refuse for want of names or colours, so it has to come before the catalogue
        // is touched.
        naming.Apply(records);
        Add(workshop.Regular, records);
    }

    void Add(CatalogueFile catalogue, List<Record> records)
    {
        // Without this, records[0] below would throw on an empty list.
        if (records.Count == 0)
            throw new InputException("The file holds no puzzles.");
        records.ForEach(catalogue.Append);
        Log.Info($"Added the records {records[0].name} to {records[^1].name}.");
        // Raised after the last append, so that a handler finds all the new records in the
        // catalogue.
        Added?.Invoke(catalogue, records.Count);
    }

    /// <summary>
    /// Copies the titles, ids and colour that a CityNaming would set, and leaves the words alone.
    /// </summary>
    static void CopyTitles(Record from, Record to)
    {
        to.puzzleName = from.puzzleName;
        to.LevelColor = from.LevelColor;
        to.puzzleLevel = from.puzzleLevel;
        to.puzzleUpperLevel = from.puzzleUpperLevel;
        to.puzzleUpperDisplay = from.puzzleUpperDisplay;
    }

    /// <summary>
    /// Gives the text without outer blanks; a field of nothing but blanks counts as empty.
    /// </summary>
    static string Required(TextField field) =>
        field.Text.Trim() is { Length: > 0 } text ? text : throw new InputException(field.Name + " is empty");
}
