namespace LetrasViajeras.Tools;

/// <summary>Something the author gave cannot be used. The message is meant for the author, and nothing was changed.</summary>
sealed class InputException(string message) : Exception(message);
