namespace WordGame;

/// <summary>A word placed on the grid, whose rows and columns count from the top left.</summary>
public sealed class PuzzleWord
{
    public int startRow;
    public int startColumn;
    public string word = "";
    public bool isHorizontal;
    public bool isBonusWord;

    /// <summary>Only ever set in the copy being played.</summary>
    public bool isFound;

    public (int Row, int Column) CellOf(int letter) =>
        isHorizontal ? (startRow, startColumn + letter) : (startRow + letter, startColumn);

    public IEnumerable<(int Row, int Column)> Cells() => Enumerable.Range(0, word.Length).Select(CellOf);

    public PuzzleWord Copy() => (PuzzleWord)MemberwiseClone();
}
