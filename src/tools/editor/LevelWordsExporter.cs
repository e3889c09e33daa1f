namespace LetrasViajeras.Tools;

/// <summary>Writes the words of some records to a text file, one named line for each.</summary>
sealed class LevelWordsExporter(Workshop workshop) : Component
{
    public List<Puzzle> puzzles = [];

    public void ExportSelected(string fileName) => workshop.Jobs.Start($"Write {fileName}", ExportSelectedPuzzleWords(fileName));

    public IEnumerable<Progress> ExportSelectedPuzzleWords(string fileName)
    {
        Log.Info("Exporting selected puzzle words...");
        workshop.Data.WriteLines(fileName, puzzles.Select(puzzle => $"{puzzle.name} - {puzzle.WordLine()}"));
        Log.Info("End...");
        yield return Progress.Complete;
    }
}
