namespace WordGame;

/// <summary>One level: a small crossword, the letters of its wheel, its titles and its colour.</summary>
public sealed class Puzzle
{
    /// <summary>The record's name in its catalogue, "1" upward; it decides the order of play.</summary>
    public string name = "";
    public string puzzleUpperLevel = "";
    public string puzzleUpperDisplay = "";
    public string puzzleLevel = "";
    public int rowCount;
    public int columnCount;
    public string puzzleName = "";
    public string LettersInPuzzle = "";
    public string LevelColor = "";
    public List<PuzzleWord> PuzzleWords = [];

    public int score() => PuzzleWords.Sum(word => word.word.Length);

    public Puzzle Copy()
    {
        var copy = (Puzzle)MemberwiseClone();
        copy.PuzzleWords = PuzzleWords.ConvertAll(word => word.Copy());
        return copy;
    }
}
