namespace LetrasViajeras.Platform;

/// <summary>The backend's analytics. Events are dropped until collection is switched on; sending may throw.</summary>
public interface IAnalytics
{
    bool CollectionEnabled { get; set; }

    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);
}

/// <summary>Play statistics, which need no backend and never throw.</summary>
public interface IPlayAnalytics
{
    void LevelStart(int level);

    void LevelComplete(int level);

    void CustomEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
