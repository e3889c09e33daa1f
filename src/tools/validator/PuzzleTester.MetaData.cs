namespace LetrasViajeras.Tools;

// The check on ids, titles and colours.
sealed partial class PuzzleTester
{
    /// <param name="run">The list that the run checks, whose colours are checked as well when it is the daily one.</param>
    public void TestPuzzlesMetaData(List<Puzzle>? run = null) => ReportOnBoth(
        "Test Puzzle's MetaData",
        run,
        TutorialFindings().Concat(AllPuzzles.SelectMany(MetaDataFindings)),
        from puzzle in DailyOf(run)
        where !puzzle.HasAccentColor()
        select $"{Catalogue.Daily} {puzzle.name} has the colour \"{puzzle.LevelColor}\", which does not parse");

    /// <summary>The first level's tutorial traces its first three wheel letters forwards and then backwards, as two words.</summary>
    IEnumerable<string> TutorialFindings()
    {
        if (AllPuzzles is not [var first, ..])
            yield break;
        if (!first.LettersInPuzzle.StartsWith(TutorialWords[0], StringComparison.Ordinal))
            yield return $"{first.name} has the wheel {first.LettersInPuzzle}, and the tutorial needs it to begin with {TutorialWords[0]}";
        foreach (var word in TutorialWords.Where(word => !first.Words().Contains(word)))
            yield return $"{first.name} lacks the word {word}, which the tutorial asks for";
    }

    static readonly string[] TutorialWords = ["OÍR", "RÍO"];

    IEnumerable<string> MetaDataFindings(Puzzle puzzle, int index)
    {
        if (BlockEndingAt(index, Catalogue.LevelsPerCity) is { } city)
        {
            if (Differ(city, level => level.puzzleUpperLevel))
                yield return $"{city[0].puzzleUpperLevel} has wrong upper level";
            if (Differ(city, level => level.puzzleUpperDisplay))
                yield return $"{city[0].puzzleUpperLevel} has wrong upper level display";
        }
        if (BlockEndingAt(index, Catalogue.LevelsPerSection) is { } section)
        {
            if (Differ(section, level => level.LevelColor, Colour))
                yield return $"{puzzle.name} has wrong color";
            if (Differ(section, level => WithoutLast(1, level.puzzleLevel)))
                yield return $"{puzzle.name} has wrong puzzle level";
            if (Differ(section, SectionName))
                yield return $"{puzzle.name} has wrong puzzle name";
        }
        if (!EndsInDigit(puzzle.puzzleLevel, Sections.Of(index % Catalogue.LevelsPerCity) + 1))
            yield return $"{puzzle.name} has wrong level name number";
        if (!EndsInDigit(puzzle.puzzleName, index % Catalogue.LevelsPerSection + 1))
            yield return $"{puzzle.name} has wrong name number";
        // Read as the game reads it, which paints a colour that does not parse black.
        if (!puzzle.HasAccentColor())
            yield return $"{puzzle.name} has the colour \"{puzzle.LevelColor}\", which does not parse";
    }

    List<Puzzle>? BlockEndingAt(int index, int size) =>
        (index + 1) % size == 0 ? AllPuzzles.GetRange(index + 1 - size, size) : null;

    /// <summary>Whether the block's records disagree on a field; if so, the log shows the values.</summary>
    /// <param name="meaning">What the field's text stands for, when two texts can say the same.</param>
    static bool Differ(List<Puzzle> block, Func<Puzzle, string> field, Func<Puzzle, string>? meaning = null)
    {
        var values = block.DistinctBy(meaning ?? field).Select(field).ToList();
        if (values.Count > 1)
            Log.Info(string.Join(",", values));
        return values.Count > 1;
    }

    /// <summary>A colour as the game paints it: "#D6456B" and "d6456b" are one colour, and one that does not parse is its text.</summary>
    static string Colour(Puzzle puzzle) => puzzle.HasAccentColor() ? $"{puzzle.AccentColor()}" : puzzle.LevelColor;

    static string SectionName(Puzzle puzzle) => WithoutLast(2, puzzle.puzzleName);

    static string WithoutLast(int count, string text) => text[..Math.Max(0, text.Length - count)];

    static bool EndsInDigit(string text, int digit) => text.EndsWith((char)('0' + digit));
}
