/*
 * Reports milestones to the attribution service and marks each sent token in the preferences. The
 * static properties read the tokens from the settings; SendAdjustEvent passes one on to
 * SendEventAsync, which skips a token already marked.
 */
namespace LetrasViajeras.Game;

/// <summary>Sends each attribution milestone at most once per install. The milestones' tokens are settings.</summary>
sealed class AdjustEventManager : SingletonBehaviour<AdjustEventManager>
{
    /// <summary>
    /// The property's own name is part of the setting's key, here Attribution:REACH_LEVEL_20, so
    /// renaming one means renaming the other.
    /// </summary>
    public static string REACH_LEVEL_20 => Token(nameof(REACH_LEVEL_20));
    public static string REACH_LEVEL_50 => Token(nameof(REACH_LEVEL_50));
    public static string REACH_LEVEL_100 => Token(nameof(REACH_LEVEL_100));
    public static string REACH_LEVEL_250 => Token(nameof(REACH_LEVEL_250));
    public static string REACH_LEVEL_500 => Token(nameof(REACH_LEVEL_500));
    public static string LAUNCH_MOSCOW => Token(nameof(LAUNCH_MOSCOW));
    public static string LAUNCH_SAN_FRANCISCO => Token(nameof(LAUNCH_SAN_FRANCISCO));
    public static string LAUNCH_TOKYO => Token(nameof(LAUNCH_TOKYO));
    public static string LAUNCH_ROME => Token(nameof(LAUNCH_ROME));
    public static string LAUNCH_BUENOS_AIRES => Token(nameof(LAUNCH_BUENOS_AIRES));

    public void SendAdjustEvent(string adjustEventToken) => SendEvent(adjustEventToken);

    static string Token(string milestone) => Settings.Text($"Attribution:{milestone}");

    static IEnumerator<Wait> SendEventAsync(string eventToken)
    {
        // The mark belongs to the token, not the milestone: two milestones with one token count as
        // one, and a changed token can be sent again.
        var key = $"ADJUSTEVENT_{eventToken}";
        if (Preferences.HasKey(key))
        {
            Log.Info("Daha Once yollanmis bir Adjust Datasi yollanmaya calisildi...");
            yield break;
        }

        try
        {
            Outside.Get<IAttribution>().Track(eventToken);
            // Reached only when Track has returned: if it throws, no mark is left and a later call
            // tries again.
            Preferences.SetInt(key, 1);
        }
        catch (Exception)
        {
            Log.Error("Adjust EventLog Error.");
        }
    }

    void SendEvent(string eventToken)
    {
        try
        {
            Run(SendEventAsync(eventToken));
        }
        catch (Exception)
        {
            Log.Error("Firebase EventLog Error.");
        }
    }
}
