/*
 * Exercises how a player's progress outlives quits, damaged files and older forms of the save. A
 * test sets up a Player, launches and quits the game, in some cases edits the files on disk, then
 * launches again and compares levels, coins or the board. Garble and copies over the backup come
 * after Quit, while the game is down. AtLevel counts from one and Highest from zero, so
 * AtLevel(13) gives Highest 12.
 */
using System.Text.Json.Nodes;
using Pelka.PelkaLibs.AntiCheat.Core;
using Pelka.PelkaLibs.Utils;

namespace LetrasViajeras.Tests;

public class ProgressTests
{
    [Fact]
    public void Catalogues_are_ordered_by_number_not_by_spelling()
    {
        var lines = new[] { "1", "2", "10", "9" }.Select(name => Catalogue.ToLine(new() { name = name }));

        // Blank lines and either line ending are passed over.
        var file = new StringReader(string.Join("\r\n\n", lines) + "\n");
        // Sorted as text, 10 would come before 2; kept in input order, it would come before 9.
        Assert.Equal(["1", "2", "9", "10"], Catalogue.Parse(file).Select(puzzle => puzzle.name));
    }

    [Fact]
    public void Legacy_entries_are_taken_over_once_and_then_ignored()
    {
        using var game = Player.AtLevel(13).WithCoins(950).Launch().Quit();

        // These plain entries arrive after the first run has taken over 950 coins and index 12, so
        // they must lose. Credit still reads 5 afterwards: it is passed over, not rewritten.
        game.WithCoins(5).WithPreference("HighestPuzzleIndex", 3).Launch();

        Assert.Equal((12, 950, "950"), (game.Highest, game.Coins, game.CoinsShown));
        Assert.Equal(5, Preferences.GetInt("Credit"));
    }

    [Fact]
    public void A_number_damaged_in_both_copies_is_kept_aside_and_only_that_one_falls_back()
    {
        using var game = Player.AtLevel(5).WithCoins(70).Play().Solve().WaitForFinish();
        var score = game.Score;
        game.Quit();
        // Making both files equal first leaves no good CreditNew anywhere once the two are
        // garbled. The 70 coins can then come from the plain Credit entry.
        File.Copy(game.Box.PathOf(Preferences.FileName), game.Box.PathOf(Preferences.BackupName), overwrite: true);
        Garble(game, "CreditNew".Serialize(), false, Preferences.FileName, Preferences.BackupName);

        game.Launch();

        Assert.Equal((70, 5, score), (game.Coins, game.Highest, game.Score));
        Assert.Equal("not base64!", Preferences.GetString(PreferenceExtensions.DamagedKey("CreditNew")));
    }

    [Theory]
    [InlineData("HighestPuzzleIndexNew", false)]
    [InlineData("CreditNew", false)]
    [InlineData("HighestPuzzleIndexNew", true)]
    public void A_damaged_number_is_taken_from_the_copy_before_the_last_save_and_that_copy_survives(string key, bool inItsName)
    {
        // Only the encoded entries hold the progress, in both copies: no legacy entry can stand in for them.
        using var game = Player.AtLevel(41).WithCoins(70).Launch();
        Array.ForEach(["HighestPuzzleIndex", "CurrentPuzzleIndex", "Score", "Credit"], Preferences.Delete);
        game.Quit();
        File.Copy(game.Box.PathOf(Preferences.FileName), game.Box.PathOf(Preferences.BackupName), overwrite: true);
        Garble(game, key.Serialize(), inItsName);

        // The restart shows that the repaired numbers were saved, not just held in memory.
        game.Launch().Wait(2).Restart();
        Assert.Equal((40, 70), (game.Highest, game.Coins));

        game.Quit();
        // The main file is spoilt again without renewing the backup, so this start needs the
        // backup's good value to have outlived the first repair.
        Garble(game, key.Serialize(), inItsName);
        Assert.Equal((40, 70), (game.Launch().Highest, game.Coins));
    }

    /// <summary>Garbles an entry's text, or else its name, which leaves the entry as good as missing.</summary>
    static void Garble(Player game, string name, bool inItsName = false, params string[] files)
    {
        foreach (var file in files is [] ? [Preferences.FileName] : files)
        {
            var saved = JsonNode.Parse(File.ReadAllText(game.Box.PathOf(file)))!;
            var strings = saved["strings"]!.AsObject();
            if (inItsName)
            {
                var text = strings[name]!.GetValue<string>();
                strings.Remove(name);
                strings["not base64!"] = text;
            }
            else
            {
                strings[name] = "not base64!";
            }
            File.WriteAllText(game.Box.PathOf(file), saved.ToJsonString());
        }
    }

    [Fact]
    public void Found_words_hints_and_extra_words_are_still_there_after_a_restart()
    {
        using var game = Player.AtLevel(400).Play();
        var (word, extra) = (game.Level.PuzzleWords[2].word, game.ExtraWords[0]);
        game.Swipe(word).Swipe(extra).Wait(2).Tap("bulb").Wait(1);

        game.Restart().Play();

        Assert.Equal([word], game.WordsOnBoard);
        Assert.Equal(word.Length + 1, game.LettersOnBoard);
        Assert.True(game.Tap("bag").Wait(0.6f).Sees(extra));
        // Level 400 is entry 399. Its word is found on the board, yet the catalogue's own entry
        // must stay unmarked.
        Assert.DoesNotContain(GameDataController.instance.puzzleList[399].PuzzleWords, placed => placed.isFound);
    }

    /// <summary>
    /// Level 20 is index 19, so the last three rows describe another puzzle. The first four name
    /// the right one but carry a non-number, word index 99, two hinted words with one letter, and
    /// letter index 9.
    /// </summary>
    [Theory]
    [InlineData(19, "0,x", "", "")]
    [InlineData(19, "0,99", "", "")]
    [InlineData(19, "0", "0,1", "0")]
    [InlineData(19, "0", "0", "9")]
    [InlineData(5000, "0", "", "")]
    [InlineData(20, "0", "", "")]
    [InlineData(500, "0", "", "")]
    public void A_snapshot_that_makes_no_sense_is_dropped(int puzzle, string found, string hintWords, string hintLetters)
    {
        using var game = Player.AtLevel(20).WithPreference("PuzzleIndexToSave", puzzle).WithPreference("PuzzleWordIndexes", found)
            .WithPreference("HintWordIndexes", hintWords).WithPreference("HintWordCharcterIndexes", hintLetters).Play();

        Assert.Equal(("20", 0, 19), (game.Level.name, game.LettersOnBoard, game.Highest));
    }

    [Fact]
    public void A_restored_board_with_every_word_found_ends_the_level()
    {
        var all = string.Join(',', Enumerable.Range(0, Player.Levels[19].PuzzleWords.Count));
        using var game = Player.AtLevel(20).WithPreference("PuzzleIndexToSave", 19).WithPreference("PuzzleWordIndexes", all).Launch();

        // Nothing is solved here, so NextLevel depends on the restored board finishing level 20 by
        // itself.
        game.ClosePopUps().Tap("JUGAR").NextLevel();

        Assert.Equal((20, "21"), (game.Highest, game.Level.name));
    }

    [Fact]
    public void Milestones_that_were_skipped_are_sent_once_and_in_order()
    {
        // Starting at 28 skips milestones 9 and 27; solving two levels would expose a second
        // sending.
        using var game = Player.AtLevel(28).Play().Solve().NextLevel().Solve();

        Assert.Equal(["ce_level_complete_9", "ce_level_complete_27"], game.Box.Events.Where(name => name.StartsWith("ce_level_complete")));
    }
}
