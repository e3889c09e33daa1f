namespace LetrasViajeras.Tools;

/// <summary>The largest grid that the game's board shows, and the largest that the tools will make at all.</summary>
static class Board
{
    public const int MostRows = 9;
    public const int MostColumns = 10;

    /// <summary>Far beyond any board, and small enough that a mistyped size cannot stall the preview.</summary>
    public const int LargestSide = 100;

    public static bool Holds(int rows, int columns) => rows is >= 1 and <= MostRows && columns is >= 1 and <= MostColumns;

    public static bool Holds(Puzzle puzzle) => Holds(puzzle.rowCount, puzzle.columnCount);

    public static string Refusal(Puzzle puzzle) =>
        $"a grid of {puzzle.rowCount} by {puzzle.columnCount} does not fit the board of {MostRows} rows by {MostColumns} columns";
}
