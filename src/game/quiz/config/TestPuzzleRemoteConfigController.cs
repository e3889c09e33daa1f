/*
 * Holds the quiz's settings in static fields, which start at built-in values and are replaced when
 * SetData receives remote ones. Each key falls back to the value in force, so a partial update
 * changes only what it names. The two lists are kept as text, checked before they are stored and
 * parsed at every read.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Pelka.TestPuzzle;

/// <summary>The quiz's tuning values. It stays off until the cloud backend switches it on.</summary>
sealed class TestPuzzleRemoteConfigController : CloudConfigHolder<TestPuzzleRemoteConfigController>
{
    public const string IsEnabledKey = "correctword_bonus_level";
    public const string FirstLevelKey = "correctword_after_first_level";
    public const string LevelFrequencyKey = "correctword_level_frequency";
    public const string CorrectCountsForPrizeKey = "correctword_required_correct_answer";
    public const string PrizeAmountKey = "correctword_reward_amount";

    static bool _isTestEnabled;
    static int _firstTestLevel = 2;
    /// <summary>
    /// Gaps between quiz levels, counted from the first one, with the last gap repeating: with 2 as
    /// the first level, "2,4,5" makes the quiz due at levels 2, 4, 8, 13, 18 and so on.
    /// </summary>
    static string _levelFrequencyList = "2,4,5";
    static string _correctCountListForPrize = "3,3,5";
    static int _prizeAmount = 50;

    static TestPuzzleRemoteConfigController() => PerRun.Track(typeof(TestPuzzleRemoteConfigController));

    public static bool IsTestEnabled => _isTestEnabled;
    public static int FirstTestLevel => _firstTestLevel;
    public static List<int> LevelFrequencyList => ParseStringToIntList(_levelFrequencyList);
    public static List<int> CorrectCountListForPrize => ParseStringToIntList(_correctCountListForPrize);
    public static int PrizeAmount => _prizeAmount;
    public static int RewardedPrizeAmount => 2 * _prizeAmount;

    /// <summary>
    /// Built anew from the fields at each call, so after an update it holds the values now in
    /// force, which is what SetData logs from it.
    /// </summary>
    protected override Dictionary<string, object> Defaults => new()
    {
        [IsEnabledKey] = _isTestEnabled,
        [FirstLevelKey] = _firstTestLevel,
        [LevelFrequencyKey] = _levelFrequencyList,
        [CorrectCountsForPrizeKey] = _correctCountListForPrize,
        [PrizeAmountKey] = _prizeAmount,
    };

    /// <summary>
    /// Throws on an item that is no whole number; the two lists read through it have passed GapList
    /// or are the built-in ones.
    /// </summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static List<int>? ParseStringToIntList(string? str) =>
        str?.Split(',').Select(item => int.Parse(item, CultureInfo.InvariantCulture)).ToList();

    protected override void SetData(RemoteValues values)
    {
        Log.Info("Current Data:");
        _isTestEnabled = values.Get(IsEnabledKey, _isTestEnabled);
        _firstTestLevel = values.Get(FirstLevelKey, _firstTestLevel);
        _levelFrequencyList = GapList(values, LevelFrequencyKey, _levelFrequencyList);
        _correctCountListForPrize = GapList(values, CorrectCountsForPrizeKey, _correctCountListForPrize);
        _prizeAmount = Prize(values, _prizeAmount);

        foreach (var (key, value) in Defaults)
            Log.Info($"{key}:{value}");
    }

    /// <summary>Like a gap list, a prize of no coins or fewer is a slip in the configuration, and is refused.</summary>
    static int Prize(RemoteValues values, int current) =>
        values.Get(PrizeAmountKey, current) is > 0 and var prize ? prize : RemoteValues.Refuse(PrizeAmountKey, current);

    /// <summary>
    /// One bad item refuses the whole list: "3,0,5" fails for its 0, and an empty text fails
    /// because it splits into one empty item. Stretch.Around relies on this, since it divides by
    /// the last gap.
    /// </summary>
    static string GapList(RemoteValues values, string key, string current)
    {
        var text = values.Get(key, current);
        return text.Split(',').All(item => int.TryParse(item, CultureInfo.InvariantCulture, out var gap) && gap > 0)
            ? text
            : RemoteValues.Refuse(key, current);
    }
}
