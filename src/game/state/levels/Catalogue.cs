using System.Text.Encodings.Web;
using System.Text.Json;

namespace LetrasViajeras.Game;

/// <summary>The level catalogues' file form: one JSON record a line.</summary>
static class Catalogue
{
    public const string Regular = "GameData";
    public const string Daily = "DailyPuzzles";
    public const int LevelsPerSection = 9;
    public const int LevelsPerCity = 54;

    static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string FileName(string catalogue) => catalogue + ".jsonl";

    /// <summary>Reads the records line by line: a catalogue read whole would be one string of megabytes, which stays among the
    /// large objects until a full collection.</summary>
    public static List<Puzzle> Parse(TextReader text) => InPlayingOrder(Lines(text).Select(ParseLine));

    /// <summary>Shorter names first, so that "9" comes before "10".</summary>
    public static List<Puzzle> InPlayingOrder(IEnumerable<Puzzle> records) =>
        [.. records.OrderBy(puzzle => puzzle.name.Length).ThenBy(puzzle => puzzle.name)];

    /// <summary>A record, its name without the blanks that a hand may have typed around it, which would put it out of order.</summary>
    public static Puzzle ParseLine(string line)
    {
        var puzzle = JsonSerializer.Deserialize<Puzzle>(line, Json) ?? throw new JsonException("A level record cannot be null.");
        puzzle.name = puzzle.name.Trim();
        return puzzle;
    }

    public static string ToLine(Puzzle puzzle) => JsonSerializer.Serialize(puzzle, Json);

    static IEnumerable<string> Lines(TextReader text)
    {
        while (text.ReadLine() is { } line)
        {
            if (line.Trim() is { Length: > 0 } record)
                yield return record;
        }
    }
}
