namespace LetrasViajeras.Tools;

/// <summary>A blank working grid of a record's size, for one check to mark.</summary>
sealed class CheckGrid
{
    readonly BoardItem[,] cells;

    public CheckGrid(Puzzle puzzle)
    {
        cells = new BoardItem[Math.Max(0, puzzle.rowCount), Math.Max(0, puzzle.columnCount)];
        for (var row = 0; row < cells.GetLength(0); row++)
        {
            for (var column = 0; column < cells.GetLength(1); column++)
                cells[row, column] = new(row, column, characterNumber: 0);
        }
    }

    /// <summary>A grid in which each cell's number is the count of the words that cover it.</summary>
    public static CheckGrid Covered(Puzzle puzzle)
    {
        var grid = new CheckGrid(puzzle);
        foreach (var cell in puzzle.PuzzleWords.SelectMany(grid.Under))
            cell.characterNumber++;
        return grid;
    }

    /// <summary>The cell, or null outside the grid.</summary>
    public BoardItem? At((int Row, int Column) place) =>
        (uint)place.Row < cells.GetLength(0) && (uint)place.Column < cells.GetLength(1) ? cells[place.Row, place.Column] : null;

    /// <summary>Those of the word's cells that lie inside the grid.</summary>
    public IEnumerable<BoardItem> Under(PuzzleWord word) => word.Cells().Select(At).OfType<BoardItem>();

    public bool Holds(PuzzleWord word) => Under(word).Count() == word.word.Length;

    public int SumUnder(PuzzleWord word) => Under(word).Sum(cell => cell.characterNumber);
}
