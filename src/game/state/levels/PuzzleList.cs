namespace WordGame;

/// <summary>A list of levels as one record.</summary>
public sealed class PuzzleList
{
    public List<Puzzle> puzzleList = [];
}
