/*
 * Holds a set of tuning values in static fields, which other code reads through static properties
 * at any time, before or after the fetch. The base class takes Defaults from those fields,
 * fetches, and calls SetData, which overwrites the fields and then raises Updated. A reader that
 * acted on a value earlier has to read it again on that event. Level lists are kept as
 * comma-separated text, checked on arrival and parsed on reading.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace LetrasViajeras.Game;

/// <summary>The tuning values that come from the cloud backend. The iOS ones are fetched, but nothing reads them.</summary>
sealed class FirebaseRemoteConfigController : CloudConfigHolder<FirebaseRemoteConfigController>
{
    const string AndroidInterstitialStartLevelKey = "and_interstitial_startlevel";
    const string AndroidRateUsLevelsKey = "and_showlevel_rateus";
    const string IOSInterstitialStartLevelKey = "ios_interstitial_startlevel";
    const string IOSRateUsLevelsKey = "ios_showlevel_rateus";
    const string CrossPromoEndEnabledKey = "show_crosspromo_levelend";
    const string ShuffleButtonCenteredKey = "shuffle_centered";
    const string OdeeoFirstLevelAndroidKey = "odeeo_first_level_and";
    const string OdeeoFirstLevelIosKey = "odeeo_first_level_ios";
    const string OdeeoFrequencyAndroidKey = "odeeo_show_freq_and";
    const string OdeeoFrequencyIosKey = "odeeo_show_freq_ios";
    /// <summary>
    /// This is the key in the cloud; the flag itself is _isFacebookEnabled.
    /// </summary>
    const string FacebookEnabled = "FacebookEnabled";

    /// <summary>
    /// These initial values serve twice: as the defaults registered with the service, and as what
    /// readers get until a fetch succeeds.
    /// </summary>
    static int _androidInterstitialStartLevel = 7;
    static string _androidRateUsLevels = "4,14,24";
    static int _iosInterstitialStartLevel = 7;
    static string _iosRateUsLevels = "4,14,24";
    static bool _isCrossPromoEndEnabled;
    static bool _isShuffleButtonCentered = true;
    static int _odeeoFirstLevelAndroid = 5;
    static int _odeeoFirstLevelIos = 5;
    static int _odeeoFrequencyAndroid = 3;
    static int _odeeoFrequencyIos = 3;
    static bool _isFacebookEnabled;

    static FirebaseRemoteConfigController() => PerRun.Track(typeof(FirebaseRemoteConfigController));

    /// <summary>Raised once the fetched values are in place.</summary>
    public static event Action? Updated;

    public static int InterstitialStartLevel => _androidInterstitialStartLevel;
    /// <summary>
    /// Parses the text afresh on each read, so a caller gets a list of its own and may change it
    /// without touching the setting.
    /// </summary>
    public static List<int> RateUsLevels => ParseStringToIntList(_androidRateUsLevels);
    public static bool IsCrossPromoEndEnabled => _isCrossPromoEndEnabled;
    public static bool IsShuffleButtonCentered => _isShuffleButtonCentered;
    public static int OdeeoFirstLevel => _odeeoFirstLevelAndroid;
    public static int OdeeoFrequency => _odeeoFrequencyAndroid;
    public static bool IsFacebookEnabled => _isFacebookEnabled;

    /// <summary>
    /// Built anew from the fields on each call, so it holds the built-in values before the first
    /// SetData and the fetched ones after it.
    /// </summary>
    protected override Dictionary<string, object> Defaults => new()
    {
        [AndroidInterstitialStartLevelKey] = _androidInterstitialStartLevel,
        [AndroidRateUsLevelsKey] = _androidRateUsLevels,
        [IOSInterstitialStartLevelKey] = _iosInterstitialStartLevel,
        [IOSRateUsLevelsKey] = _iosRateUsLevels,
        [CrossPromoEndEnabledKey] = _isCrossPromoEndEnabled,
        [ShuffleButtonCenteredKey] = _isShuffleButtonCentered,
        [OdeeoFirstLevelAndroidKey] = _odeeoFirstLevelAndroid,
        [OdeeoFirstLevelIosKey] = _odeeoFirstLevelIos,
        [OdeeoFrequencyAndroidKey] = _odeeoFrequencyAndroid,
        [OdeeoFrequencyIosKey] = _odeeoFrequencyIos,
        [FacebookEnabled] = _isFacebookEnabled,
    };

    /// <summary>
    /// Null gives null, and "4,14,24" gives 4, 14 and 24. Spaces around a number are accepted, but
    /// an item that is no whole number, as in "4,,24", makes int.Parse throw.
    /// </summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static List<int>? ParseStringToIntList(string? str) =>
        str?.Split(',').Select(item => int.Parse(item, CultureInfo.InvariantCulture)).ToList();

    protected override void SetData(RemoteValues values)
    {
        Log.Info("Current FirebaseRemoteConfigController Data:");
        // Each field's current value goes along as the fallback for its key, so a key without a
        // fetched value changes nothing.
        _androidInterstitialStartLevel = values.Get(AndroidInterstitialStartLevelKey, _androidInterstitialStartLevel);
        _androidRateUsLevels = LevelList(values, AndroidRateUsLevelsKey, _androidRateUsLevels);
        _iosInterstitialStartLevel = values.Get(IOSInterstitialStartLevelKey, _iosInterstitialStartLevel);
        _iosRateUsLevels = LevelList(values, IOSRateUsLevelsKey, _iosRateUsLevels);
        _isCrossPromoEndEnabled = values.Get(CrossPromoEndEnabledKey, _isCrossPromoEndEnabled);
        _isShuffleButtonCentered = values.Get(ShuffleButtonCenteredKey, _isShuffleButtonCentered);
        _odeeoFirstLevelAndroid = values.Get(OdeeoFirstLevelAndroidKey, _odeeoFirstLevelAndroid);
        _odeeoFirstLevelIos = values.Get(OdeeoFirstLevelIosKey, _odeeoFirstLevelIos);
        _odeeoFrequencyAndroid = values.Get(OdeeoFrequencyAndroidKey, _odeeoFrequencyAndroid);
        _odeeoFrequencyIos = values.Get(OdeeoFrequencyIosKey, _odeeoFrequencyIos);
        _isFacebookEnabled = values.Get(FacebookEnabled, _isFacebookEnabled);
        // Raised after the last assignment, so a handler never sees a mix of old and new values.
        Updated?.Invoke();

        // Defaults is rebuilt here from the fields just assigned, so the log shows the values now
        // in force, not the built-in ones.
        foreach (var (key, value) in Defaults.Take(6))
            Log.Info($"{key}:{value}");
    }

    /// <summary>
    /// Applies the same number rules as ParseStringToIntList, so that text accepted here cannot
    /// make RateUsLevels throw later. One bad item refuses the whole list: "4,x,24" or a number too
    /// large for an int goes to RemoteValues.Refuse along with the current text.
    /// </summary>
    static string LevelList(RemoteValues values, string key, string current)
    {
        var text = values.Get(key, current);
        return text.Split(',').All(item => int.TryParse(item, CultureInfo.InvariantCulture, out _)) ? text : RemoteValues.Refuse(key, current);
    }
}
