/*
 * Converts a placed word between the file's form and the game's record; only these five values
 * cross, so isFound is neither exported nor set on import.
 */
namespace LevelImporter;

/// <summary>A placed word of an import or export file.</summary>
sealed record PuzzleWord(int startRow, int startColumn, string word = "", bool isHorizontal = false, bool isBonusWord = false)
{
    public static PuzzleWord From(WordGame.PuzzleWord placed) =>
        new(placed.startRow, placed.startColumn, placed.word, placed.isHorizontal, placed.isBonusWord);

    public WordGame.PuzzleWord ToRecord() => new()
    {
        startRow = startRow,
        startColumn = startColumn,
        word = word,
        isHorizontal = isHorizontal,
        isBonusWord = isBonusWord,
    };
}
