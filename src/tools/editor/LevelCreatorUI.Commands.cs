namespace LetrasViajeras.Tools;

// The batch utilities that only the command line starts.
sealed partial class LevelCreatorUI
{
    static readonly string[] StockTitles = ["CASCO ANTIGUO", "EL MERCADO", "EL PUERTO", "LOS JARDINES", "EL MIRADOR", "DE NOCHE"];

    /// <summary>The city keeps its display name: its id is no Spanish name to show.</summary>
    public IEnumerable<Progress> ShuffleAllPuzlesWordsSetTitleAndColor() => ShuffleAndTitle((record, position) =>
        record.puzzleName = Sections.LevelName(StockTitles[Sections.Of(position)], position));

    public IEnumerable<Progress> FindOtherWords11(string filenamefrom, string filenameto) =>
        FindOtherWords1(filenamefrom, filenameto);

    /// <summary>Pairs each record with the input's entry at its position, unless the record holds that word.</summary>
    public IEnumerable<Progress> FindOtherWords(string filenamefrom, string filenameto) => InOneStep(() =>
    {
        var entries = WordLists.Entries(Data.readFileIntoString(filenamefrom));
        if (entries.Length < puzzles.Count)
            throw new InputException($"{filenamefrom} has {entries.Length} entries for {puzzles.Count} records.");
        Data.WriteLines(filenameto, puzzles.Zip(entries, (record, entry) =>
            LoggedExtraWordsLine(record, CapitalWords(entry).Except(record.Words()))));
    });

    public IEnumerable<Progress> FindWordsByLength(string filenamefrom, string filenameto) => InOneStep(() =>
    {
        var (wheels, allWords) = (ListWords(filenamefrom), ListWords("Deleted7extendedlist.txt").ToArray());
        Data.WriteLines(
            filenameto,
            from wheel in wheels
            let found = WordLists.FindWordsInArray(wheel, allWords)
            where found.Length > 0
            select $"{wheel}, {found}");
    });

    public IEnumerable<Progress> DeleteWords(string filenameto) => InOneStep(() =>
    {
        var unwanted = ListWords("removel_list.txt");
        Data.WriteLines(filenameto, ListWords("_7extendedlist.txt").Except(unwanted));
    });

    /// <summary>For each record, what the input line that starts with its first word has beyond the record's own words.</summary>
    public IEnumerable<Progress> FormatTurkishWords(string filenamefrom, string filenameto) => InOneStep(() =>
    {
        var text = Data.readFileIntoString(filenamefrom).ToUpper(Letters.Spanish).Replace(" ", "");
        var lines = WordLists.Lines(string.Join(',', text.Split('(', ')', '[', ']'))).Select(CapitalWords).ToList();
        Data.WriteLines(
            filenameto,
            from record in puzzles
            let line = lines.Find(words => words.FirstOrDefault() == record.FirstWord()) ?? []
            select $"{string.Join(",", line.Except(record.Words()))}=={string.Join(",", record.Words())}");
    });

    public IEnumerable<Progress> FindWordNotIncludeDictionaryFromFile() => InOneStep(() =>
    {
        var missing = workshop.NotInDictionary(Words("amsterdamvehongkongbutunhepsi.txt"));
        Data.Write("amsterdamvehongkongdahilolmayanlar.txt", string.Join(",", missing));
    });

    /// <summary>Logs, for each record, the listed words that its wheel spells and that it lacks.</summary>
    public IEnumerable<Progress> Test1() => InOneStep(() =>
    {
        var allWords = Words("AllWordIntoFile.txt");
        foreach (var record in puzzles)
        {
            var lacking = WordLists.SpelledFrom(record.LettersInPuzzle, allWords).Except(record.Words());
            Log.Info($"{record.FirstWord()}:{string.Join(",", lacking)}");
        }
    });

    /// <summary>Sorts the words of each proposed level by how often the records use them already.</summary>
    public IEnumerable<Progress> CheckNewList(string filenameto) => InOneStep(() =>
    {
        // A word counts whatever its case and whatever shows as nothing in it, as the player sees the records' words.
        var uses = puzzles.SelectMany(WordLists.Words).CountBy(Counting).ToDictionary();
        string Counted(string word) => $"{uses.GetValueOrDefault(Counting(word))}:{word}";

        // A line that shows as nothing is as empty as one that holds nothing.
        var lines = Lines("NewList.txt").Where(line => WordLists.Seen(line).Length > 0)
            .Select(line => WordLists.Words(line).Select(WordLists.Seen).Where(word => word.Length > 0).OrderBy(Counted)).ToList();
        Data.WriteLinesTogether(
            (filenameto, lines.Select(words => string.Join(",", words.Select(Counted)))),
            ("CheckedWithoutCount.txt", lines.Select(words => string.Join(",", words))));
    });

    public IEnumerable<Progress> AllWordIntoFile(string filenameto) =>
        InOneStep(() => Data.WriteLines(filenameto, [string.Join(",", puzzles.DistinctWords())]));

    public IEnumerable<Progress> PrintAllPuzlesInfos(string filenameto) => InOneStep(() =>
    {
        var lines = puzzles.Select((record, position) => $"{position + 1}. {record.puzzleLevel} {record.puzzleName}").ToList();
        lines.ForEach(Log.Info);
        Data.WriteLines(filenameto, lines);
    });

    string[] Lines(string name) => WordLists.Lines(Data.readFileIntoString(name));

    static string Counting(string word) => WordLists.Seen(word).ToUpper(Letters.Spanish);

    /// <summary>The words between the commas of a file's lines, each once, as they show and in capitals as the records hold them.</summary>
    string[] Words(string name) => [.. Lines(name).SelectMany(CapitalWords).Distinct()];

    /// <summary>The words of a file of one word a line, as they show and in capitals as the records hold them.</summary>
    List<string> ListWords(string name) => WordLists.ListWordsInCapitals(Data.readFileIntoString(name), name);

    /// <summary>The words between the commas of one line, as they show and in capitals; one that shows as nothing is none.</summary>
    static string[] CapitalWords(string line) => [.. WordLists.Words(line).Select(WordLists.InCapitals).Where(word => word.Length > 0)];

    static IEnumerable<Progress> InOneStep(Action work)
    {
        Log.Info("Start...");
        work();
        Log.Info("End...");
        yield return Progress.Complete;
    }
}
