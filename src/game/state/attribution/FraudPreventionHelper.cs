/*
 * Tells whether a new install has been played long enough for a milestone, by comparing a timer
 * started in OnStart with the minutes asked for; older installs pass at once.
 */
using Pelka.PelkaLibs.AntiCheat.Core;

namespace LetrasViajeras.Game;

/// <summary>Holds back the attribution milestones of a new install that reaches them faster than a person could.</summary>
sealed class FraudPreventionHelper : KettoSingleton<FraudPreventionHelper>
{
    public const string IsNewUserKey = "com.pelka.isNewUser";

    static bool _isNewUser;

    static FraudPreventionHelper() => PerRun.Track(typeof(FraudPreventionHelper));

    public static bool IsTimeUp(int minute)
    {
        // Strictly more than the minutes: for 2, 120 seconds is too early and 121 is enough.
        if (_isNewUser)
            return minute * 60 < PelkaTimer.Instance.SecondsPast.Value;
        Log.Warning("Ignore timer, this is old user!");
        return true;
    }

    protected override void OnStart()
    {
        PelkaTimer.Instance.StartTimer();
        if (GameDataController.instance.highestPuzzleIndex == 0)
        {
            // Stored, so the install still counts as new on later starts, when the index is above
            // 0.
            Preferences.SetInt(IsNewUserKey, 1);
            Preferences.Flush();
        }
        _isNewUser = Preferences.GetInt(IsNewUserKey) == 1;
    }
}
