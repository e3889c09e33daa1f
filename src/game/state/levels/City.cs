namespace LetrasViajeras.Game;

/// <summary>A city of the journey: its id in the records, the name players read, and the name of its drawings.</summary>
sealed record City(string Id, string Name, string Art)
{
    /// <summary>The cities in playing order, each once.</summary>
    public static List<City> AllOf(IReadOnlyList<Puzzle> puzzles) =>
    [
        .. puzzles.Where((_, index) => index % Catalogue.LevelsPerCity == 0)
            .DistinctBy(first => first.puzzleUpperLevel)
            .Select(first => new City(first.puzzleUpperLevel, first.puzzleUpperDisplay, ArtOf(first.puzzleLevel))),
    ];

    /// <summary>A section's id is its city's drawing and a number.</summary>
    static string ArtOf(string section) => section.TrimEnd([.. "0123456789"]);
}
