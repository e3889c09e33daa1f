using System.Globalization;
using System.Text.Json;
using Pelka.PelkaLibs.AntiCheat.Core;
using Pelka.PelkaLibs.Utils;
using Pelka.TestPuzzle;

namespace LetrasViajeras.Game;

/// <summary>
/// Takes back from the copy kept before the last save each entry that its reader could not read but that copy can,
/// before the first save of the run replaces that copy. A file that was changed since the game wrote it also gets back
/// the entries it lost or had emptied, but never one that the game deletes once it is done with it. Every number is then
/// held to the range the game can give it. Whatever is still unreadable after this is left to its reader, which falls
/// back to a legacy entry or a default.
/// </summary>
static class SaveRepair
{
    // Entries of numbers joined by ",", as the level in progress and the daily month keep them.
    static readonly string[] NumberLists =
    [
        "PuzzleWordIndexes", "HintWordIndexes", "HintWordCharcterIndexes",
        "DailyPuzzleWordIndexes", "DailyHintWordIndexes", "DailyHintWordCharcterIndexes",
        DailyMonth.DaysKey, DailyMonth.StarsKey,
    ];

    static readonly string[] WordLists = ["PuzzleExtraWord", "DailyPuzzleExtraWord"];

    /// <summary>
    /// Entries that the game deletes once they are done with: a gift or prize paid, a sign-out, a consent withdrawn, the
    /// local store's held purchases answered. One that is missing is never taken back, or it would be paid or done again.
    /// </summary>
    static readonly string[] DeletedWhenDone =
        ["DR_PendingCoins", TestPuzzleManager.UnclaimedPrizeKey, "LocalCloudUser", "LocalSocialProfile", "AdConsent", "LocalStoreHeld"];

    /// <summary>Entries that the game empties itself, and so are only taken back beside the marker they belong to.</summary>
    static readonly Dictionary<string, string> EmptiedWith = new()
    {
        [DailyMonth.DaysKey] = DailyMonth.MonthKey,
        [DailyMonth.StarsKey] = DailyMonth.MonthKey,
        ["PuzzleWordIndexes"] = "",
        ["HintWordIndexes"] = "",
        ["HintWordCharcterIndexes"] = "",
        ["PuzzleExtraWord"] = "",
        ["DailyPuzzleWordIndexes"] = "",
        ["DailyHintWordIndexes"] = "",
        ["DailyHintWordCharcterIndexes"] = "",
        ["DailyPuzzleExtraWord"] = "",
    };

    const int DaysAYear = 366;

    /// <summary>The plain numbers whose reader takes them as they are, with the least and the most the game writes.</summary>
    static readonly Dictionary<string, (int Least, int Most)> Ranges = new()
    {
        ["DR_LastDOY"] = (0, DaysAYear),
        ["DR_LastRewardDay"] = (0, 100 * DaysAYear),
        ["DR_PendingCoins"] = (0, 50),
        ["DailyTaskDay"] = (1, DaysAYear),
        ["LastSolvedDailyPuzzle"] = (0, DaysAYear),
        [DailyMonth.MonthKey] = (0, 12),
        [DailyMonth.TotalKey] = (0, 3 * 31),
        ["DailyPuzzleState"] = ((int)DailyPuzzleFinishController.DailyPuzzleState.New, (int)DailyPuzzleFinishController.DailyPuzzleState.Solved),
        [Offers.StarterDayKey] = (1, DaysAYear),
        ["DailyBundleDate"] = (1, DaysAYear),
        ["WeeklyBundleDate"] = (1, DaysAYear),
        ["LatestDaySeen"] = (1, DateOnly.MaxValue.DayNumber),
        ["DR_LastYear"] = (0, DateOnly.MaxValue.Year),
        ["DailyTaskYear"] = (0, DateOnly.MaxValue.Year),
        [DailyMonth.YearKey] = (0, DateOnly.MaxValue.Year),
        ["StarterBundleYear"] = (0, DateOnly.MaxValue.Year),
        ["DailyBundleYear"] = (0, DateOnly.MaxValue.Year),
        ["WeeklyBundleYear"] = (0, DateOnly.MaxValue.Year),
        [TestPuzzleManager.UnclaimedPrizeKey] = (0, 1_000_000),
        ["FreeRandomHintCount"] = (0, 1_000_000),
        ["FreeMultiHintCount"] = (0, 1_000_000),
        ["FreePickUpHintCount"] = (0, 1_000_000),
        ["com.pelka.isCustomGdprRegion"] = (-1, 1),
        ["DailyPuzzleCathcedStampsCount"] = (0, 100),
        [SavedNumber.Credit.LegacyKey] = (0, int.MaxValue),
        [SavedNumber.Score.LegacyKey] = (0, MostScore),
    };

