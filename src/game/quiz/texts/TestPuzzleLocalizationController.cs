/*
 * Looks up the quiz's texts by key in a table read from one JSON file per language. SetLanguage
 * loads the table first and then has each known text on the stage update itself, so the texts find
 * the new values.
 */
using System.Text.Json;

namespace Pelka.TestPuzzle;

/// <summary>The quiz's own text table, in one of six languages.</summary>
sealed class TestPuzzleLocalizationController : Component
{
    Dictionary<string, string> _localizedDictionary = [];
    List<TestPuzzleLocalizedText>? _localizedTexts;

    public enum LanguageCode { EN, TR, ES, DE, FR, PT }

    public LanguageCode Language { get; private set; }

    /// <summary>Of two pairs with one key the first wins.</summary>
    public static Dictionary<string, string> ReadTable(string json) =>
        JsonSerializer.Deserialize(json, QuizJson.Default.LocalizationPairList)!.pairs
            .DistinctBy(pair => pair.key)
            .ToDictionary(pair => pair.key, pair => pair.value);

    public void SetLanguage(LanguageCode languageCode)
    {
        Language = languageCode;
        LoadLocalizationData();
        // The stage is searched only at the first call, so a text added to it later is not in this
        // list.
        _localizedTexts ??=
            [.. Scene.Stage.Descendants().Select(node => node.Get<TestPuzzleLocalizedText>()).OfType<TestPuzzleLocalizedText>()];
        _localizedTexts.ForEach(text => text.UpdateText());
    }

    public string GetLocalizedValue(string key)
    {
        // A missing key is logged and gives an empty text, so callers never receive null for it.
        if (_localizedDictionary.TryGetValue(key, out var value))
            return value;
        Log.Error("Localized value is missing!");
        return "";
    }

    void LoadLocalizationData()
    {
        var path = $"Quiz/Languages/TestPuzzleLocalizationData_{Language}.json";
        // Without a file the table loaded before stays in use; at the first load that is the empty
        // one.
        if (Content.ReadText(path) is { } json)
            _localizedDictionary = ReadTable(json);
        else
            Log.Error($"The text table {path} is missing");
    }

    internal sealed record LocalizationPairList(List<LocalizationPair> pairs);

    internal sealed record LocalizationPair(string key, string value);
}
