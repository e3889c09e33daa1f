/*
 * Turns JSON text into puzzles and back. Both ways of parsing go through Read, which deserializes,
 * and then Checked, which refuses what the serializer lets through, so malformed text, null
 * entries and impossible sizes all reach the caller as an InputException.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using LetrasViajeras.Tools;

namespace LevelImporter;

/// <summary>The root of an import or export file.</summary>
sealed class PuzzleList
{
    static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
    };

    public List<Puzzle> puzzles { get; init; } = [];

    public static List<Puzzle> Parse(string json) => Read<PuzzleList>(json).puzzles.ConvertAll(Checked);

    public static Puzzle ParseOne(string json) => Checked(Read<Puzzle>(json));

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    static T Read<T>(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, Json) ?? throw new JsonException("It is null.");
        }
        catch (JsonException error)
        {
            throw new InputException($"The JSON does not parse: {error.Message}");
        }
    }

    /// <summary>
    /// RespectNullableAnnotations does not cover the elements of a list, so a null among the
    /// puzzles or words gets past the serializer and has to be caught here. A side of 0 is
    /// accepted.
    /// </summary>
    static Puzzle Checked(Puzzle? puzzle)
    {
        if (puzzle is null || puzzle.PuzzleWords.Exists(word => word is null))
            throw new InputException("The JSON has null in place of a puzzle or a word.");
        if (puzzle.row is < 0 or > Board.LargestSide || puzzle.column is < 0 or > Board.LargestSide)
            throw new InputException($"A grid of {puzzle.row} by {puzzle.column} is no possible size.");
        return puzzle;
    }
}
