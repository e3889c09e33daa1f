/*
 * Checks the letters and words of the records in a run, adding one section to the report for each
 * check. A check that can judge a record alone gives ReportWords a function that picks its
 * offending words. Those for duplicate puzzles and the dictionary first gather from the whole
 * list, then pass their findings to Report.
 */
namespace LetrasViajeras.Tools;

// The checks on letters and words.
sealed partial class PuzzleTester
{
    public void TestDuplicatePuzzles(List<Puzzle> puzzles)
    {
        // The key is the sorted letters, so the wheels ROMA and AMOR match, and both records are
        // reported.
        var byLetters = puzzles.ToLookup(puzzle => Letters.Sorted(puzzle.LettersInPuzzle));
        Report(
            "Test Duplicate Puzzles",
            from puzzle in puzzles
            where byLetters[Letters.Sorted(puzzle.LettersInPuzzle)].Count() > 1
            select $"{puzzle.name}=>{puzzle.FirstWord()}");
    }

    public void TestDuplicateWords(List<Puzzle> puzzles) =>
        ReportWords("Test Duplicate Words", puzzles, puzzle =>
            puzzle.Words().GroupBy(word => word).Where(copies => copies.Count() > 1).Select(copies => copies.Key));

    public void TestIsFoundTrueWords(List<Puzzle> puzzles) =>
        ReportWords("Test Found True Words", puzzles, puzzle =>
            puzzle.PuzzleWords.Where(word => word.isFound).Select(word => word.word));

    public void TestWordContainsControlCharcter(List<Puzzle> puzzles) =>
        ReportWords("Test Word Contains Invalid Charcter", puzzles, puzzle =>
            puzzle.Words().Where(word => !Letters.AreAllLetters(word)));

    public void TestGererateGivenLetters(List<Puzzle> puzzles) =>
        ReportWords("Test Generate Given Letters", puzzles, puzzle =>
            puzzle.Words().Where(word => !Letters.isStringContainsOtherString(puzzle.LettersInPuzzle, word)));

    public void TestDictionary(List<Puzzle> puzzles)
    {
        // Distinct words are looked up once for the whole list; the findings still name each
        // record that uses a missing one.
        var missing = workshop.NotInDictionary(puzzles.DistinctWords()).ToHashSet();
        Report(
            "Test Dictionary",
            from puzzle in puzzles
            from word in puzzle.Words()
            where missing.Contains(word)
            select $"{puzzle.name}=>{word}");
    }

    /// <summary>
    /// A record without offenders gives no line, so a check that finds none leaves Report to print
    /// the pass line.
    /// </summary>
    void ReportWords(string title, List<Puzzle> puzzles, Func<Puzzle, IEnumerable<string>> offenders) =>
        Report(
            title,
            from puzzle in puzzles
            let words = offenders(puzzle).ToList()
            where words.Count > 0
            select $"{puzzle.name}=>{string.Join(",", words)}");
}
