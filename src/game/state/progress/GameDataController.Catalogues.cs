namespace LetrasViajeras.Game;

sealed partial class GameDataController
{
    /// <summary>The built-in records, which are never changed: play works on copies.</summary>
    public IReadOnlyList<Puzzle> puzzleList { get; private set; } = [];
    public IReadOnlyList<Puzzle> DailyPuzzleList { get; private set; } = [];

    /// <summary>A copy of the current puzzle. Past either end of the catalogue, play starts again from the first.</summary>
    public Puzzle getCurrentPuzzle()
    {
        if (currentPuzzleIndex < 0 || currentPuzzleIndex >= puzzleList.Count)
        {
            Log.Error($"There is no puzzle {currentPuzzleIndex}; starting from the first");
            currentPuzzleIndex = 0;
        }
        return puzzleList[currentPuzzleIndex].Copy();
    }

    public List<Puzzle> getPuzzles(string levelName) => [.. puzzleList.Where(puzzle => puzzle.puzzleLevel == levelName)];

    public int getPuzzleIndex(Puzzle p)
    {
        for (var i = 0; i < puzzleList.Count; i++)
        {
            if (puzzleList[i].puzzleName == p.puzzleName && puzzleList[i].LettersInPuzzle == p.LettersInPuzzle)
                return i;
        }
        return -1;
    }

    void SetList() => (puzzleList, DailyPuzzleList) = (BuiltIn.RegularPuzzles.Result, BuiltIn.DailyPuzzles.Result);
}
