using System.Text.Json;
using System.Text.Json.Serialization;
using static Pelka.TestPuzzle.TestPuzzleLocalizationController;

namespace Pelka.TestPuzzle;

/// <summary>A sentence whose blank is a run of '_', with the word that fills it and the one that does not.</summary>
sealed record TestPuzzleData(
    string name,
    string question,
    string correctAnswer,
    string wrongAnswer,
    [property: JsonConverter(typeof(JsonStringEnumConverter<LanguageCode>))] LanguageCode languageCode)
{
    /// <summary>A language's questions in the order they are asked: shorter names first, so that "9" comes before "10".</summary>
    public static List<TestPuzzleData> Load(LanguageCode languageCode) =>
    [
        .. (Content.ReadText($"Quiz/TestPuzzleData{languageCode}.jsonl") ?? "")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => JsonSerializer.Deserialize(line, QuizJson.Default.TestPuzzleData)!)
            .OrderBy(test => test.name.Length)
            .ThenBy(test => test.name, StringComparer.Ordinal),
    ];
}

/// <summary>Reads the quiz's files without reflection, which would make the game's first frame slow.</summary>
[JsonSerializable(typeof(TestPuzzleData))]
[JsonSerializable(typeof(LocalizationPairList))]
sealed partial class QuizJson : JsonSerializerContext;
