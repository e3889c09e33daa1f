/*
 * Starts the backend and passes analytics events on to it. OnStart subscribes to the remote
 * settings and then runs InitFirebase, which checks the backend's dependencies; once they are
 * available it raises isFirebaseInitialized, which other code waits for, and starts both cloud
 * configurations.
 */
namespace LetrasViajeras.Game;

/// <summary>The tuning table, the start-up of the cloud backend, and the sink for analytics events.</summary>
sealed partial class RemoteConfigController : KettoSingleton<RemoteConfigController>
{
    const string TrackStatusKey = "TrackStatusChanged";
    const string TrackStatusSentKey = "TrackStatusSended";

    static RemoteConfigController() => PerRun.Track(typeof(RemoteConfigController));

    /// <summary>Stays false for the whole run when the backend's dependency check fails.</summary>
    public static bool isFirebaseInitialized { get; private set; }

    /// <summary>Sends an event by name. One sent before the backend is ready is lost.</summary>
    public static void SendFirebaseData(string eventname)
    {
        if (!isFirebaseInitialized)
            return;
        try
        {
            Outside.Get<IAnalytics>().LogEvent(eventname);
        }
        catch (ServiceException error)
        {
            Log.Error($"{eventname} eventi hata verdi {error.Message}");
        }
        Log.Info($"{eventname} eventi gonderildi");
    }

    protected override void OnStart()
    {
        try
        {
            // A failure here is only logged, so the game keeps its built-in tuning and the backend
            // below still starts.
            Outside.Get<IRemoteSettings>().Updated += HandleRemoteSettings;
        }
        catch (ServiceException error)
        {
            Log.Error($"############### error occured when handle remotesettings {error.Message}");
        }
        Run(InitFirebase());
    }

    static IEnumerator<Wait> InitFirebase()
    {
        yield return Wait.Frame;
        Outside.Get<ICloudBackend>().CheckDependencies().ThenOnMainThread(check =>
        {
            // A failed or cancelled check counts as Unavailable, because reading its Result would
            // throw.
            var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.Unavailable;
            if (status != DependencyStatus.Available)
            {
                Log.Error($"############ Could not resolve all Firebase dependencies: {status}");
                return;
            }

            Log.Info($"Firebase is ready=====================: {status}");
            Outside.Get<IAnalytics>().CollectionEnabled = true;
            // Must be set before SendTrackingStatus, since SendFirebaseData drops every event
            // while it is false.
            isFirebaseInitialized = true;
            FirebaseRemoteConfigController.Instance.InitializeFirebase();
            TestPuzzleRemoteConfigController.Instance.InitializeFirebase();
            SendTrackingStatus();
        });
    }

    static void SendTrackingStatus()
    {
        // Sends the status once per save, and only after one has been stored; until then each run
        // tries again.
        if (Preferences.HasKey(TrackStatusSentKey) || !Preferences.HasKey(TrackStatusKey))
            return;
        // A stored "Denied", for example, is sent as "att_status_denied".
        SendFirebaseData("att_status_" + Preferences.GetString(TrackStatusKey, "NULL").ToLowerInvariant());
        Preferences.SetInt(TrackStatusSentKey, 1);
        // Writes the marker out at once, so that a later run does not send the event again.
        Preferences.Flush();
    }
}
