namespace LetrasViajeras.Tools;

/// <summary>Something the author gave cannot be used. The message is meant for the author.</summary>
sealed class InputException(string message) : Exception(message)
{
    /// <summary>Bad input and files that cannot be read or written are reported; anything else is a bug.</summary>
    public static bool IsForTheAuthor(Exception error) => error is InputException || Files.IsFailure(error);
}
