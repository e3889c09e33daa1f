using System.Text.Json;

namespace LetrasViajeras.Game;

/// <summary>The built-in dictionary as it is stored: words and their definitions, in file order.</summary>
sealed class TDKSozluk
{
    /// <summary>Where the dictionary lies in the content folder.</summary>
    public const string FileName = "Config/tdksozluk.json";

    public DictionaryItems items { get; init; } = [];

    public static TDKSozluk Parse(Stream json) =>
        JsonSerializer.Deserialize<TDKSozluk>(json) ?? throw new JsonException("The dictionary cannot be null.");

    /// <summary>Word to definition. A key that comes again keeps its first definition.</summary>
    public WordTable ToTable(Action<string>? onRepeatedKey = null) => new(items, onRepeatedKey);
}
