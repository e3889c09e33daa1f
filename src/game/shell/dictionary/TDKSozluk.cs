using System.Text.Json;

namespace LetrasViajeras.Game;

/// <summary>The built-in dictionary as it is stored: words and their definitions, in file order.</summary>
sealed class TDKSozluk
{
    /// <summary>Where the dictionary lies in the content folder.</summary>
    public const string FileName = "Config/tdksozluk.json";

    public List<DictonaryItem> items { get; init; } = [];

    public static TDKSozluk Parse(Stream json) =>
        JsonSerializer.Deserialize<TDKSozluk>(json) ?? throw new JsonException("The dictionary cannot be null.");

    /// <summary>Word to definition. A key that comes again keeps its first definition.</summary>
    public Dictionary<string, string> ToTable(Action<string>? onRepeatedKey = null)
    {
        var table = new Dictionary<string, string>(items.Count);
        foreach (var item in items)
        {
            if (!table.TryAdd(item.key, item.value))
                onRepeatedKey?.Invoke(item.key);
        }
        return table;
    }
}
