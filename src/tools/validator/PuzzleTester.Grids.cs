namespace LetrasViajeras.Tools;

// The checks on how the words lie in the grid.
sealed partial class PuzzleTester
{
    const int Lettered = 1;
    const int Reached = 2;

    // A grid is made only for a record that the board can show: its size may be anything that was typed.
    /// <param name="run">The list that the run checks, whose crossings are checked as well when it is the daily one: a daily
    /// board whose words disagree on a cell shows one of them misspelt.</param>
    public void TestPuzzlesOverlapLetter(List<Puzzle>? run = null) => ReportOnBoth(
        "Test Overlap Letter",
        run,
        AllPuzzles.Where(Board.Holds).SelectMany(TestOverlapLetter),
        from puzzle in DailyOf(run).Where(Board.Holds)
        from finding in TestOverlapLetter(puzzle)
        select $"{Catalogue.Daily} {finding}");

    public void TestPuzzlesIndependentLetter(List<Puzzle> puzzles) =>
        Report("Test Independent Letter", puzzles.SelectMany(TestIndependentLetter));

    public void TestPuzzlesBonusWord(List<Puzzle>? run = null) => ReportOnBoth("Test Bonus Word", run, AllPuzzles.SelectMany((puzzle, index) =>
        (BonusWords.BelongsAt(index), puzzle.PuzzleWords.Count(word => word.isBonusWord)) switch
        {
            (true, 1) when !Board.Holds(puzzle) => [],
            (false, 0) => [],
            (false, _) => [$"{puzzle.name}=> has bonus word but should not have "],
            (true, 0) => [$"{puzzle.name}=> has no bonus word"],
            (true, 1) => TestBonusWord(puzzle),
            (true, _) => [$"{puzzle.name}=> has more than one "],
        }), []);

    public void TestPuzzleIndependentParts(List<Puzzle> puzzles) =>
        Report("Test Puzzle Indepnedent Parts", puzzles.Where(Board.Holds).SelectMany(TestPuzzleIndependentParts));

    public static IEnumerable<string> TestOverlapLetter(Puzzle puzzle)
    {
        var board = new CheckGrid(puzzle);
        foreach (var word in puzzle.PuzzleWords)
        {
            for (var k = 0; k < word.word.Length; k++)
            {
                if (board.At(word.CellOf(k)) is not { } cell)
                {
                    Log.Error("The letter lies outside the grid.");
                    Log.Error($"{puzzle.name} {word.word} {k}{word.startRow} {word.startColumn}");
                }
                else if (cell.characterNumber != Lettered)
                    (cell.characterNumber, cell.character) = (Lettered, word.word[k]);
                else if (cell.character != word.word[k])
                {
                    yield return $"{puzzle.name}=>{word.word}{(word.isHorizontal ? "" : $" {k + 1} character")} has overlap cell";
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Also the check that reports a grid the board cannot show and a word outside the grid, as the first grid check that
    /// both catalogues get.
    /// </summary>
    public static IEnumerable<string> TestIndependentLetter(Puzzle puzzle)
    {
        if (!Board.Holds(puzzle))
        {
            yield return $"{puzzle.name}=> {Board.Refusal(puzzle)}";
            yield break;
        }
        var board = CheckGrid.Covered(puzzle);
        foreach (var word in puzzle.PuzzleWords)
        {
            if (!board.Holds(word))
                yield return $"{puzzle.name}=>{word.word} is outside the grid";
            else if (board.SumUnder(word) / 2 == word.word.Length)
                yield return $"{puzzle.name}=>{word.word} has no independent cell";
        }
    }

    public static IEnumerable<string> TestBonusWord(Puzzle puzzle)
    {
        var board = CheckGrid.Covered(puzzle);
        return from word in puzzle.PuzzleWords
               where word.isBonusWord && board.Holds(word) && board.SumUnder(word) != word.word.Length
               select $"{puzzle.name}=>{word.word} is bonus word and has adjacent cell";
    }

    public static IEnumerable<string> TestPuzzleIndependentParts(Puzzle puzzle)
    {
        if (puzzle.PuzzleWords.Count == 0)
            return [$"{puzzle.name} puzzle has no words"];

        var board = new CheckGrid(puzzle);
        var lettered = puzzle.PuzzleWords.SelectMany(board.Under).ToList();
        lettered.ForEach(cell => cell.characterNumber = Lettered);
        if (lettered.Count > 0)
            SetCell2(board, lettered[0]);

        var crossword = puzzle.PuzzleWords.Where(word => !word.isBonusWord).SelectMany(board.Under);
        return crossword.Any(cell => cell.characterNumber == Lettered) ? [$"{puzzle.name} puzzle has independent parts "] : [];
    }

    /// <summary>Flood-fills the lettered cells that are joined to this one by their sides.</summary>
    static void SetCell2(CheckGrid board, BoardItem boardItem)
    {
        boardItem.characterNumber = Reached;
        var (row, column) = (boardItem.row, boardItem.column);
        foreach (var side in new[] { (row, column + 1), (row, column - 1), (row - 1, column), (row + 1, column) })
        {
            if (board.At(side) is { characterNumber: Lettered } neighbour)
                SetCell2(board, neighbour);
        }
    }
}
