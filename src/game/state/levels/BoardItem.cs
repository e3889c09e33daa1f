namespace LetrasViajeras.Game;

/// <summary>One cell of a working grid.</summary>
sealed class BoardItem(int row, int column, int characterNumber)
{
    public const char Empty = '0';
    public const int NullMark = -2;

    public readonly int row = row;
    public readonly int column = column;

    /// <summary>A mark or a counter for the validator; the generator leaves it at -1.</summary>
    public int characterNumber = characterNumber;
    public char character = Empty;

    public bool isEmpty => character == Empty;
    public bool isNotNull => characterNumber != NullMark;

    public override string ToString() => isNotNull ? $"[{row}:{column}] = {character}" : "Null";
}
