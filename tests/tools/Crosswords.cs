namespace LetrasViajeras.Tests;

/// <summary>Reads a grid as a player would, without help from the generator or the validator.</summary>
static class Crosswords
{
    /// <summary>The letters lie in the grid, agree where they cross, and form no run that is not one of the words.</summary>
    public static void AssertReadsOnlyItsWords(Puzzle puzzle)
    {
        var grid = new char[puzzle.rowCount, puzzle.columnCount];
        foreach (var word in puzzle.PuzzleWords)
        {
            foreach (var ((row, column), letter) in word.Cells().Zip(word.word))
            {
                Assert.True(grid[row, column] == '\0' || grid[row, column] == letter, $"{word.word} clashes in {puzzle.name}");
                grid[row, column] = letter;
            }
        }
        var (rows, columns) = (Enumerable.Range(0, puzzle.rowCount), Enumerable.Range(0, puzzle.columnCount));
        var runs = rows.Select(row => string.Concat(columns.Select(column => grid[row, column])))
            .Concat(columns.Select(column => string.Concat(rows.Select(row => grid[row, column]))))
            .SelectMany(line => line.Split('\0'))
            .Where(run => run.Length > 1);
        Assert.Equal(puzzle.PuzzleWords.Select(word => word.word).Order(), runs.Order());
    }
}
