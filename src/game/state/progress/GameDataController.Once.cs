/*
 * Decides whether one-time panels and hints are due, keeping a flag for each in the preferences.
 * Asking is not neutral: a yes from FirstTime sets the flag, so the caller must act on it at once.
 * Conditions on progress are therefore tested first, and a refusal there leaves the flag unused
 * for later.
 */
namespace LetrasViajeras.Game;

// The questions that are answered yes once per install.
sealed partial class GameDataController
{
    public const string ExtraWordSeenKey = "isFirstTimeExtraWord";
    public const string DontAskToRateKey = "DontAskAgainRatePanel";

    public bool isFirstTimeBonusWord() => FirstTime("isFirstTimeBonusWord");

    public bool isFirstTimeDictionaryInformPnael() => highestPuzzleIndex >= 3 && FirstTime("isFirstTimeDictionaryInformPnael");

    public bool isFirstTimeExtraWord() => highestPuzzleIndex != 0 && FirstTime(ExtraWordSeenKey);

    public bool isTimeToOpenDailyInformPanel()
    {
        const string Key = "isTimeToOpenDailyInformPanel";
        // Read before FirstTime writes the key; afterwards it would be true on each successful
        // pass.
        var wasStored = Preferences.HasKey(Key);
        if (highestPuzzleIndex < RemoteConfigController.DailyInformIndex || !FirstTime(Key))
            return false;
        Log.Info(wasStored ? "true 2" : "true 1");
        return true;
    }

    /// <summary>
    /// Needs an exact match, so a player already past that index gets no.
    /// </summary>
    public bool isTimeToShowNoAdsPanel() =>
        highestPuzzleIndex == RemoteConfigController.DontLikeAdsIndex && FirstTime("isFirstTimeNoAdsPanel");

    /// <summary>Records nothing, so it says yes again whenever the same level is finished again.</summary>
    public bool isTimeToOpenRatePanel() =>
        !Preferences.HasKey(DontAskToRateKey) && FirebaseRemoteConfigController.RateUsLevels.Contains(currentPuzzleIndex);

    static bool FirstTime(string key)
    {
        if (Preferences.GetInt(key) != 0)
            return false;
        Preferences.SetInt(key, 1);
        return true;
    }
}