    /// <summary>Entries that are only ever written as 1, or as 0 and 1: the one-time panels and tutorials, the sent events.</summary>
    static readonly string[] Flags =
    [
        "isFirstTimeBonusWord", "isFirstTimeDictionaryInformPnael", GameDataController.ExtraWordSeenKey, "isTimeToOpenDailyInformPanel",
        "isFirstTimeNoAdsPanel", GameDataController.DontAskToRateKey, "ShowMultiHint", "ShowPickUpHint", FraudPreventionHelper.IsNewUserKey,
        "TrackStatusSended", PelkaGdprManager.DoNotSellKey, "AdConsent", "AllowNotification",
    ];

    static readonly string[] Volumes = ["bgMusic", "soundEffects", "testPuzzleVolume"];

    static readonly string[] FlagPrefixes = ["ce_level_complete_", "ADJUSTEVENT_", "SavedImage"];

    // Far beyond what every level's score comes to, and far enough below the largest int that no level's score overflows it.
    const int MostScore = int.MaxValue - 1_000_000;

    // Beyond sixty years of play, and short of the largest int, where the next second would turn the counter negative.
    const int MostSeconds = 2_000_000_000;

    /// <summary>
    /// Takes back, or holds to their range, the entries that the loading screen reads before the rest is checked, and
    /// writes back as it found them: the volumes. Left for later, an unreadable one would be saved over as its default.
    /// </summary>
    public static void RunBeforeLoading()
    {
        var (changed, asWritten) = (Preferences.IsAsWritten == false, Preferences.IsAsWritten == true);
        foreach (var volume in Volumes)
        {
            var earlier = Preferences.Previous.GetFloat(volume) is { } found && found is >= 0 and <= 1 ? found : (float?)null;
            var unreadable = Preferences.KindOf(volume) is { } kind ? kind != typeof(float) && !asWritten : changed;
            if (unreadable && earlier is { } good)
            {
                Preferences.Previous.TakeBack(volume);
                Log.Warning($"A saved entry could not be read and was taken from {Preferences.BackupName}: {volume} {good}");
            }
            else if (Preferences.KindOf(volume) == typeof(float) && Preferences.GetFloat(volume) is var value && value is < 0 or > 1)
            {
                Preferences.SetFloat(volume, earlier ?? Math.Clamp(value, 0, 1));
                Log.Warning($"A saved number lay outside what the game writes and was set to {Preferences.GetFloat(volume)}: {volume} {value}");
            }
        }
    }

    public static void Run()
    {
        // A file that is as the game wrote it holds nothing of the wrong kind, and lacks only what the game deleted.
        var (changed, asWritten) = (Preferences.IsAsWritten == false, Preferences.IsAsWritten == true);
        var damaged = Preferences.StringKeys.Where(IsEncodedKey).Where(key => !Reads(key, Preferences.GetString(key)))
            .Where(key => Preferences.Previous.GetString(key) is { } earlier && Reads(key, earlier))
            .Concat(MissingEncoded())
            .Concat(NumberLists.Where(key => !IsNumberList(Preferences.GetString(key)) && IsNumberList(Preferences.Previous.GetString(key))))
            .Concat(WordLists.Where(key => !IsWordList(Preferences.GetString(key)) && IsWordList(Preferences.Previous.GetString(key))))
            .Concat(Preferences.StringKeys.Where(key => ReadsText(key, Preferences.GetString(key)) == false
                && Preferences.Previous.GetString(key) is { } earlier && ReadsText(key, earlier) == true))
            .Concat(asWritten ? [] : WrongTyped())
            .Concat(changed ? Lost().Concat(Emptied()) : [])
            .Distinct()
            .ToList();
        foreach (var key in damaged)
        {
            Preferences.Previous.TakeBack(key);
            Log.Warning($"A saved entry could not be read and was taken from {Preferences.BackupName}: {Shown(key)}");
        }

        // A file that could not be read whole may have held one of these no more, having paid or done it: the backup's
        // copy would pay or do it again.
        foreach (var key in DeletedWhenDone.Where(Preferences.TakenFromBackup.Contains))
        {
            Preferences.Delete(key);
            Log.Warning($"A saved entry that only {Preferences.BackupName} held was left out, since the game deletes it once done: {key}");
        }
        HoldToRanges();
        Preferences.MarkChecked();
    }

