using System.Text.Json;

namespace LetrasViajeras.Game;

/// <summary>The game's texts, by key.</summary>
sealed class LocalizationController : Controller<LocalizationController>
{
    public const string MissingText = "missingTextString";
    const string language = "es";

    Dictionary<string, string> localizedText = [];

    public bool isdictready { get; private set; }

    protected override bool OutlivesScene => true;

    /// <summary>Of two items with one key the first wins.</summary>
    public static Dictionary<string, string> ReadTable(string json)
    {
        var table = new Dictionary<string, string>();
        foreach (var item in JsonSerializer.Deserialize(json, LocalizationJson.Default.LocalizationData)?.items ?? [])
        {
            if (!table.TryAdd(item.key, item.value))
                Log.Warning($"The text key {item.key} is repeated; the first one is used");
        }
        return table;
    }

    public string GetLocalizedValue(string key) => localizedText.GetValueOrDefault(key, MissingText);

    /// <summary>Notes the system's language. The table in use stays the Spanish one, as there is no other.</summary>
    public static void setLanguage() => Preferences.SetString("language", Device.Language);

    protected override void OnStart() => LoadLocalizationData();

    void LoadLocalizationData()
    {
        const string Path = $"Config/languages/locdata_{language}";
        Log.Info(Path);
        try
        {
            localizedText = ReadTable(Content.ReadText(Path + ".json") ?? "");
        }
        catch (JsonException error)
        {
            Log.Error($"{Path} cannot be read: {error.Message}");
        }
        isdictready = true;
    }
}
