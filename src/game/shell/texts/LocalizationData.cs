namespace LetrasViajeras.Game;

/// <summary>A language table as it is stored.</summary>
sealed record LocalizationData(List<LocalizationItem> items);

sealed record LocalizationItem(string key, string value);
