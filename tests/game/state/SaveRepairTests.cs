using System.Text.Json.Nodes;
using Pelka.PelkaLibs.AntiCheat.Core;
using Pelka.PelkaLibs.Utils;
using Pelka.TestPuzzle;

namespace LetrasViajeras.Tests;

/// <summary>Single entries of a save that are missing, emptied, of the wrong kind or out of range.</summary>
public class SaveRepairTests
{
    // The sandbox's clock stands on 12 March, day 71 of the year.
    static readonly (string Key, JsonNode Value)[] DailyEntries =
    [
        ("DailyTaskDay", 71), ("DT_RewardedFinishedLevel", 1), ("DT_FinishedLevel", 10),
        ("LastSolvedDailyPuzzle", 71), ("DailyPuzzleState", 3), ("LastSolvedDailyPuzzleMonth", 3), ("TotalGainedStar", 6),
        ("DailyPuzzlePlayedDays", ",70,71"), ("DailyPuzzleGainedStars", ",3,3"), ("DR_LastDOY", 71),
    ];

    /// <summary>A played save whose copy before the last save is the same, as the game leaves it after a quiet quit.</summary>
    static Player Saved(int coins = 300, Action? alsoSet = null)
    {
        var game = Player.AtLevel(12).WithCoins(coins).Launch().Wait(1);
        foreach (var (key, value) in DailyEntries)
        {
            if (value.GetValueKind() == System.Text.Json.JsonValueKind.String)
                Preferences.SetString(key, (string)value!);
            else
                Preferences.SetInt(key, (int)value);
        }
        alsoSet?.Invoke();
        game.Quit();
        File.Copy(game.Box.PathOf(Preferences.FileName), game.Box.PathOf(Preferences.BackupName), overwrite: true);
        return game;
    }

    /// <summary>Changes the save behind the game's back, leaving its check as the game wrote it.</summary>
    static void Change(Player game, Action<JsonObject> change)
    {
        var path = game.Box.PathOf(Preferences.FileName);
        var saved = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(saved);
        File.WriteAllText(path, saved.ToJsonString());
    }

    static string Now(string key) => Preferences.GetString(key, $"{Preferences.GetInt(key, int.MinValue)}");

