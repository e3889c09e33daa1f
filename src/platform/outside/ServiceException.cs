namespace LetrasViajeras.Platform;

/// <summary>An outside service said no.</summary>
public sealed class ServiceException(string message) : Exception(message);
