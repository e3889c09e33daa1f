namespace LetrasViajeras.Game;

/// <summary>How far the player has come in a section.</summary>
/// <param name="per">The share of its puzzles that are done.</param>
/// <param name="isTextShown">Whether it holds the newest puzzle, and so shows that share.</param>
readonly record struct SectionProgress(bool locked, float per = 0, bool isTextShown = false)
{
    public static SectionProgress Of(IReadOnlyList<Puzzle> puzzles, string section, int highest)
    {
        var indexes = Enumerable.Range(0, puzzles.Count).Where(index => puzzles[index].puzzleLevel == section).ToList();
        return indexes is [] || indexes[0] > highest
            ? new(locked: true)
            : new(locked: false, (float)indexes.Count(index => index < highest) / indexes.Count, highest <= indexes[^1]);
    }

    /// <summary>A puzzle's name is its section's, a space and one digit.</summary>
    public static string NameOf(Puzzle puzzle) => puzzle.puzzleName[..Math.Max(0, puzzle.puzzleName.Length - 2)];
}
