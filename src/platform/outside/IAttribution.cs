namespace LetrasViajeras.Platform;

/// <summary>The service that tells which campaign brought a player who stayed.</summary>
public interface IAttribution
{
    /// <exception cref="ServiceException">The event was not taken.</exception>
    void Track(string eventToken);
}
