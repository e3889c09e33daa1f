/*
 * Runs batch jobs over the editor's current records: some write word lists to the data folder, and
 * one shuffles and titles the records themselves. Most button methods hand an iterator to the
 * workshop's job runner, and its body advances only as the runner asks for the next Progress.
 * Checks and file writes inside an iterator therefore happen during the job, not at the click.
 */
namespace LetrasViajeras.Tools;

// The batch utilities that have a button.
sealed partial class LevelCreatorUI
{
    public const string ExtraWordsInput = "ikisehirtumkelimeler.txt";
    public const string ExtraWordsOutput = "ikisehirtumkelimelerout.txt";
    public const string NotInDictionaryOutput = "sonikisehirolmayanlar.txt";

    /// <summary>
    /// Indexed by section like CityTitles, so both lists must keep the same length and order.
    /// </summary>
    static readonly string[] CityColours = "1c7baf,96477c,ff007e,0047c6,00c9c9,d97118".Split(',');
    static readonly string[] CityTitles =
        "Zümrüt Budha Tapınağı,Mermer Tapınak,Yüzen çarşı,heykeller,Gecenin büyüsü,Fenerlerin Dansı".Split(',');

    WorkFolder Data => workshop.Data;

    public void SetExtraWords() =>
        workshop.Jobs.Start($"Write {ExtraWordsOutput}", FindOtherWords1(ExtraWordsInput, ExtraWordsOutput));

    public void FindWordNotIncludeDictionaryUI() =>
        workshop.Jobs.Start($"Write {NotInDictionaryOutput}", FindWordNotIncludeDictionary());

    public void PrintAllPuzlesWordsUI(string filenameto) =>
        workshop.Jobs.Start($"Write {filenameto}", PrintAllPuzlesWords(filenameto));

    public void ShuffleAllPuzlesWordsUI() => workshop.Jobs.Start("City set-up", ShuffleAllPuzlesWords());

    public void CreatePuzzleLevelList(string filename) => workshop.Jobs.Do($"Write {filename}", () =>
    {
        Log.Info("Start...");
        Log.Info(Data.PathOf(filename));
        // Records without letters or without words get no line, so line numbers in the file need
        // not match record positions.
        var playable = puzzles.Where(record => record.LettersInPuzzle.Length > 0 && record.PuzzleWords.Count > 0);
        Data.WriteLines(filename, playable.Select(WordLists.FirstWord));
        Log.Info("End...");
    });

    /// <summary>For each record, the words of a list that its first word spells and that it does not hold.</summary>
    public IEnumerable<Progress> FindOtherWords1(string filenamefrom, string filenameto)
    {
        Log.Info("Start...");
        // Each entry as it shows, so that a character that shows as nothing makes no second word of one.
        string[] allWords = [.. WordLists.Entries(Data.readFileIntoString(filenamefrom)).Select(WordLists.InCapitals).Distinct()];
        Log.Info($"allwords count {allWords.Length}");

        var lines = new List<string>();
        foreach (var record in puzzles)
        {
            var spelled = WordLists.FindWordsInArray(record.FirstWord(), allWords);
            Log.Info("all words " + spelled);
            // Except also drops repeats, so each extra word is listed once.
            var extraWords = WordLists.Words(spelled).Except(record.Words()).ToList();
            Log.Info("extra words :" + string.Join(",", extraWords));
            // Reported before the line is added, so the count is of finished records and starts at
            // 0.
            yield return new(lines.Count, puzzles.Count);
            lines.Add(LoggedExtraWordsLine(record, extraWords));
        }
        // Written only after the last record, so a run that stops early leaves the output file
        // untouched.
        Data.WriteLines(filenameto, lines);
        Log.Info("End...");
    }

    public IEnumerable<Progress> FindWordNotIncludeDictionary()
    {
        Log.Info("Start...");
        // All the work happens in this one call; the first progress step follows it.
        workshop.WriteWordsNotInDictionary(puzzles, NotInDictionaryOutput);
        yield return new(1, 2);
        yield return Progress.Complete;
        Log.Info("End...");
    }

    public IEnumerable<Progress> PrintAllPuzlesWords(string filenameto) => workshop.WriteWordLines(filenameto, puzzles);

    /// <summary>Sets the records up as the 54 levels of one city: shuffled wheels, ids, titles and colours.</summary>
    public IEnumerable<Progress> ShuffleAllPuzlesWords() => ShuffleAndTitle((record, position) =>
    {
        record.LevelColor = CityColours[Sections.Of(position)];
        record.puzzleLevel = Sections.Id("bangkok", position);
        // Turkish capitals turn i into İ, so "Gecenin" becomes "GECENİN".
        record.puzzleName = Sections.LevelName(CityTitles[Sections.Of(position)].ToUpper(Letters.Turkish), position);
        record.puzzleUpperLevel = record.puzzleUpperDisplay = "BANGKOK";
    });

    IEnumerable<Progress> ShuffleAndTitle(Action<Puzzle, int> title)
    {
        // Checked before any record is touched, which also keeps every position within the one
        // city that the titles and colours describe.
        if (puzzles.Count > Catalogue.LevelsPerCity)
            throw new InputException($"A city has {Catalogue.LevelsPerCity} levels, but {puzzles.Count} records are selected.");

        Log.Info("Start...");
        foreach (var (position, record) in puzzles.Index())
        {
            // Changes the record in place, so records already passed stay shuffled if the job
            // stops midway.
            record.LettersInPuzzle = Letters.Shuffled(record.LettersInPuzzle, new Random());
            title(record, position);
            Log.Info("new   :" + record.LettersInPuzzle);
            yield return new(position + 1, puzzles.Count);
        }
        Log.Info("End...");
    }

    static string LoggedExtraWordsLine(Puzzle record, IEnumerable<string> extraWords)
    {
        // Words CASA and SACA with the extra ASA give "CASA, SACA => ASA"; without extras the line
        // ends after the arrow, so each record still has its line.
        var line = $"{string.Join(", ", record.Words())} => {string.Join(", ", extraWords)}";
        Log.Info(line);
        return line;
    }
}
