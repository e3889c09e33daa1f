namespace LetrasViajeras.Platform;

/// <summary>The remote source of the tuning table.</summary>
public interface IRemoteSettings
{
    /// <summary>Raised on the main thread whenever there are values; a new subscriber hears at once of those already there.</summary>
    event Action Updated;

    RemoteValues Values { get; }
}
