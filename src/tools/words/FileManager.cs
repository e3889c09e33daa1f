/*
 * Turns two raw word lists into lists for level making, one file per step. Each step reads what an
 * earlier one wrote, so the order is MergeTwoFile, DeleteKesmeisatertiolanlarWords, Find4Words,
 * then CreateNewFile, the last two once for each len. The steps that return Progress are
 * iterators: nothing is read, checked or written until someone enumerates them, which
 * CreateNewFile leaves to the job it starts.
 */
namespace LetrasViajeras.Tools;

/// <summary>Prepares raw word lists for level making: merge, clean, cut by length, and find what each word spells.</summary>
sealed class FileManager(Workshop workshop) : Component
{
    public const string FilteredList = "MergedAndFilteredWordList.txt";

    const string MergedList = "MergedList.txt";
    const string FirstRawList = "tr1.txt";
    const string SecondRawList = "tr2.txt";
    const int WordsPerStep = 10;
    const int ShortestWord = 3;
    const int LongestWord = 7;

    /// <summary>The word length that the length operations work on.</summary>
    public int len = 5;

    public string LengthList => $"Word{len}.txt";
    public string SpelledList => $"LListof{len}Word.txt";

    public void CreateNewFile() =>
        workshop.Jobs.Start($"Write {SpelledList}", ForOneLength(() => FindWordsByLength(LengthList, SpelledList)));

    public IEnumerable<Progress> MergeTwoFile() =>
        WriteNextStep(MergedList, () =>
            Words(FirstRawList).Union(Words(SecondRawList)).Order().Where(word => word.Length is >= ShortestWord and <= LongestWord));

    /// <summary>
    /// Distinct comes after the replacements because they can make two words one: "kâr" and "kar"
    /// both leave as "kar". Only small letters need replacing, since Words has already lowered the
    /// case.
    /// </summary>
    public IEnumerable<Progress> DeleteKesmeisatertiolanlarWords() =>
        WriteNextStep(FilteredList, () =>
            Words(MergedList).Select(word => word.Replace('â', 'a').Replace('î', 'i').Replace("'", "")).Where(word => word.Length > 0)
                .Distinct());

    /// <summary>
    /// The length comes from len, not from the 4 in the name.
    /// </summary>
    public IEnumerable<Progress> Find4Words() =>
        ForOneLength(() => WriteNextStep(LengthList, () => Words(FilteredList).Where(word => word.Length == len)));

    public IEnumerable<Progress> FindWordsByLength(string filenamefrom, string filenameto)
    {
        Log.Info("Start...");
        var wheels = Words(filenamefrom);
        string[] allWords = [.. Words(FilteredList)];
        Log.Info($"lines.Count :{wheels.Count}");
        Log.Info($"lines2.Count :{allWords.Length}");

        // Anagrams spell the same words, so only the first of them is kept: after "amor", "roma"
        // is skipped here but can still turn up among the words that "amor" spells.
        var distinctWheels = wheels.DistinctBy(Letters.Sorted).ToList();
        var output = new List<string>();
        foreach (var (index, word) in distinctWheels.Index())
        {
            if (index % WordsPerStep == 0)
                yield return new(index, distinctWheels.Count);
            if (FindWordsInArray(word, allWords) is not { Length: > 0 } found)
                continue;
            Log.Info($"{word}=>{found}");
            output.Add($"{word}, {found}");
        }
        // Written only after the last word, so a run that stops early leaves the earlier file as
        // it was.
        workshop.Data.WriteLines(filenameto, output);
        Log.Info("End...");
    }

    /// <summary>Compares the two raw lists in the log, and writes nothing.</summary>
    public IEnumerable<Progress> MergeTwoFileAndFind37Words()
    {
        var (first, second) = (Words(FirstRawList), Words(SecondRawList));
        Log.Info($"File 1 length :{first.Count}");
        Log.Info($"File 2 length :{second.Count}");
        Log.Info($"Diff length :{first.Except(second).Count()}");
        foreach (var (index, line) in first.Index())
        {
            var matched = false;
            for (var other = 0; other < second.Count && !matched; other++)
            {
                // Yields at each comparison, not each line, so that a long search through the
                // second list still hands back control.
                yield return new(index, first.Count);
                matched = second[other] == line;
            }
            Log.Info(matched ? $"{line} == {line}" : line);
        }
        Log.Info("End...");
    }

    public string readFileIntoString(string FileName)
    {
        Log.Info("filePath " + workshop.Data.PathOf(FileName));
        return workshop.Data.readFileIntoString(FileName);
    }

    /// <summary>
    /// The log shows the word itself among those it spells; the second call takes it out. "amor"
    /// may log "amor,mar,roma" and return "mar, roma".
    /// </summary>
    static string FindWordsInArray(string find, string[] words)
    {
        string[] spelled = [.. WordLists.SpelledFrom(find, words)];
        Log.Info(string.Join(",", spelled));
        return WordLists.FindWordsInArray(find, spelled);
    }

    /// <summary>The merged list holds words of 3 to 7 letters only, so no other length names a file.</summary>
    IEnumerable<Progress> ForOneLength(Func<IEnumerable<Progress>> job)
    {
        if (len is < ShortestWord or > LongestWord)
            throw new InputException($"The word length must be {ShortestWord} to {LongestWord}, not {len}.");
        foreach (var progress in job())
            yield return progress;
    }

    List<string> Words(string name) => WordLists.ListWords(readFileIntoString(name), name);

    /// <summary>
    /// ToList finishes the reading before the first yield, so a list that is refused stops the step
    /// before anything is written.
    /// </summary>
    IEnumerable<Progress> WriteNextStep(string name, Func<IEnumerable<string>> read)
    {
        var lines = read().ToList();
        yield return new(1, 2);
        workshop.Data.WriteLines(name, lines);
        Log.Info("End...");
    }
}
