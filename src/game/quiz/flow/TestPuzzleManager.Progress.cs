using System.Text.Json;
using Pelka.PelkaLibs.AntiCheat.Core;
using Pelka.PelkaLibs.Utils;

namespace Pelka.TestPuzzle;

// When the quiz is due, and what it remembers for the whole install.
sealed partial class TestPuzzleManager
{
    public const string TotalCorrectAnswerCountKey = "testPuzzle.totalCorrectAnswerCount";
    public const string TotalWrongAnswerCountKey = "testPuzzle.totalWrongAnswerCount";
    public const string AlreadyShownLevelsKey = "testPuzzle.alreadyShownLevels";

    /// <summary>The coins of a prize that has been won and not yet paid, which no end of the run may lose.</summary>
    public const string UnclaimedPrizeKey = "testPuzzle.unclaimedPrize";

    SafeInt? _totalCorrectAnswerCount;
    SafeInt? _totalWrongAnswerCount;

    public int TotalCorrectAnswerCount
    {
        get => (_totalCorrectAnswerCount ??= ReadTotal(TotalCorrectAnswerCountKey)).Value;
        set
        {
            _totalCorrectAnswerCount = value;
            value.SetToPreferences(TotalCorrectAnswerCountKey);
        }
    }

    public int TotalWrongAnswerCount
    {
        get => (_totalWrongAnswerCount ??= ReadTotal(TotalWrongAnswerCountKey)).Value;
        set
        {
            _totalWrongAnswerCount = value;
            value.SetToPreferences(TotalWrongAnswerCountKey);
        }
    }

    public int TotalSolvedTestCount => TotalCorrectAnswerCount + TotalWrongAnswerCount;

    /// <summary>True from the winning answer until its prize is taken to be paid.</summary>
    public bool HasUnclaimedPrize => Preferences.HasKey(UnclaimedPrizeKey);

    /// <summary>Hands over the coins of a won prize, once: the caller pays them. Answers 0 when there is none.</summary>
    public int TakeUnclaimedPrize()
    {
        var prize = Preferences.GetInt(UnclaimedPrizeKey);
        Preferences.Delete(UnclaimedPrizeKey);
        return prize;
    }

    public static bool IsTimeToTest(int completedLevelIndex)
    {
        var sinceFirst = (long)completedLevelIndex - TestPuzzleRemoteConfigController.FirstTestLevel;
        return sinceFirst >= 0
            && Stretch.Around(sinceFirst, TestPuzzleRemoteConfigController.LevelFrequencyList).Start == sinceFirst;
    }

    static int ReadTotal(string key) =>
        PreferenceExtensions.TryGetFromPreferences(key, 0, out var total) ? Math.Max(total, 0) : 0;

    /// <summary>Answers false when the level has had its offer.</summary>
    static bool TryMarkAsShown(int levelIndex)
    {
        var shown = ReadShownLevels();
        if (shown.Contains(levelIndex))
            return false;
        Preferences.SetString(AlreadyShownLevelsKey, JsonSerializer.Serialize(new AlreadyShownLevels([.. shown, levelIndex])));
        return true;
    }

    /// <summary>Whether a text lists levels as the offers are kept: one that does not reads as no offer made yet.</summary>
    public static bool IsShownLevels(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<AlreadyShownLevels>(text) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static List<int> ReadShownLevels()
    {
        try
        {
            return JsonSerializer.Deserialize<AlreadyShownLevels>(Preferences.GetString(AlreadyShownLevelsKey, "{}"))?.list ?? [];
        }
        catch (JsonException error)
        {
            Log.Error($"The saved entry {AlreadyShownLevelsKey} cannot be read: {error.Message}");
            return [];
        }
    }

    sealed record AlreadyShownLevels(List<int>? list);
}
