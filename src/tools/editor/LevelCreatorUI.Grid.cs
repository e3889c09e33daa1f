/*
 * Draws a record over several frames, so that its words appear one after another. Draw replaces
 * whatever drawing is still running; loadGrid then empties the board, sets the cell size, makes
 * the cells and fills in the words. The size has to be set before the cells are made, because
 * NewCell and Fill measure by it.
 */
namespace LetrasViajeras.Tools;

// Drawing a record: two frames of preparation, then a word a frame.
sealed partial class LevelCreatorUI
{
    /// <summary>The larger of the sizes that the width and the height allow, where the grid still fits the other way.</summary>
    public static float CellSize(Vector2 room, int rows, int columns)
    {
        var (byWidth, byHeight) = SizeBounds(room, rows, columns);
        // For 4 rows by 10 columns in a room of 1050 by 440, the width allows 100 and the height
        // 97.8; four rows of 100 take 400, which is under 440, so 100 wins. In a height of 390
        // they would not fit, and the height's 86.7 is used.
        if (byWidth > byHeight)
            return byWidth * rows < room.Y ? byWidth : byHeight;
        return byHeight * columns < room.X ? byHeight : byWidth;
    }

    /// <summary>
    /// The added half also keeps the divisor above zero for a grid without rows or columns.
    /// </summary>
    static (float ByWidth, float ByHeight) SizeBounds(Vector2 room, int rows, int columns) =>
        (room.X / (columns + 0.5f), room.Y / (rows + 0.5f));

    void Draw(IEnumerator<Wait> steps)
    {
        // Two drawings at once would both add cells to the same grid, so the earlier one stops
        // first.
        drawing?.Stop();
        drawing = Run(steps);
    }

    IEnumerator<Wait> loadGrid(Puzzle p)
    {
        yield return Wait.For(clearGrid());
        yield return Wait.For(setGrid(p));

        GridCellObjects = new Box[Math.Max(0, p.rowCount), Math.Max(0, p.columnCount)];
        for (var row = 0; row < p.rowCount; row++)
        {
            // The cells are added row by row, since the grid is given only a number of columns to
            // lay them out by.
            for (var column = 0; column < p.columnCount; column++)
                GridCellObjects[row, column] = glg.Add(NewCell());
        }

        foreach (var word in p.PuzzleWords)
        {
            foreach (var ((row, column), letter) in word.Cells().Zip(word.word))
            {
                // A word may run past the grid's edge; its letters outside are skipped, where
                // indexing the array would throw.
                if (row >= 0 && row < p.rowCount && column >= 0 && column < p.columnCount)
                    Fill(GridCellObjects[row, column], letter, word.isBonusWord);
            }
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> clearGrid()
    {
        // The loop ends only because Destroy takes the box out of Children at once.
        while (glg.Children.Count > 0)
        {
            Log.Info("board cleaning...");
            glg.Children[0].Destroy();
        }
        yield return Wait.Frame;
    }

    IEnumerator<Wait> setGrid(Puzzle p)
    {
        var size = CellSize(glg.Size, p.rowCount, p.columnCount);
        (glg.Columns, glg.CellSize, glg.Spacing) = (Math.Max(1, p.columnCount), new(size), new(size / 10));

        var (byWidth, byHeight) = SizeBounds(glg.Size, p.rowCount, p.columnCount);
        // The engine runs in the game's Spanish, which writes a decimal comma; the tools' log is English.
        Log.Info(FormattableString.Invariant($"rect size {glg.Width}:{glg.Height}"));
        Log.Info(FormattableString.Invariant($"cell size {byWidth}:{byHeight}"));
        // This is the width the grid would take with the height's cell size, the figure CellSize
        // compares with the room.
        Log.Info(FormattableString.Invariant($"width cell size {byHeight * p.columnCount}"));
        Log.Info(FormattableString.Invariant($"height cell size {byWidth * p.rowCount}"));
        yield return Wait.Frame;
    }

    Box NewCell() =>
        new Box(emptyCell, glg.CellSize.X / 8)
            .With(new Label("", glg.CellSize.X * 0.6f, Color.White) { IsPlain = true }.Hidden());

    void Fill(Box cell, char letter, bool isBonus)
    {
        // NewCell puts the label in first, and this cast relies on it.
        var text = (Label)cell.Children[0];
        (cell.Color, text.Text, text.Active) = (fullCell, letter.ToString(), true);
        // The outline is only ever set, so a cell shared with a bonus word keeps it when a plain
        // word is drawn later.
        if (isBonus)
            cell.Outline = (Theme.Gold, glg.CellSize.X / 12);
    }
}