    [Theory]
    [InlineData("DailyTaskDay", false)]
    [InlineData("LastSolvedDailyPuzzle", false)]
    [InlineData("LastSolvedDailyPuzzleMonth", false)]
    [InlineData("DT_RewardedFinishedLevel", false)]
    [InlineData("DailyPuzzlePlayedDays", true)]
    [InlineData("DailyPuzzleGainedStars", true)]
    public void A_deleted_or_emptied_daily_entry_comes_back_and_neither_pays_again_nor_wipes_the_others(string key, bool emptied)
    {
        using var game = Saved();
        Change(game, saved =>
        {
            if (emptied)
                saved["strings"]![key] = "";
            else
                saved["ints"]!.AsObject().Remove(key);
        });

        game.Launch().Wait(2);
        Assert.Equal(DailyEntries.Select(entry => $"{entry.Key} {entry.Value.ToString().Trim('"')}"), DailyEntries.Select(entry => $"{entry.Key} {Now(entry.Key)}"));
        Assert.Equal(300, game.Coins);
    }

    [Fact]
    public void What_the_game_deleted_itself_never_comes_back_from_the_copy_before()
    {
        // A gift drawn and not collected is paid at the next start, which deletes it; so does a won quiz prize.
        using var game = Saved(alsoSet: () =>
        {
            Preferences.SetInt("DR_PendingCoins", 40);
            Preferences.SetInt(TestPuzzleManager.UnclaimedPrizeKey, 25);
        });
        game.Launch().Wait(1).Quit();
        Assert.Equal(365, game.Launch().Coins);

        // A file changed behind the game's back does not bring them back either, nor one the game wrote without them.
        game.Quit();
        File.Copy(game.Box.PathOf(Preferences.FileName), game.Box.PathOf(Preferences.BackupName), overwrite: true);
        Change(game, saved => saved["strings"]!["Stamped-Lima"] = "12/03/2025");
        Assert.Equal(365, game.Launch().Wait(1).Restart().Coins);
        Assert.False(Preferences.HasKey("DR_PendingCoins") || Preferences.HasKey(TestPuzzleManager.UnclaimedPrizeKey));
    }

    [Fact]
    public void An_entry_deleted_by_the_game_stays_deleted_when_the_file_is_as_the_game_wrote_it()
    {
        using var game = Saved(alsoSet: () => Preferences.SetString("Stamped-Lima", "12/03/2025"));
        game.Launch();
        Preferences.Delete("Stamped-Lima");
        game.Quit();

        game.Launch();
        Assert.False(Preferences.HasKey("Stamped-Lima"));
    }

    /// <summary>Texts in a form of their own: the levels whose quiz was offered, which would be offered again, and a city's finish day.</summary>
    [Theory]
    [InlineData(TestPuzzleManager.AlreadyShownLevelsKey, """{"list":[9,11]}""")]
    [InlineData("Finished-ISTANBUL", "2025-03-01")]
    public void A_garbled_text_that_its_reader_cannot_read_is_taken_from_the_copy_before(string key, string good)
    {
        using var game = Saved(alsoSet: () => Preferences.SetString(key, good));
        Change(game, saved => saved["strings"]![key] = "x,garbled,¤");

        game.Launch();
        Assert.Equal(good, Preferences.GetString(key));
    }

    /// <summary>Text, a fraction, a number too large for the total, and (empty) the number kept as a plain entry.</summary>
    public static TheoryData<string> WrongKinds => ["7".Serialize(), 7.5.Serialize(), 99999999999L.Serialize(), ""];

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_quiz_total_of_the_wrong_kind_is_taken_from_the_copy_before(string text)
    {
        using var game = Saved(alsoSet: () =>
        {
            7.SetToPreferences(TestPuzzleManager.TotalCorrectAnswerCountKey);
            2.SetToPreferences(TestPuzzleManager.TotalWrongAnswerCountKey);
        });
        var key = TestPuzzleManager.TotalCorrectAnswerCountKey.Serialize();
        Change(game, saved =>
        {
            if (text == "")
            {
                saved["strings"]!.AsObject().Remove(key);
                saved["ints"]![key] = 7;
            }
            else
            {
                saved["strings"]![key] = text;
            }
        });

        game.Launch();
        Assert.Equal((7, 9), (TestPuzzleManager.Instance.TotalCorrectAnswerCount, TestPuzzleManager.Instance.TotalSolvedTestCount));
    }

    [Theory]
    [InlineData("DR_PendingCoins", -5, true, 300)]
    [InlineData("DR_PendingCoins", int.MinValue, true, 300)]
    [InlineData("DR_PendingCoins", 51, true, 350)]
    [InlineData("DailyBundleDate", 367, true, 366)]
    [InlineData("WeeklyBundleDate", 0, true, 1)]
    [InlineData(Offers.StarterDayKey, 367, true, 366)]
    [InlineData("DailyPuzzleState", -5, false, 3)]
    [InlineData("TotalGainedStar", -5, false, 6)]
    [InlineData("DR_LastRewardDay", int.MaxValue, true, 36600)]
    public void A_number_out_of_range_is_taken_from_the_copy_before_or_held_to_the_range(string key, int absurd, bool newInThisFile, int expected)
    {
        using var game = Saved();
        Change(game, saved => saved["ints"]![key] = absurd);
        if (newInThisFile)
            File.WriteAllText(game.Box.PathOf(Preferences.BackupName), File.ReadAllText(game.Box.PathOf(Preferences.FileName)));

        game.Launch().Wait(1);
        Assert.Equal(expected, key == "DR_PendingCoins" ? game.Coins : Preferences.GetInt(key));
    }

    /// <summary>The loading screen reads the volumes and writes them back before the rest of the save is checked.</summary>
    [Theory]
    [InlineData("garbled")]
    [InlineData("deleted")]
    [InlineData("too high")]
    [InlineData("too low")]
    public void A_spoilt_volume_comes_back_as_the_copy_before_had_it(string way)
    {
        using var game = Saved(alsoSet: () => Preferences.SetFloat("soundEffects", 0.75f));
        Change(game, saved =>
        {
            saved["floats"]!.AsObject().Remove("soundEffects");
            if (way == "garbled")
                saved["strings"]!["soundEffects"] = "x,garbled";
            else if (way != "deleted")
                saved["floats"]!["soundEffects"] = way == "too high" ? 1.5f : -0.5f;
        });

        game.Launch().Wait(1);
        Assert.Equal(0.75f, Preferences.GetFloat("soundEffects"));
        game.Restart();
        Assert.Equal(0.75f, Preferences.GetFloat("soundEffects"));
    }

    [Fact]
    public void Quiz_totals_and_progress_numbers_out_of_range_add_up_without_overflow()
    {
        using var game = Saved(alsoSet: () =>
        {
            int.MaxValue.SetToPreferences(TestPuzzleManager.TotalWrongAnswerCountKey);
            int.MaxValue.SetToPreferences(TestPuzzleManager.TotalCorrectAnswerCountKey);
            new SafeInt(-40).SetToPreferences(SavedNumber.Credit.Key);
            new SafeInt(int.MaxValue).SetToPreferences(SavedNumber.Highest.Key);
        });
        File.Delete(game.Box.PathOf(Preferences.BackupName));

        game.Launch();
        var (quiz, levels) = (TestPuzzleManager.Instance, Player.Levels.Count);
        Assert.Equal((levels, levels, 2 * levels), (quiz.TotalCorrectAnswerCount, quiz.TotalWrongAnswerCount, quiz.TotalSolvedTestCount));
        Assert.Equal((0, levels), (game.Coins, GameDataController.instance.highestPuzzleIndex.Value));
    }

    [Fact]
    public void A_save_written_with_another_pass_phrase_is_refused_and_left_as_it_is()
    {
        using var game = Saved();
        var folder = game.Box.Folder;
        SaveKey.Check(folder, Settings.Load(folder));

        game.WithSetting(Crypto.KeySetting, "another phrase, too!");
        var before = Directory.GetFiles(folder).ToDictionary(path => path, File.ReadAllText);
        var refused = Assert.Throws<InvalidDataException>(() => SaveKey.Check(folder, Settings.Load(folder)));
        Assert.Contains(Preferences.FileName, refused.Message);
        Assert.DoesNotContain('\n', refused.Message);
        Assert.Equal(before, Directory.GetFiles(folder).ToDictionary(path => path, File.ReadAllText));

        // Under that phrase a folder without a save, or whose save has no encoded entry yet, starts.
        Directory.GetFiles(folder, "preferences*").ToList().ForEach(File.Delete);
        SaveKey.Check(folder, Settings.Load(folder));
        game.WithPreference("DR_LastDOY", 70);
        SaveKey.Check(folder, Settings.Load(folder));
    }

    /// <summary>Each is named for what it is, and not taken for a save under another pass phrase.</summary>
    [Theory]
    [InlineData(Settings.FileName)]
    [InlineData(Preferences.FileName)]
    public void A_folder_where_the_settings_or_the_save_should_be_is_refused_as_a_folder(string name)
    {
        using var box = new Sandbox();
        Directory.CreateDirectory(box.PathOf(name));

        var refused = Assert.Throws<InvalidDataException>(() => SaveKey.Check(box.Folder, Settings.Load(box.Folder)));
        Assert.Contains($"{name} is a folder, not a file", refused.Message);
    }
}
