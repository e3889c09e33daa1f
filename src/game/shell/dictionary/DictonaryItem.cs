namespace LetrasViajeras.Game;

/// <summary>A word, in capitals, and its definition, in which "&lt;br&gt;" breaks the line.</summary>
readonly record struct DictonaryItem(string key, string value);
