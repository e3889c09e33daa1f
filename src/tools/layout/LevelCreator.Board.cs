/*
 * Keeps the crossword grid as one flat list of cells, row by row, and decides where a word may
 * lie. The search asks getAllStartPoing for the possible starts and then writes the word at one of
 * them. The list must match row and column, so after a change of size InitializeWordBoard has to
 * run before a cell is looked up.
 */
using System.Text;

namespace LetrasViajeras.Tools;

// The working grid: its size, and where a word may be written on it.
sealed partial class LevelCreator
{
    public readonly List<BoardItem> board = [];
    public int row = 5;
    public int column = 5;

    public void InitializeWordBoard()
    {
        board.Clear();
        for (var r = 0; r < row; r++)
        {
            for (var c = 0; c < column; c++)
                board.Add(new(r, c, characterNumber: -1));
        }
    }

    /// <summary>
    /// With 5 columns, row 2 and column 3 give index 13. A column past the right edge would land on
    /// the next row, so callers check the bounds first.
    /// </summary>
    public BoardItem getBoardItem(int rowpos, int columnpos) => board[rowpos * column + columnpos];

    /// <summary>The smallest near-square grid that takes the longest word and has a cell for every letter.</summary>
    public void initBoardBounds()
    {
        // For a longest word of 5 and 32 letters in all, the grid starts at 4 by 5 and grows to 5
        // by 5, 5 by 6 and then 6 by 6, which has 36 cells. The word list must not be empty, or
        // Max throws.
        column = words.Max(word => word.Length);
        row = column - 1;
        var letters = words.Sum(word => word.Length);
        while (row * column < letters)
            setBoardBounds();
    }

    public void setBoardBounds() => (row, column) = Grown(row, column);

    static (int Rows, int Columns) Grown(int rows, int columns) => rows == columns ? (rows, columns + 1) : (rows + 1, columns);

    /// <summary>From seven rows on, grows sideways first: the board on screen is wider than it is tall.</summary>
    static (int Rows, int Columns) GrownWider(int rows, int columns) =>
        rows < 7 ? Grown(rows, columns) : columns - rows <= 1 ? (rows, columns + 1) : (rows + 1, columns);

    public List<BoardItem> getAllStartPoing(string word, bool horizontal, bool first)
    {
        var starts = new List<BoardItem>();
        foreach (var cell in board)
        {
            if (CanStartAt(cell, word, horizontal, first))
                starts.Add(cell);
        }
        return starts;
    }

    public bool isUpAndDownCellEmpty(BoardItem boardItem) =>
        IsFree(boardItem.row - 1, boardItem.column) && IsFree(boardItem.row + 1, boardItem.column);

    public bool isLeftAndRightCellEmpty(BoardItem boardItem) =>
        IsFree(boardItem.row, boardItem.column - 1) && IsFree(boardItem.row, boardItem.column + 1);

    public bool isLastCellEmpty(BoardItem boardItem, int wordLength, bool horizontal) =>
        horizontal ? IsFree(boardItem.row, boardItem.column + wordLength) : IsFree(boardItem.row + wordLength, boardItem.column);

    public bool placeWordHorizantally(string word, BoardItem startPoint) => Write(word, startPoint, horizontal: true);

    public bool placeWordVertically(string word, BoardItem startPoint) => Write(word, startPoint, horizontal: false);

    public void PrintWordBoard()
    {
        var text = new StringBuilder();
        foreach (var cell in board)
            text.Append(cell.column == 0 ? "\n[" : "[").Append(cell.character).Append("] ");
        Log.Info(text.ToString());
    }

    bool CanStartAt(BoardItem start, string word, bool horizontal, bool first)
    {
        var room = horizontal ? column - start.column : row - start.row;
        if (room < word.Length)
            return false;
        // The cells just before and just after the word must be free, or it would join a neighbour
        // and read as a longer word.
        var freeBefore = horizontal ? IsFree(start.row, start.column - 1) : IsFree(start.row - 1, start.column);
        if (!freeBefore || !isLastCellEmpty(start, word.Length, horizontal))
            return false;

        var crosses = false;
        for (var k = 0; k < word.Length; k++)
        {
            var cell = Along(start, k, horizontal);
            // A matching letter is a crossing, so its neighbours across the word may be filled. A
            // cell that gets a new letter needs both of them free, or unplanned words would form
            // alongside.
            if (cell.character == word[k])
                crosses = true;
            else if (!cell.isEmpty || !(horizontal ? isUpAndDownCellEmpty(cell) : isLeftAndRightCellEmpty(cell)))
                return false;
        }
        // The first word has nothing to cross; a later one must share a cell, which keeps the
        // crossword in one piece.
        return crosses || first;
    }

    /// <summary>
    /// Expects a non-empty word and a start that CanStartAt accepted, where each cell is empty or
    /// already has the right letter. On a clash, the letters written so far stay.
    /// </summary>
    bool Write(string word, BoardItem start, bool horizontal)
    {
        start.character = word[0];
        for (var k = 1; k < word.Length; k++)
        {
            var cell = Along(start, k, horizontal);
            if (!cell.isEmpty && cell.character != word[k])
                return false;
            cell.character = word[k];
        }
        return true;
    }

    BoardItem Along(BoardItem start, int steps, bool horizontal) =>
        horizontal ? getBoardItem(start.row, start.column + steps) : getBoardItem(start.row + steps, start.column);

    /// <summary>
    /// Places off the grid count as free, so words may touch the edge. The bounds tests must come
    /// before the lookup.
    /// </summary>
    bool IsFree(int r, int c) => r < 0 || r >= row || c < 0 || c >= column || getBoardItem(r, c).isEmpty;
}
