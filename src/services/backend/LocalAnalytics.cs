/*
 * Two services append events to one file, labelled "backend" or "play", and both take the
 * "Analytics" health once, at construction.
 */
namespace LetrasViajeras.Services;

/// <summary>The backend's analytics, written to the event file.</summary>
sealed class LocalAnalytics : IAnalytics
{
    readonly Health health = Healths.Of("Analytics");

    public bool CollectionEnabled { get; set; }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        // The throw comes before CollectionEnabled is looked at, so callers can meet it even while
        // collection is off.
        if (health == Health.Fail)
            throw new ServiceException("Analytics is set to fail.");
        if (CollectionEnabled && health == Health.Healthy)
            EventFile.Append("backend", name, parameters);
    }
}

/// <summary>Play statistics, written to the event file.</summary>
sealed class LocalPlayAnalytics : IPlayAnalytics
{
    readonly Health health = Healths.Of("Analytics");

    public void LevelStart(int level) => CustomEvent("level_start", new Dictionary<string, object> { ["level"] = level });

    public void LevelComplete(int level) => CustomEvent("level_complete", new Dictionary<string, object> { ["level"] = level });

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        // Unlike LogEvent, this never consults CollectionEnabled, and under Health.Fail it drops
        // the event without throwing.
        if (health == Health.Healthy)
            EventFile.Append("play", name, parameters);
    }
}
