using System.Diagnostics;
using System.Text.Json.Nodes;
using Pelka.PelkaLibs.AntiCheat.Core;
using Pelka.PelkaLibs.Utils;

namespace LetrasViajeras.Rig;

/// <summary>
/// Spoils each file of a played folder in turn, three ways, and starts the game on it. The game must reach a board,
/// or for the settings refuse in one clear line, and keep whatever the other files held. Then each entry of the save in
/// turn is garbled, deleted, emptied, given a value of another kind, or one too low or too high: the game must start,
/// pay nothing twice and keep every other entry. Both copies of the save cut at the same place, anywhere, keep the level
/// that either still holds whole, and the player is told. A save under another pass phrase is refused, a folder that
/// fills up and frees again while the game runs costs nothing that was earned, and neither does a disk that stops
/// answering and answers again; one that does not answer through a quit is said to have lost the last state.
/// </summary>
static class DamagedFiles
{
    public enum Damage { Truncated, Emptied, Garbage }

    public enum Spoilt { Garbled, Deleted, Emptied, WrongKind, TooLow, TooHigh }

    /// <summary>The program's own files, which a launch takes as they are, and so are not spoiled here.</summary>
    static readonly string[] Untouched = ["game.lock"];

    /// <summary>The schedule of notifications, which the game cancels and writes again as it comes and goes.</summary>
    static readonly string[] Rebuilt = [LetrasViajeras.Services.LocalNotifications.FileName];

    public static string Run()
    {
        using var played = Played();
        var progress = (played.Coins, played.Score, played.Highest);
        played.Quit();
        var files = Directory.GetFiles(played.Box.Folder).Select(Path.GetFileName).OfType<string>().Except(Untouched).Order().ToList();
        SoakFailure.Unless(files.Contains(Settings.FileName) && files.Contains(Preferences.BackupName),
            () => $"The played folder holds only {string.Join(", ", files)}.");

        // The backup is a flush behind, which is as much as a save damaged all through can fall back to; one damaged part
        // of the way keeps the newer numbers that lie before the damage.
        var flushBefore = ProgressIn(played.Box.Folder, (Preferences.BackupName, Preferences.FileName));

        foreach (var file in files)
        {
            foreach (var damage in Enum.GetValues<Damage>())
                Check(played.Box.Folder, file, damage, file == Preferences.FileName ? [flushBefore, progress] : [progress]);
        }
        var cuts = BothCut(played.Box.Folder);
        using var owed = Owing(played.Box.Folder);
        var entries = Entries(owed.Box.Folder);
        var quiet = AfterALaunch(owed.Box.Folder, _ => { });
        var spoilt = entries.Sum(entry => Enum.GetValues<Spoilt>().Count(way => CheckEntry(owed.Box.Folder, entry, way, quiet)));
        using (var otherPhrase = Player.New())
        {
            foreach (var path in Directory.GetFiles(played.Box.Folder).Where(path => !Untouched.Contains(Path.GetFileName(path))))
                File.Copy(path, otherPhrase.Box.PathOf(Path.GetFileName(path)));
            otherPhrase.Box.Put(Settings.FileName, Crypto.KeySetting, "not the phrase it had");
            RefusesToStart(otherPhrase.Box.Folder, $"With another pass phrase in {Settings.FileName}", Preferences.FileName);
        }
        var full = FillsUpAndFrees();
        var hung = HangsAndAnswers();
        return $"{files.Count} files, each {Enum.GetValues<Damage>().Length} ways: {string.Join(", ", files)}; {cuts}; "
            + $"{entries.Count} entries of the save one at a time, {spoilt} spoilt entries in all: {string.Join(", ", entries.Select(entry => entry.Shown))}; "
            + $"another pass phrase; {full}; {hung}";
    }

    /// <summary>One entry of the save: its name in the file, the table that holds it, and the name it is known by.</summary>
    sealed record Entry(string Name, string Table, string Shown)
    {
        public bool IsEncoded => Shown != Name;

