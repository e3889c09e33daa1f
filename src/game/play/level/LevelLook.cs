namespace LetrasViajeras.Game;

/// <summary>What a level's record says about its colours.</summary>
static class LevelLook
{
    /// <summary>The sections whose pictures are so bright that their cells are dark.</summary>
    static readonly HashSet<string> DarkSections =
    [
        "london5", "rome6", "cape5", "moscow1", "barcelona4", "copenhagen1", "copenhagen2", "copenhagen3", "copenhagen5",
        "sanfrancisco5", "hanoi2", "istanbul2", "istanbul3", "buenos5", "vienna2", "vienna4", "tokyo2", "agra6", "havana3",
        "havana5", "newyork3",
    ];

    public static bool IsDark(this Puzzle puzzle) => DarkSections.Contains(puzzle.puzzleLevel);

    /// <summary>Six hex digits may come without "#". A colour that does not parse is black.</summary>
    public static Color AccentColor(this Puzzle puzzle) =>
        Color.TryParse(puzzle.LevelColor is { Length: 6 } and not ['#', ..] ? $"#{puzzle.LevelColor}" : puzzle.LevelColor, out var color)
            ? color
            : Color.Black;
}
