/*
 * Runs one fetch of cloud values for a derived class, which supplies Defaults and receives the
 * result in SetData. InitializeFirebase starts the registration of the defaults and the fetch one
 * after the other without waiting in between, and FetchComplete then activates and applies the
 * values if the fetch succeeded.
 */
namespace LetrasViajeras.Game;

/// <summary>The road that every set of cloud values takes: register the defaults, fetch afresh, activate, apply.</summary>
abstract class CloudConfigHolder<T> : KettoSingleton<T> where T : CloudConfigHolder<T>
{
    /// <summary>True once the defaults are registered, which may be before the fetch has ended.</summary>
    public bool IsFirebaseInitialized { get; private set; }

    protected abstract Dictionary<string, object> Defaults { get; }

    static ICloudConfig Service => Outside.Get<ICloudConfig>();

    public void InitializeFirebase()
    {
        Service.SetDefaults(Defaults).ThenOnMainThread(_ =>
        {
            Log.Info("RemoteConfig configured and ready!");
            IsFirebaseInitialized = true;
        });
        FetchDataAsync();
    }

    /// <summary>
    /// Called on the main thread after activation, and not at all when the fetch fails, so a
    /// derived class needs usable values from the start.
    /// </summary>
    protected abstract void SetData(RemoteValues values);

    void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        Service.Fetch(TimeSpan.Zero).ThenOnMainThread(FetchComplete);
    }

    void FetchComplete(Task fetchTask)
    {
        Log.Info(fetchTask.IsCanceled ? "Fetch canceled."
            : fetchTask.IsFaulted ? "Fetch encountered an error."
            : "Fetch completed successfully!");
        // The service's own status decides what happens next; the task above only chooses the log
        // text. Every status but Success leaves the current values in place.
        var info = Service.LastFetch;
        switch (info.Status)
        {
            case FetchStatus.Success:
                // Activation has to end before the values are read, since fetched values take
                // effect only once activated.
                Service.Activate().ThenOnMainThread(_ =>
                {
                    SetData(Service.Values);
                    Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime}).");
                });
                break;
            case FetchStatus.Throttled:
                Log.Info($"Fetch throttled until {info.ThrottledUntil}");
                break;
            case FetchStatus.Error:
                Log.Info("Fetch failed for unknown reason");
                break;
            case FetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
        }
    }
}
