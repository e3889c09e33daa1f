/*
 * Values pass through two stages: Fetch reads the file into a holding dictionary, and only
 * Activate copies them over the defaults that Values exposes.
 */
namespace LetrasViajeras.Services;

/// <summary>Remote configuration from remote-config.json.</summary>
sealed class LocalCloudConfig : ICloudConfig
{
    public const string FileName = "remote-config.json";

    readonly Health health = Healths.Of("RemoteConfig");
    readonly Dictionary<string, object> current = [];
    Dictionary<string, object> fetched = [];

    public FetchInfo LastFetch { get; private set; }

    public RemoteValues Values => new(current);

    public Task SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        // A key already present wins, so defaults set after Activate cannot undo a fetched value.
        foreach (var (key, value) in defaults)
            current.TryAdd(key, value);
        return Task.CompletedTask;
    }

    public Task Fetch(TimeSpan cacheAge)
    {
        var fetch = health.Answer(() => fetched = health == Health.Empty ? [] : ValuesFile.Read(FileName));
        // A faulted task also counts as completed, so IsFaulted must be tested first.
        LastFetch = new(fetch.IsFaulted ? FetchStatus.Error : fetch.IsCompleted ? FetchStatus.Success : FetchStatus.Pending, Clock.Now);
        return fetch;
    }

    public Task Activate()
    {
        // Keys missing from the fetch keep their earlier value.
        foreach (var (key, value) in fetched)
            current[key] = value;
        return Task.CompletedTask;
    }
}