    // No encoded entry is ever deleted, so one that the earlier copy holds and this one lacks had its name garbled.
    static IEnumerable<string> MissingEncoded() => Preferences.Previous.StringKeys
        .Where(key => !Preferences.HasKey(key) && IsEncodedKey(key) && Reads(key, Preferences.Previous.GetString(key)!));

    /// <summary>Entries kept in another table than the copy before keeps them: a number where text was, or text where a number was.</summary>
    static IEnumerable<string> WrongTyped() => Preferences.Previous.Keys
        .Where(entry => Preferences.KindOf(entry.Key) is { } kind && kind != entry.Kind)
        .Select(entry => entry.Key);

    /// <summary>Entries of a changed file that the copy before holds and it lacks, other than those the game deletes.</summary>
    static IEnumerable<string> Lost() => Preferences.Previous.Keys
        .Select(entry => entry.Key)
        .Where(key => !Preferences.HasKey(key) && !DeletedWhenDone.Contains(key));

    /// <summary>Texts of a changed file that were emptied, where the copy before has one and the game would not have emptied it.</summary>
    static IEnumerable<string> Emptied() => Preferences.StringKeys
        .Where(key => Preferences.GetString(key) == "" && Preferences.Previous.GetString(key) is { Length: > 0 })
        .Where(key => !EmptiedWith.TryGetValue(key, out var marker)
            || marker != "" && Preferences.HasInt(marker) && Preferences.Previous.HasInt(marker)
            && Preferences.GetInt(marker) == Preferences.Previous.GetInt(marker))
        .ToList();

    /// <summary>
    /// Puts each number that lies outside what the game writes back to the copy before's, when that one is in range, or
    /// else to the nearest end of the range: no sum made with it can overflow, and nothing it stands for can go below zero.
    /// </summary>
    static void HoldToRanges()
    {
        var (levels, dailies) = (BuiltIn.RegularPuzzles.Result.Count, BuiltIn.DailyPuzzles.Result.Count);
        var ranges = Ranges
            .Concat(Preferences.IntKeys.Where(key => Flags.Contains(key) || FlagPrefixes.Any(prefix => key.StartsWith(prefix, StringComparison.Ordinal)))
                .Select(key => KeyValuePair.Create(key, (0, 1))))
            .Concat(DailyTaskController.All.SelectMany(task => new[]
            {
                KeyValuePair.Create($"DT_{task.Name}", (0, task.Target)),
                KeyValuePair.Create($"DT_Rewarded{task.Name}", (0, (int)DailyTask.Reward.Marked)),
            }))
            .Append(KeyValuePair.Create(SavedNumber.Highest.LegacyKey, (0, levels)))
            .Append(KeyValuePair.Create(SavedNumber.Current.LegacyKey, (Snapshot.NoPuzzle, levels - 1)))
            .Append(KeyValuePair.Create("PreHighestPuzzleIndex", (0, levels)))
            .Append(KeyValuePair.Create("PuzzleIndexToSave", (Snapshot.NoPuzzle, levels - 1)))
            .Append(KeyValuePair.Create("DailyPuzzleIndexToSave", (Snapshot.NoPuzzle, dailies - 1)))
            .ToList();
        foreach (var (key, (least, most)) in ranges)
        {
            if (!Preferences.HasInt(key) || Preferences.GetInt(key) is var value && value >= least && value <= most)
                continue;
            var earlier = Preferences.Previous.HasInt(key) ? Preferences.Previous.GetInt(key) : (int?)null;
            Preferences.SetInt(key, earlier is { } good && good >= least && good <= most ? good : Math.Clamp(value, least, most));
            Log.Warning($"A saved number lay outside what the game writes and was set to {Preferences.GetInt(key)}: {key} {value}");
        }


        HoldEncoded<int>(TestPuzzleManager.TotalCorrectAnswerCountKey, 0, levels, total => total, total => total);
        HoldEncoded<int>(TestPuzzleManager.TotalWrongAnswerCountKey, 0, levels, total => total, total => total);
        HoldEncoded<SafeInt>(SavedNumber.Credit.Key, 0, int.MaxValue, number => number.Value, number => number);
        HoldEncoded<SafeInt>(SavedNumber.Score.Key, 0, MostScore, number => number.Value, number => number);
        HoldEncoded<SafeInt>(SavedNumber.Highest.Key, 0, levels, number => number.Value, number => number);
        HoldEncoded<SafeInt>(SavedNumber.Current.Key, Snapshot.NoPuzzle, levels - 1, number => number.Value, number => number);
        HoldEncoded<PelkaTimer.TimerSafeInt>(PelkaTimer.TIMER_SAVE_KEY, 0, MostSeconds, number => number.Value, number => number);
    }

