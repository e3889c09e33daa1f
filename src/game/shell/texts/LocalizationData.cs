using System.Text.Json.Serialization;

namespace LetrasViajeras.Game;

/// <summary>A language table as it is stored.</summary>
sealed record LocalizationData(List<LocalizationItem> items);

sealed record LocalizationItem(string key, string value);

/// <summary>Reads the table without reflection: it is the first file the splash needs, and reflection makes it slow to start.</summary>
[JsonSerializable(typeof(LocalizationData))]
sealed partial class LocalizationJson : JsonSerializerContext;
