/*
 * Each public method moves one edge by one step through Resize, which runs as a single job. Resize
 * works out the new size, throws an InputException if a rule is broken, and only then changes the
 * record and redraws it. Because the checks come before the first assignment, a refused request
 * leaves the record as it was.
 */
namespace LetrasViajeras.Tools;

// Adding and removing the outermost rows and columns.
sealed partial class LevelCreatorUI
{
    public void EnBasaSatirEkle() => Resize("Add a column at the left", left: 1);

    public void EnBastanSatirSil() => Resize("Remove the leftmost column", left: -1);

    public void EnBasaSutunEkle() => Resize("Add a row at the top", top: 1);

    public void EnBastanSutunSil() => Resize("Remove the top row", top: -1);

    public void EnSonaSutunEkle() => Resize("Add a row at the bottom", bottom: 1);

    public void EnSonaSatirEkle() => Resize("Add a column at the right", right: 1);

    public void EnSondanSutunSil() => Resize("Remove the bottom row", bottom: -1);

    public void EnSondanSatirsil() => Resize("Remove the rightmost column", right: -1);

    void Resize(string title, int left = 0, int top = 0, int right = 0, int bottom = 0) => workshop.Jobs.Do(title, () =>
    {
        var record = puzzle ?? throw new InputException("No record is shown.");
        var (rows, columns) = (record.rowCount + top + bottom, record.columnCount + left + right);
        // The counts are already the new ones, so when an edge is removed they equal the index of
        // the old last column or row: 5 columns less the right one gives 4, and column 4 was the
        // last.
        var holdsLetters = record.PuzzleWords.SelectMany(word => word.Cells()).Any(cell =>
            (left < 0 && cell.Column == 0) || (right < 0 && cell.Column == columns)
            || (top < 0 && cell.Row == 0) || (bottom < 0 && cell.Row == rows));
        if (holdsLetters)
            throw new InputException("That edge holds letters, so it stays.");
        if (rows < 0 || columns < 0)
            throw new InputException("There is no such edge left to remove.");
        // Only growth is held to the board's limits, so a larger record can still shrink if it
        // passes the next check.
        if ((top + bottom > 0 && rows > Board.MostRows) || (left + right > 0 && columns > Board.MostColumns))
            throw new InputException($"The board shows at most {Board.MostRows} rows by {Board.MostColumns} columns, so the grid grows no larger.");
        if (!IsDrawable(rows, columns))
            throw new InputException($"A grid has at most {Board.LargestSide} rows and {Board.LargestSide} columns.");

        (record.rowCount, record.columnCount) = (rows, columns);
        // Starts count from the top left, so only a change there shifts them.
        foreach (var word in record.PuzzleWords)
            (word.startRow, word.startColumn) = (word.startRow + top, word.startColumn + left);
        ShowPuzzle();
    });
}
