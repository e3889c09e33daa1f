using LetrasViajeras.Tools;

namespace LevelImporter;

// What the importer writes: records as JSON, and the words that the dictionary lacks.
sealed partial class LevelImporter
{
    public const string ListNotInDictionaryOutput = "OlmayanKelimeler.txt";
    public const string LevelsNotInDictionaryOutput = "sondortsehirolmayanlar.txt";

    public List<WordGame.Puzzle> gamepuzzles = [];

    /// <summary>The running number of the next exported puzzle; it carries on from one export to the next.</summary>
    public int puzzleStartNo = 1;
    public int filenameForExport = 1;

    public void ExportCityPuzzles() => FromFields($"Write {filenameForExport}.json", () =>
    {
        var numbered = gamepuzzles.Select((record, index) => Puzzle.From(record, puzzleStartNo + index));
        var list = new PuzzleList { puzzles = [.. numbered] };
        workshop.Data.Write($"{filenameForExport}.json", list.ToJson());
        puzzleStartNo += gamepuzzles.Count;
        Log.Info("End...");
    });

    public void FindWordsNotIncludeDict() => FromFields($"Write {ListNotInDictionaryOutput}", () =>
    {
        Log.Info("started...");
        var fileName = Required(DictionaryFileName);
        if (!workshop.Data.Has(fileName))
            Log.Error("file yok..." + workshop.Data.PathOf(fileName));
        var words = workshop.Data.readFileIntoString(fileName)
            .Split(['\r', '\n', ',', '-'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            // Compared with the keys letter for letter, case and all, but never by what does not show.
            .Select(WordLists.Seen)
            .Where(word => word.Length > 0)
            .Distinct()
            .ToList();
        Log.Info($"{words.Count}");
        workshop.Data.Write(ListNotInDictionaryOutput, string.Join(",", workshop.NotInDictionary(words)));
        Log.Info("end...");
    });

    public void FindWordNotIncludeDictionary() => FromFields($"Write {LevelsNotInDictionaryOutput}", () =>
    {
        Log.Info("Start...");
        workshop.WriteWordsNotInDictionary(tester.AllPuzzles, LevelsNotInDictionaryOutput);
        Log.Info("End...");
    });
}
