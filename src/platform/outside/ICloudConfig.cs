namespace LetrasViajeras.Platform;

public enum FetchStatus { Pending, Success, Throttled, Error, OtherFailure }

public readonly record struct FetchInfo(FetchStatus Status, DateTime FetchTime = default, DateTime ThrottledUntil = default);

/// <summary>The backend's remote configuration: fetched values only count once they are activated.</summary>
public interface ICloudConfig
{
    FetchInfo LastFetch { get; }

    /// <summary>The activated values, over the defaults.</summary>
    RemoteValues Values { get; }

    /// <summary>Adds to the defaults registered so far.</summary>
    Task SetDefaults(IReadOnlyDictionary<string, object> defaults);

    Task Fetch(TimeSpan cacheAge);

    Task Activate();
}