        public bool IsNumber => Table != "strings";

        public bool IsFraction => Table == "floats";
    }

    // The level in progress, regular and daily.
    static readonly string[] PlainNames =
    [
        "PuzzleIndexToSave", "PuzzleWordIndexes", "HintWordIndexes", "HintWordCharcterIndexes", "PuzzleExtraWord",
        "DailyPuzzleIndexToSave", "DailyPuzzleWordIndexes", "DailyHintWordIndexes", "DailyHintWordCharcterIndexes",
        "DailyPuzzleExtraWord", "DailyPuzzleCathcedStampsCount",
    ];

    /// <summary>Every number and every text that the played save holds, the encoded ones among them.</summary>
    static List<Entry> Entries(string folder) =>
        [.. EntriesOf(JsonNode.Parse(File.ReadAllText(Path.Combine(folder, Preferences.FileName)))!).DistinctBy(entry => entry.Name)];

    static IEnumerable<Entry> EntriesOf(JsonNode saved) =>
        new[] { "ints", "floats", "strings" }.SelectMany(table => saved[table]?.AsObject() ?? [],
            (table, entry) => new Entry(entry.Key, table, table == "strings" ? EncodedName(entry.Key) ?? entry.Key : entry.Key));

    static string? EncodedName(string name)
    {
        try
        {
            return name.Deserialize<string>();
        }
        catch (Exception error) when (error.IsDamagedData() || error is NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>
    /// Spoils one entry of a save that is otherwise whole, the copy before it being the same save, as a quiet quit leaves
    /// them. The game must start, hold no more coins than it would have, and keep every other entry as it would have; the
    /// entry itself comes back as it was, unless the game can well do without it.
    /// </summary>
    /// <returns>Whether the entry can be spoilt that way.</returns>
    static bool CheckEntry(string original, Entry entry, Spoilt way, Dictionary<string, string> quiet)
    {
        var before = ValueOf(JsonNode.Parse(File.ReadAllText(Path.Combine(original, Preferences.FileName)))!, entry);
        if (!TrySpoil(entry, way, before, out var spoil))
            return false;
        var what = $"With {entry.Shown} {way switch { Spoilt.WrongKind => "of the wrong kind", Spoilt.TooLow => "too low", Spoilt.TooHigh => "too high", _ => way.ToString().ToLowerInvariant() }} in {Preferences.FileName}";
        string? read = null;
        var after = AfterALaunch(original, saved =>
        {
            var tables = (Ints: saved["ints"]!.AsObject(), Floats: saved["floats"]!.AsObject(), Strings: saved["strings"]!.AsObject());
            tables.Ints.Remove(entry.Name);
            tables.Floats.Remove(entry.Name);
            tables.Strings.Remove(entry.Name);
            if (spoil is { } value)
                (value.GetValueKind() != System.Text.Json.JsonValueKind.Number ? tables.Strings : entry.IsFraction ? tables.Floats : tables.Ints)[entry.Name] = value.DeepClone();
        }, () => read = entry.IsFraction ? Fraction(Preferences.GetFloat(entry.Name, float.NaN))
            : entry.IsNumber ? $"{Preferences.GetInt(entry.Name, int.MinValue)}" : Plain(Preferences.GetString(entry.Name), entry));

        // What is owed is paid at the start, which deletes it and adds to the balance: taken back, it is paid once, as in a quiet start.
        SoakFailure.Unless(way != Spoilt.Garbled || read == before || read == quiet.GetValueOrDefault(entry.Shown)
            || PaidAtStart.Contains(entry.Name) && Coins(after) == Coins(quiet),
            () => $"{what}, the game read {read} in place of the {before} that the backup held.");
        SoakFailure.Unless(Coins(after) <= Coins(quiet), () => $"{what}, the game came back with {Coins(after)} coins in place of {Coins(quiet)}.");
        // A deleted debt is not paid: the game cannot tell it from one it has paid, which must not be paid again.
        var debtGone = PaidAtStart.Contains(entry.Name) && way == Spoilt.Deleted;
        SoakFailure.Unless(!debtGone || Coins(after) == Coins(quiet) - int.Parse(before, System.Globalization.CultureInfo.InvariantCulture),
            () => $"{what}, the game came back with {Coins(after)} coins in place of {Coins(quiet)} less the {before} owed.");
        var lost = quiet.Where(kept => kept.Key != entry.Shown && !(debtGone && kept.Key == SavedNumber.Credit.Key) && after.GetValueOrDefault(kept.Key) != kept.Value)
            .Select(kept => $"{kept.Key} {after.GetValueOrDefault(kept.Key) ?? "missing"} in place of {kept.Value}").ToList();
        SoakFailure.Unless(lost.Count == 0, () => $"{what}, the game saved {string.Join(", ", lost)}.");
        var itself = after.GetValueOrDefault(entry.Shown);
        SoakFailure.Unless(itself == quiet.GetValueOrDefault(entry.Shown) || CanGoWithout(entry, way) && itself is null or "",
            () => $"{what}, the game saved {itself ?? "nothing"} in place of {before}.");
        return true;
    }

    static readonly string[] PaidAtStart = ["DR_PendingCoins", Pelka.TestPuzzle.TestPuzzleManager.UnclaimedPrizeKey];

    static int Coins(Dictionary<string, string> entries) => int.Parse(entries.GetValueOrDefault("CreditNew", "0"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The level in progress, which a damaged one only costs the words found on the board.</summary>
    static bool CanGoWithout(Entry entry, Spoilt way) => way is Spoilt.Deleted or Spoilt.Emptied && PlainNames.Contains(entry.Name);

    /// <summary>
    /// The most that the game's own rules give some plain numbers, so that one just past it, which a range held too wide
    /// would keep, is what spoils them too high: a day of the year, a month, a state, the stars of a month, a gift box.
    /// </summary>
    static readonly Dictionary<string, int> MostMade = new()
    {
        ["DR_PendingCoins"] = 5 * 10,
        ["DR_LastDOY"] = 366,
        ["DailyTaskDay"] = 366,
        ["LastSolvedDailyPuzzle"] = 366,
        [Offers.StarterDayKey] = 366,
        ["DailyBundleDate"] = 366,
        ["WeeklyBundleDate"] = 366,
        [DailyMonth.MonthKey] = 12,
        [DailyMonth.TotalKey] = 3 * 31,
        ["DailyPuzzleState"] = (int)DailyPuzzleFinishController.DailyPuzzleState.Solved,
        [PelkaStudio.PelkaLibs.GDPR.PelkaGdprUtilities.IsCustomGdprRegionKey] = 1,
    };

    /// <summary>The value that spoils an entry in a way, as the file holds it, or null to delete it; false when the way does not apply.</summary>
    static bool TrySpoil(Entry entry, Spoilt way, string before, out JsonNode? value)
    {
        var (applies, spoilt) = way switch
        {
            Spoilt.Garbled => (true, "x,garbled,¤"),
            Spoilt.Deleted => (true, null),
            Spoilt.Emptied => (true, ""),
            Spoilt.WrongKind when entry.IsEncoded => (true, IsProtected(entry) ? 7.Serialize() : "7".Serialize()),
            Spoilt.WrongKind => (true, entry.IsNumber ? "7" : 7),
            // A volume runs from none to full.
            Spoilt.TooLow or Spoilt.TooHigh when entry.IsFraction => (true, way == Spoilt.TooLow ? -0.5f : 1.5f),
            // The balance stops at the largest int, which is a balance like any other.
            Spoilt.TooHigh when entry.Shown == SavedNumber.Credit.Key || entry.Name == SavedNumber.Credit.LegacyKey => (false, null),
            Spoilt.TooLow or Spoilt.TooHigh when entry.IsEncoded => (true, Encoded(entry, way == Spoilt.TooLow ? int.MinValue : int.MaxValue)),
            Spoilt.TooHigh when entry.IsNumber && MostMade.TryGetValue(entry.Name, out var most) => (true, most + 1),
            Spoilt.TooLow or Spoilt.TooHigh when entry.IsNumber => (true, way == Spoilt.TooLow ? int.MinValue : int.MaxValue),
            Spoilt.TooLow or Spoilt.TooHigh when IsNumberList(before) => (true, way == Spoilt.TooLow ? "-5" : "99999999999"),
            _ => (false, (JsonNode?)null),
        };
        value = spoilt;
        return applies;
    }

    static bool IsNumberList(string text) => text.Length > 0 && text.Split(',', StringSplitOptions.RemoveEmptyEntries).All(item => int.TryParse(item, out _));

    static bool IsProtected(Entry entry) => entry.Shown is PelkaTimer.TIMER_SAVE_KEY or "CreditNew" or "ScoreNew" or "HighestPuzzleIndexNew" or "CurrentPuzzleIndexNew";

    /// <summary>A number of the entry's own kind: the protected number, the play-time counter or a plain total.</summary>
    static string Encoded(Entry entry, int number) => entry.Shown switch
    {
        PelkaTimer.TIMER_SAVE_KEY => new PelkaTimer.TimerSafeInt(number).Serialize(),
        _ when IsProtected(entry) => new SafeInt(number).Serialize(),
        _ => number.Serialize(),
    };

    /// <summary>
    /// Every entry's value after one launch of a copy of the folder, changed as given, and a quit: encoded ones by the
    /// name and the value they stand for, and without the entries that keep a damaged text aside.
    /// </summary>
    static Dictionary<string, string> AfterALaunch(string original, Action<JsonObject> change, Action? inGame = null)
    {
        using var game = Player.New();
        foreach (var path in Directory.GetFiles(original).Where(path => !Untouched.Contains(Path.GetFileName(path))))
            File.Copy(path, game.Box.PathOf(Path.GetFileName(path)));
        var current = game.Box.PathOf(Preferences.FileName);
        File.Copy(current, game.Box.PathOf(Preferences.BackupName), overwrite: true);
        var saved = JsonNode.Parse(File.ReadAllText(current))!.AsObject();
        change(saved);
        File.WriteAllText(current, saved.ToJsonString());

        game.Launch().Wait(1);
        inGame?.Invoke();
        game.Quit();
        var after = JsonNode.Parse(File.ReadAllText(current))!;
        return EntriesOf(after)
            .Where(entry => !entry.Shown.EndsWith(".damaged", StringComparison.Ordinal))
            .ToDictionary(entry => entry.Shown, entry => ValueOf(after, entry));
    }

    static string ValueOf(JsonNode saved, Entry entry) => entry.Table switch
    {
        "floats" => Fraction(saved["floats"]![entry.Name]?.GetValue<float>() ?? float.NaN),
        "ints" => $"{saved["ints"]![entry.Name]?.GetValue<int>() ?? int.MinValue}",
        _ => Plain(saved["strings"]![entry.Name]?.GetValue<string>() ?? "", entry),
    };

    static string Fraction(float value) => value.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The text of a plain entry, or what an encoded one stands for: a protected number's own value.</summary>
    static string Plain(string text, Entry entry)
    {
        if (EncodedName(entry.Name) is null)
            return text;
        try
        {
            var value = text.Deserialize<JsonNode>();
            return value is JsonObject { } number && number["Value"] is { } shifted && number["Offset"] is { } offset
                ? $"{unchecked(shifted.GetValue<int>() - offset.GetValue<int>())}"
                : value?.ToJsonString() ?? "";
        }
        catch (Exception error) when (error.IsDamagedData())
        {
            return $"unreadable {text}";
        }
    }

    /// <summary>
    /// Plays while the data folder is full, frees it, plays on, and quits once it is full again. The player is told while
    /// saving cannot happen, what was earned while it was full is saved once there is room, and the quit says that the
    /// last of it could not be written, which leaves the save before it whole.
    /// </summary>
    static string FillsUpAndFrees()
    {
        using var game = Player.AtLevel(20).WithCoins(300).Play();
        var notice = Scene.Find<SavingNotice>()!;
        var refusals = 0;
        Files.Refusal = _ =>
        {
            Interlocked.Increment(ref refusals);
            return new IOException("No space left on device", 28);
        };
        game.Solve().NextLevel();
        game.Box.WaitForBackground(() => notice.IsShown);
        var whileFull = (game.Coins, game.Score, game.Highest);

        Files.Refusal = null;
        game.Box.WaitForBackground(() => Preferences.IsSaved && !notice.IsShown);
        game.Solve().NextLevel();
        game.Box.WaitForBackground(() => Preferences.IsSaved);
        var saved = (game.Coins, game.Score, game.Highest);
        SoakFailure.Unless(saved.Highest > whileFull.Highest, () => $"Freeing the folder, the game stood at {saved} after {whileFull}.");

        Files.Refusal = _ => new IOException("No space left on device", 28);
        game.Solve().Quit();
        SoakFailure.Unless(Preferences.Failure is not null, () => "Quitting with the folder full, the game did not say that the last save failed.");
        game.Launch();
        SoakFailure.Unless((game.Coins, game.Score, game.Highest) == saved,
            () => $"After a quit with the folder full, the game came back with {(game.Coins, game.Score, game.Highest)} in place of {saved}.");
        return $"a data folder full for {refusals} writes and freed, then full at the quit";
    }

    /// <summary>
    /// A disk that stops answering while the game runs, and answers again: the player is told while it lasts, the frame
    /// never writes, and what was earned reaches the disk once it answers. Then one that does not answer through a quit,
    /// which must say that the last state is not on disk, and leave the one before it.
    /// </summary>
    static string HangsAndAnswers()
    {
        using var game = Player.AtLevel(20).WithCoins(300).Play();
        var notice = Scene.Find<SavingNotice>()!;
        using var answers = new ManualResetEventSlim();
        var (frameThread, onTheFrame, held) = (Environment.CurrentManagedThreadId, 0, 0);
        Exception? Hang(string _)
        {
            if (Environment.CurrentManagedThreadId == frameThread)
                Interlocked.Increment(ref onTheFrame);
            else if (!answers.IsSet)
            {
                Interlocked.Increment(ref held);
                answers.Wait(TimeSpan.FromMinutes(2));
            }
            return null;
        }
        Files.Refusal = Hang;
        game.Solve().NextLevel();
        game.Box.WaitForBackground(() => notice.IsShown);
        Engine.Pause();
        Engine.Resume();
        game.Solve().NextLevel();
        var played = (game.Coins, game.Score, game.Highest);
        answers.Set();
        game.Box.WaitForBackground(() => Preferences.IsSaved && !notice.IsShown);
        SoakFailure.Unless((game.Restart().Coins, game.Score, game.Highest) == played,
            () => $"After the disk answered again, the game came back with {(game.Coins, game.Score, game.Highest)} in place of {played}.");

        // Set again, since a launch puts the disk back.
        answers.Reset();
        game.Play();
        Files.Refusal = Hang;
        game.Solve();
        notice = Scene.Find<SavingNotice>()!;
        game.Box.WaitForBackground(() => notice.IsShown);
        game.Quit();
        SoakFailure.Unless(Preferences.Failure == "the disk does not answer" && onTheFrame == 0,
            () => $"Quitting while the disk did not answer, the game said {Preferences.Failure ?? "nothing"}, and wrote {onTheFrame} files on the frame.");
        answers.Set();
        SpinWait.SpinUntil(() => !File.Exists(game.Box.PathOf($"{Preferences.FileName}.tmp")), TimeSpan.FromSeconds(20));
        SoakFailure.Unless((game.Launch().Coins, game.Score, game.Highest) == played,
            () => $"After a quit while the disk did not answer, the game came back with {(game.Coins, game.Score, game.Highest)} in place of {played}.");
        return $"a disk that did not answer for {held} writes and answered, then not through the quit";
    }

    /// <summary>
    /// Cuts both copies of the save at the same place, for places all along the file, as a disk that lost the end of the
    /// folder's last writes leaves them. The level must be the newest one that either copy still holds whole, and the
    /// player is told that part of the save was damaged.
    /// </summary>
    static string BothCut(string original)
    {
        var (newer, older) = (File.ReadAllText(Path.Combine(original, Preferences.FileName)), File.ReadAllText(Path.Combine(original, Preferences.BackupName)));
        var places = Enumerable.Range(0, 25).Select(step => newer.Length * step / 25).Append(newer.Length - 2).ToList();
        var (keptLevel, fresh) = (0, 0);
        foreach (var cut in places)
        {
            using var game = Player.New();
            foreach (var path in Directory.GetFiles(original).Where(path => !Untouched.Contains(Path.GetFileName(path))))
                File.Copy(path, game.Box.PathOf(Path.GetFileName(path)));
            File.WriteAllText(game.Box.PathOf(Preferences.FileName), newer[..cut]);
            File.WriteAllText(game.Box.PathOf(Preferences.BackupName), older[..Math.Min(cut, older.Length)]);
            // The encoded entry is read before the plain one of earlier versions, from whichever copy holds it whole.
            var level = EncodedLevelIn(newer, cut) ?? EncodedLevelIn(older, Math.Min(cut, older.Length))
                ?? PlainLevelIn(newer, cut) ?? PlainLevelIn(older, Math.Min(cut, older.Length)) ?? 0;

            game.Launch();
            var notice = Scene.Find<SavingNotice>()!;
            SoakFailure.Unless(game.Highest == level && notice.Says == "save_damaged",
                () => $"With both copies of the save cut at {cut} of {newer.Length} bytes, the game came back at {game.Highest} in place of {level}, and its notice said {notice.Says ?? "nothing"}.");
            (keptLevel, fresh) = level > 0 ? (keptLevel + 1, fresh) : (keptLevel, fresh + 1);
        }
        return $"both copies of the save cut at {places.Count} places: {keptLevel} kept the level, {fresh} held none whole";
    }

    /// <summary>The highest level whose encoded entry the first bytes of a save hold whole.</summary>
    static int? EncodedLevelIn(string saved, int cut)
    {
        var encoded = SavedNumber.Highest.Key.Serialize();
        // As the file writes them, with the characters that JSON escapes.
        return JsonNode.Parse(saved)!["strings"]![encoded]?.GetValue<string>() is { } text
            && $"{System.Text.Json.JsonSerializer.Serialize(encoded)}: {System.Text.Json.JsonSerializer.Serialize(text)}" is var entry
            && saved.IndexOf(entry, StringComparison.Ordinal) is >= 0 and var at && at + entry.Length <= cut
            ? int.Parse(Plain(text, new Entry(encoded, "strings", SavedNumber.Highest.Key)), System.Globalization.CultureInfo.InvariantCulture)
            : null;
    }

    /// <summary>The highest level in the plain entry of earlier versions, if the first bytes of a save hold it whole.</summary>
    static int? PlainLevelIn(string saved, int cut)
    {
        var plain = SavedNumber.Highest.LegacyKey;
        // A number is whole once something follows it.
        return JsonNode.Parse(saved)!["ints"]![plain]?.GetValue<int>() is { } number
            && saved.IndexOf($"\"{plain}\": {number}", StringComparison.Ordinal) is >= 0 and var from
            && from + plain.Length + $"{number}".Length + 4 < cut ? number : null;
    }

    /// <summary>
    /// A copy of the played folder whose save also owes what a run that ended before paying leaves: a gift box opened and
    /// not collected, a quiz prize won, and the days the three bundles were bought on, with their years; and that holds
    /// every other entry the game writes, so that each is spoilt in turn.
    /// </summary>
    static Player Owing(string played)
    {
        var game = Player.New();
        foreach (var path in Directory.GetFiles(played).Where(path => !Untouched.Contains(Path.GetFileName(path))))
            File.Copy(path, game.Box.PathOf(Path.GetFileName(path)));
        game.Launch();
        Preferences.SetInt("DR_PendingCoins", 40);
        Preferences.SetInt(Pelka.TestPuzzle.TestPuzzleManager.UnclaimedPrizeKey, 25);
        Preferences.SetInt(Offers.StarterDayKey, 64);
        Preferences.SetInt("DailyBundleDate", 71);
        Preferences.SetInt("WeeklyBundleDate", 68);
        foreach (var bundle in new[] { "StarterBundleYear", "DailyBundleYear", "WeeklyBundleYear" })
            Preferences.SetInt(bundle, game.Box.Time.Now.Year);

        // And what the run above never came to write: the volumes moved, a gift streak, the consent's region and choice,
        // a sent attribution event, a kept picture, the level the cloud last saw and the quiz's levels already asked at.
        Preferences.SetFloat("bgMusic", 0.5f);
        Preferences.SetFloat("soundEffects", 0.75f);
        Preferences.SetFloat("testPuzzleVolume", 0.25f);
        Preferences.SetInt("DR_LastRewardDay", 4);
        Preferences.SetInt(PelkaStudio.PelkaLibs.GDPR.PelkaGdprUtilities.IsCustomGdprRegionKey, 1);
        Preferences.SetInt(PelkaStudio.PelkaLibs.GDPR.PelkaGdprManager.DoNotSellKey, 1);
        Preferences.SetInt("TrackStatusSended", 1);
        Preferences.SetInt("ADJUSTEVENT_level20", 1);
        Preferences.SetInt("SavedImageNowhere.jpg", 1);
        Preferences.SetInt("PreHighestPuzzleIndex", 20);
        Preferences.SetString(Pelka.TestPuzzle.TestPuzzleManager.AlreadyShownLevelsKey, """{"list":[2,4,8,13]}""");
        game.Wait(0.5f).Box.Crash();
        return game;
    }

    /// <summary>A player some way in, with a setting, remote values, a score on the board and a few events behind them.</summary>
    static Player Played()
    {
        // A daily task collected, today's daily puzzle solved and stars in the month, as of the sandbox's day 71.
        var game = Player.AtLevel(20).WithCoins(300).WithSetting("Services:Network", "Healthy")
            .WithRemoteConfig("shuffle_centered", false).WithRemoteSetting("rate_level", 30)
            .WithMonth(6, ",70,71", ",3,3").WithPreference("LastSolvedDailyPuzzle", 71).WithPreference("DailyPuzzleState", 3)
            .WithPreference("DailyTaskDay", 71).WithPreference("DT_FinishedLevel", 10).WithPreference("DT_RewardedFinishedLevel", 1)
            .Play();
        7.SetToPreferences(Pelka.TestPuzzle.TestPuzzleManager.TotalCorrectAnswerCountKey);
        2.SetToPreferences(Pelka.TestPuzzle.TestPuzzleManager.TotalWrongAnswerCountKey);
        game.Swipe(game.ExtraWords[0]).Solve().NextLevel().Solve().NextLevel();
        game.Swipe(game.ExtraWords[0]).Swipe(game.Level.PuzzleWords[0].word).Wait(2).Tap("bulb").Wait(2).Back().Wait(1);
        return game;
    }

    /// <param name="progress">What the game may come back with: each number as one of these has it.</param>
    static void Check(string original, string file, Damage damage, (int Coins, int Score, int Highest)[] progress)
    {
        using var game = Player.New();
        foreach (var path in Directory.GetFiles(original).Where(path => !Untouched.Contains(Path.GetFileName(path))))
            File.Copy(path, game.Box.PathOf(Path.GetFileName(path)));
        var others = Directory.GetFiles(game.Box.Folder).Select(Path.GetFileName).OfType<string>().Where(name => name != file && !Rebuilt.Contains(name))
            .ToDictionary(name => name, name => File.ReadAllText(game.Box.PathOf(name)));
        Spoil(game.Box.PathOf(file), damage);
        var what = $"With {file} {damage.ToString().ToLowerInvariant()}";

        if (file == Settings.FileName)
        {
            RefusesToStart(game.Box.Folder, what);
            return;
        }
        game.Play().Back().Wait(1).Quit();

        foreach (var (name, before) in others)
            SoakFailure.Unless(File.Exists(game.Box.PathOf(name)) && Keeps(name, before, File.ReadAllText(game.Box.PathOf(name))),
                () => $"{what}, the game lost what {name} held.");

        game.Launch();
        SoakFailure.Unless(progress.Any(one => one.Coins == game.Coins) && progress.Any(one => one.Score == game.Score)
            && progress.Any(one => one.Highest == game.Highest),
            () => $"{what}, the game came back with {(game.Coins, game.Score, game.Highest)} in place of {string.Join(" or ", progress)}.");
    }

    /// <summary>What the game starts with from a copy of the folder, with one file put in the place of another.</summary>
    static (int Coins, int Score, int Highest) ProgressIn(string folder, (string From, string To) moved)
    {
        using var game = Player.New();
        foreach (var name in Directory.GetFiles(folder).Select(Path.GetFileName).OfType<string>().Except([.. Untouched, moved.To]))
            File.Copy(Path.Combine(folder, name), game.Box.PathOf(name == moved.From ? moved.To : name));
        game.Launch();
        return (game.Coins, game.Score, game.Highest);
    }

    static void Spoil(string path, Damage damage)
    {
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, damage switch
        {
            Damage.Truncated => bytes[..(bytes.Length / 2)],
            Damage.Emptied => [],
            _ => Garbage(Math.Max(bytes.Length, 64)),
        });
    }

    static byte[] Garbage(int length)
    {
        var bytes = new byte[length];
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Every value of a JSON file is still there, and every line of any other still leads it. The preferences change as the
    /// game runs, so only their keys must stay.
    /// </summary>
    static bool Keeps(string name, string before, string after)
    {
        if (before == after)
            return true;
        if (Path.GetExtension(name) != ".json")
            return after.StartsWith(before, StringComparison.Ordinal);
        try
        {
            return Contains(JsonNode.Parse(after), JsonNode.Parse(before), valuesMayChange: name.StartsWith("preferences", StringComparison.Ordinal));
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }

    static bool Contains(JsonNode? whole, JsonNode? part, bool valuesMayChange) => part switch
    {
        JsonObject table => whole is JsonObject all
            && table.All(entry => all.ContainsKey(entry.Key) && Contains(all[entry.Key], entry.Value, valuesMayChange)),
        _ => valuesMayChange || JsonNode.DeepEquals(whole, part),
    };

    /// <summary>The real program, which reads the settings before it opens a window, and so needs no screen here.</summary>
    static void RefusesToStart(string folder, string what, string named = Settings.FileName)
    {
        var before = Directory.GetFiles(folder).ToDictionary(path => path, File.ReadAllText);
        var program = Path.Combine(AppContext.BaseDirectory, "letras-viajeras");
        using var run = Process.Start(new ProcessStartInfo(program, ["--data-dir", folder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        // A program that does not refuse plays on, and is stopped after a while.
        var saying = run.StandardError.ReadToEndAsync();
        if (!run.WaitForExit(20_000))
        {
            run.Kill(entireProcessTree: true);
            run.WaitForExit();
        }
        var said = saying.Result.Trim();
        SoakFailure.Unless(run.ExitCode == 1 && said.Contains(named, StringComparison.Ordinal) && !said.Contains('\n'),
            () => $"{what}, the program ended with {run.ExitCode} and said: {said}");
        SoakFailure.Unless(before.All(file => File.Exists(file.Key) && File.ReadAllText(file.Key) == file.Value),
            () => $"{what}, the program changed the folder as it refused.");
    }
}
