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

    /// <summary>A colour that does not parse is black.</summary>
    public static Color AccentColor(this Puzzle puzzle) => TryAccentColor(puzzle, out var color) ? color : Color.Black;

    /// <summary>Whether the record's colour parses; six hex digits may come without "#".</summary>
    public static bool HasAccentColor(this Puzzle puzzle) => TryAccentColor(puzzle, out _);

    static bool TryAccentColor(Puzzle puzzle, out Color color) =>
        Color.TryParse(puzzle.LevelColor is { Length: 6 } and not ['#', ..] ? $"#{puzzle.LevelColor}" : puzzle.LevelColor, out color);

    /// <summary>Articles, prepositions and conjunctions, which a Spanish title keeps in lower case after its first word.</summary>
    static readonly HashSet<string> MinorWords =
        ["a", "al", "ante", "con", "de", "del", "desde", "e", "el", "en", "entre", "la", "las", "lo", "los", "o", "para", "por",
            "sin", "sobre", "u", "un", "una", "y"];

    /// <summary>A level's name as a title: "MUELLE DEL SUR 3" becomes "Muelle del Sur 3".</summary>
    public static string TitleOf(string name)
    {
        var words = Device.Culture.TextInfo.ToTitleCase(name.ToLower(Device.Culture)).Split(' ');
        for (var i = 1; i < words.Length; i++)
        {
            if (MinorWords.Contains(words[i].ToLower(Device.Culture)))
                words[i] = words[i].ToLower(Device.Culture);
        }
        return string.Join(' ', words);
    }
}
