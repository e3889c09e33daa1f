using LetrasViajeras.Tools;

namespace LevelImporter;

/// <summary>A puzzle of an import or export file: the placements and the wheel, without titles or colour.</summary>
sealed class Puzzle
{
    public int puzzleOrderNumber { get; init; }
    public int row { get; init; }
    public int column { get; init; }

    /// <summary>Written by the export; every import ignores it.</summary>
    public string puzzleName { get; init; } = "";
    public string LettersInPuzzle { get; init; } = "";
    public List<PuzzleWord> PuzzleWords { get; init; } = [];

    public static Puzzle From(WordGame.Puzzle record, int number) => new()
    {
        puzzleOrderNumber = number,
        row = record.rowCount,
        column = record.columnCount,
        puzzleName = $"Level_{number}",
        LettersInPuzzle = record.LettersInPuzzle,
        PuzzleWords = record.PuzzleWords.ConvertAll(PuzzleWord.From),
    };

    /// <summary>Gives the record this puzzle's size, its words and its letters, shuffled.</summary>
    public void Fill(WordGame.Puzzle record)
    {
        record.rowCount = row;
        record.columnCount = column;
        record.LettersInPuzzle = Letters.Shuffled(LettersInPuzzle, new Random());
        record.PuzzleWords = PuzzleWords.ConvertAll(word => word.ToRecord());
    }
}