    static void HoldEncoded<T>(string key, int least, int most, Func<T, int> plain, Func<int, T> make) where T : struct
    {
        if (ValueOf<T>(Preferences.GetString(key.Serialize())) is not { } saved || plain(saved) is var value && value >= least && value <= most)
            return;
        var earlier = ValueOf<T>(Preferences.Previous.GetString(key.Serialize())) is { } found ? plain(found) : (int?)null;
        make(earlier is { } good && good >= least && good <= most ? good : Math.Clamp(value, least, most)).SetToPreferences(key);
        Log.Warning($"A saved number lay outside what the game writes and was set back: {key} {value}");
    }

    /// <summary>The kind that the reader of an encoded entry takes, so that a value of another kind counts as unreadable.</summary>
    static bool Reads(string key, string text)
    {
        var name = IsEncodedKey(key) ? key.Deserialize<string>() : key;
        return name switch
        {
            TestPuzzleManager.TotalCorrectAnswerCountKey or TestPuzzleManager.TotalWrongAnswerCountKey => ValueOf<int>(text) is not null,
            PelkaTimer.TIMER_SAVE_KEY => ValueOf<PelkaTimer.TimerSafeInt>(text) is not null,
            _ when name == SavedNumber.Credit.Key || name == SavedNumber.Score.Key || name == SavedNumber.Highest.Key
                || name == SavedNumber.Current.Key => ValueOf<SafeInt>(text) is not null,
            _ => ValueOf<JsonElement>(text) is not null,
        };
    }

    static T? ValueOf<T>(string? text) where T : struct
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : text.Deserialize<T>();
        }
        catch (Exception error) when (error.IsDamagedData() || error is ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    static bool IsEncodedKey(string name)
    {
        try
        {
            _ = name.Deserialize<string>();
            return true;
        }
        catch (Exception error) when (error.IsDamagedData() || error is NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Whether a text in a form of its own is in that form, which its reader needs; null for any other entry.</summary>
    static bool? ReadsText(string key, string text) =>
        key == TestPuzzleManager.AlreadyShownLevelsKey ? TestPuzzleManager.IsShownLevels(text)
        : StampDates.IsFinishKey(key) ? StampDates.DayOf(text) is not null
        : null;

    static bool IsNumberList(string? text) => text is not null
        && text.Split(',', StringSplitOptions.RemoveEmptyEntries).All(item => int.TryParse(item, CultureInfo.InvariantCulture, out var n) && n >= 0);

    static bool IsWordList(string? text) => text is not null
        && text.Split(',', StringSplitOptions.RemoveEmptyEntries).All(word => word.All(char.IsLetter));

    // An encoded name is shown as the name it stands for, never as the cipher text.
    static string Shown(string key) => IsEncodedKey(key) ? key.Deserialize<string>() : key;
}
