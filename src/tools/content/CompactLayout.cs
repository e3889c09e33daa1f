/*
 * Searches for a small, well-crossed grid for a level's words. Find asks the LevelCreator for one
 * random layout after another, crops each to its words, adds the bonus word if there is one, and
 * keeps the layout with the lowest Cost. Cropping moves the word objects themselves, so a layout
 * must not be used again once its words have been passed on to a new one.
 */
namespace LetrasViajeras.Tools;

/// <summary>Has the generator lay a level's words out many times, and keeps the grid that shows the largest tiles.</summary>
static class CompactLayout
{
    const int Attempts = 400;

    /// <summary>A record with a cropped grid and nothing else, or null when no attempt fitted.</summary>
    public static Puzzle? Find(LevelCreator creator, List<string> words, string? bonusWord, Random random)
    {
        // The generator draws from the caller's random numbers, so an equal seed and equal words
        // give an equal grid.
        creator.Draw = random.Next;
        Puzzle? best = null;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // Once there is a layout, look for the next in grids of about its size.
            var rows = best is null ? Board.MostRows : Math.Min(Board.MostRows, best.rowCount + random.Next(-1, 2));
            // Next(-1, 2) gives -1, 0 or 1, so a best grid 7 wide leads to tries 6 to 8 wide,
            // within the board's limit.
            var columns = best is null ? Board.MostColumns : Math.Min(Board.MostColumns, best.columnCount + random.Next(-1, 2));
            if (creator.TryLayOut(words, rows, columns) is not { } placed || !EachHasACellOfItsOwn(placed))
                continue;

            var layout = Cropped(placed);
            // The bonus word can't shrink the grid, so a layout that is already too costly is
            // dropped before the slower search for a place.
            if (best is not null && Cost(layout) >= Cost(best))
                continue;
            if (bonusWord is not null)
                layout = WithBonusWord(layout, bonusWord);
            // The cost is compared again because the bonus word may have enlarged the grid; the
            // layout is null if the word had no place.
            if (layout is not null && (best is null || Cost(layout) < Cost(best)))
                best = layout;
        }
        return best;
    }

    static double Cost(Puzzle layout)
    {
        var crossings = layout.score() - layout.PuzzleWords.SelectMany(word => word.Cells()).Distinct().Count();
        return Cost(layout.rowCount, layout.columnCount) - 3 * crossings;
    }

    /// <summary>
    /// Rows weigh more than columns: 6 rows by 7 columns cost 8 * 7 + 42 = 98, but 7 by 6 cost 8 *
    /// 8.05 + 42 = 106.4.
    /// </summary>
    static double Cost(int rows, int columns) => 8 * Math.Max(rows * 1.15, columns) + rows * columns;

    /// <summary>
    /// Rejects a layout where some word has all its cells shared, since solving the others would
    /// fill that word in.
    /// </summary>
    static bool EachHasACellOfItsOwn(List<PuzzleWord> words)
    {
        var cover = words.SelectMany(word => word.Cells()).CountBy(cell => cell).ToDictionary();
        return words.All(word => word.Cells().Any(cell => cover[cell] == 1));
    }

    /// <summary>Adds the word where it enlarges the grid least and touches no other, not even at a corner.</summary>
    static Puzzle? WithBonusWord(Puzzle crossword, string word)
    {
        var near = (from placed in crossword.PuzzleWords
                    from cell in placed.Cells()
                    from down in Enumerable.Range(-1, 3)
                    from across in Enumerable.Range(-1, 3)
                    select (cell.Row + down, cell.Column + across)).ToHashSet();
        // Starting two rows or columns outside leaves an empty line between. A horizontal word at
        // row -2 of a 5-row grid makes 5 + 2 = 7 rows.
        var places =
            from row in Enumerable.Range(-2, crossword.rowCount + 4)
            from column in Enumerable.Range(-2, crossword.columnCount + 4)
            from horizontal in (bool[])[true, false]
            let bonus = new PuzzleWord
            {
                word = word,
                startRow = row,
                startColumn = column,
                isHorizontal = horizontal,
                isBonusWord = true,
            }
            let end = bonus.CellOf(word.Length - 1)
            let rows = Math.Max(crossword.rowCount, end.Row + 1) - Math.Min(0, row)
            let columns = Math.Max(crossword.columnCount, end.Column + 1) - Math.Min(0, column)
            where rows <= Board.MostRows && columns <= Board.MostColumns && !bonus.Cells().Any(near.Contains)
            orderby Cost(rows, columns)
            select bonus;
        return places.FirstOrDefault() is { } place ? Cropped([.. crossword.PuzzleWords, place]) : null;
    }

    static Puzzle Cropped(List<PuzzleWord> words)
    {
        // Both minimums are taken before the loop, which changes the values they come from.
        var (top, left) = (words.Min(word => word.startRow), words.Min(word => word.startColumn));
        var layout = new Puzzle { PuzzleWords = words };
        foreach (var word in words)
        {
            word.startRow -= top;
            word.startColumn -= left;
            var end = word.CellOf(word.word.Length - 1);
            layout.rowCount = Math.Max(layout.rowCount, end.Row + 1);
            layout.columnCount = Math.Max(layout.columnCount, end.Column + 1);
        }
        return layout;
    }
}
