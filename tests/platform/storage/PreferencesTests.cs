/*
 * Saves preferences to a scratch folder and checks what survives restarts, damaged files and
 * failed writes. The tests set values, then flush, step or quit, and look both at the values read
 * back and at the JSON on disk. Two files matter throughout: a save writes the current one, and
 * the one it replaces becomes the backup that a later boot can fall back on. Several tests spoil
 * one of them between box.Quit and box.Boot, since the files are read at boot.
 */
using System.Text.Json.Nodes;

namespace LetrasViajeras.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly Sandbox box = new Sandbox().Boot();

    public void Dispose() => box.Dispose();

    /// <summary>
    /// Reads the disk anew at each use, so two uses can differ when a save falls between them.
    /// </summary>
    string Saved => File.ReadAllText(box.PathOf(Preferences.FileName));

    /// <summary>
    /// Quitting comes first because it writes the pending changes; callers rely on that and need
    /// not flush.
    /// </summary>
    void Restart()
    {
        box.Quit();
        box.Boot();
    }

    [Fact]
    public void Values_of_each_kind_come_back_after_a_restart_and_a_key_holds_one_kind()
    {
        Preferences.SetInt("CreditNew", 250);
        Preferences.SetFloat("Volume", 0.75f);
        // NaN is stored as 0: it reads back as 0 and not as the fallback 1, so the key does exist.
        Preferences.SetFloat("Broken", float.NaN);
        Preferences.SetString("Name", "Ñandú");
        Preferences.SetInt("Name2", 1);
        // Setting text on a key that held a number removes the number, which is why GetInt gives 0
        // for "Name2" after the restart.
        Preferences.SetString("Name2", "now text");
        Restart();

        Assert.Equal((250, 0.75f, 0f, "Ñandú", "now text", 0), (Preferences.GetInt("CreditNew"), Preferences.GetFloat("Volume"),
            Preferences.GetFloat("Broken", 1), Preferences.GetString("Name"), Preferences.GetString("Name2"), Preferences.GetInt("Name2")));
        Assert.Equal((true, false, 7), (Preferences.HasKey("Volume"), Preferences.HasKey("Missing"), Preferences.GetInt("Missing", 7)));
        var tables = JsonNode.Parse(Saved)!.AsObject();
        Assert.Equal(["ints", "floats", "strings", "check"], tables.Select(table => table.Key));
        Assert.Equal(250, (int)tables["ints"]!["CreditNew"]!);
    }

    [Fact]
    public void A_flush_replaces_the_file_whole_and_keeps_the_one_before()
    {
        Preferences.SetInt("Level", 1);
        Preferences.FlushAndWait();
        Preferences.SetInt("Level", 2);
        Preferences.FlushAndWait();

        Assert.Equal(2, (int)JsonNode.Parse(Saved)!["ints"]!["Level"]!);
        Assert.Equal(1, (int)JsonNode.Parse(File.ReadAllText(box.PathOf(Preferences.BackupName)))!["ints"]!["Level"]!);
        // The exact list also shows that no temporary file with the same beginning is left behind.
        Assert.Equal([Preferences.FileName, Preferences.BackupName],
            Directory.GetFiles(box.Folder).Select(Path.GetFileName).Where(name => name!.StartsWith("pref")).Order());
    }

    /// <summary>
    /// The rows are JSON cut short, a value of the wrong type, a root that is no object, an object
    /// without its tables, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"Level\": 2")]
    [InlineData("{\"ints\": {\"Level\": \"two\"}}")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("")]
    public void A_damaged_file_is_kept_aside_and_the_copy_before_it_is_used(string damaged)
    {
        Preferences.SetInt("Level", 1);
        Preferences.FlushAndWait();
        // Level 1 was flushed and quitting saves level 2, so the backup holds 1. That is the value
        // expected once the current file is spoiled.
        Preferences.SetInt("Level", 2);
        box.Quit();
        File.WriteAllText(box.PathOf(Preferences.FileName), damaged);
        // The first number is taken already, so the newly damaged file must become number 2 and
        // leave the older one untouched.
        File.WriteAllText(box.PathOf($"{Preferences.FileName}.damaged-1"), "older damage");
        box.Boot();

        Assert.Equal(1, Preferences.GetInt("Level"));
        Assert.Equal(damaged, File.ReadAllText(box.PathOf($"{Preferences.FileName}.damaged-2")));
        Assert.Equal("older damage", File.ReadAllText(box.PathOf($"{Preferences.FileName}.damaged-1")));
        Assert.Contains(box.LogEntries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("damaged-2"));

        // A second start must still find the recovered value, now without a damaged file to
        // recover from.
        Restart();
        Assert.Equal(1, Preferences.GetInt("Level"));
    }

    [Fact]
    public void A_failed_flush_is_logged_leaves_the_old_file_and_is_tried_again()
    {
        Preferences.SetInt("Level", 1);
        Preferences.FlushAndWait();
        var before = Saved;
        // A folder under the name of the temporary file makes the write fail before the current
        // file is touched.
        Directory.CreateDirectory(box.PathOf($"{Preferences.FileName}.tmp"));

        Preferences.SetInt("Level", 2);
        Preferences.Flush();
        box.WaitForBackground(() => box.LogEntries.Any(
            entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("The preferences could not be saved")));
        Assert.Equal(before, Saved);
        Assert.False(Preferences.IsSaved);

        Directory.Delete(box.PathOf($"{Preferences.FileName}.tmp"));
        // Nothing calls Flush again: once the folder is gone, the save has to be retried by
        // itself.
        box.WaitForBackground(() => Preferences.IsSaved);
        Assert.Equal(2, (int)JsonNode.Parse(Saved)!["ints"]!["Level"]!);
    }

    [Fact]
    public void Changes_reach_the_disk_soon_after_in_order_and_a_burst_in_fewer_writes()
    {
        var written = new List<int>();
        for (var level = 1; level <= 30; level++)
        {
            Preferences.SetInt("Level", level);
            box.Step();
            // The first frames may pass before any file exists, so only what is already on disk is
            // noted.
            if (File.Exists(box.PathOf(Preferences.FileName)) && JsonNode.Parse(Saved)!["ints"]!["Level"] is { } onDisk)
                written.Add((int)onDisk);
        }

        box.WaitForBackground(() => Preferences.IsSaved);
        Assert.Equal(30, (int)JsonNode.Parse(Saved)!["ints"]!["Level"]!);
        // A list equal to its sorted self never steps back, so no older level was written over a
        // newer one. Repeated values are fine, as several frames may see the same file.
        Assert.Equal(written.Order(), written);
        Assert.True(written.Distinct().Count() < 30, "A burst of changes is written in fewer writes than changes.");
    }

    [Fact]
    public void Both_copies_cut_anywhere_keep_every_entry_that_lies_whole_before_the_cut_the_newer_first()
    {
        const int Count = 12;
        void Save(int round)
        {
            for (var i = 0; i < Count; i++)
            {
                Preferences.SetInt($"Level{i}", round * 100 + i);
                Preferences.SetFloat($"Volume{i}", round + i / 100f);
                Preferences.SetString($"Name{i}", $"round {round}, entry {i}");
            }
            Preferences.FlushAndWait();
        }
        Save(1);
        // The second save leaves round 2 in the current file and round 1 in the backup, so a value
        // tells which file it came from.
        Save(2);
        box.Quit();
        var (newer, older) = (File.ReadAllText(box.PathOf(Preferences.FileName)), File.ReadAllText(box.PathOf(Preferences.BackupName)));

        // Cuts both files at the same place, moving on by 97 characters to keep the number of
        // boots small. The bound keeps the newer file at least one character short.
        for (var cut = 1; cut < newer.Length; cut += 97)
        {
            File.WriteAllText(box.PathOf(Preferences.FileName), newer[..cut]);
            File.WriteAllText(box.PathOf(Preferences.BackupName), older[..Math.Min(cut, older.Length)]);
            box.Boot();

            for (var i = 0; i < Count; i++)
            {
                // For entry 3 this expects 203 if it is whole in the newer file, else 103 if whole
                // in the older, else the fallback -1. Numbers and names are judged apart, since
                // they lie in different tables and a cut may spare one and not the other. The
                // closing quote of the key keeps Level1 from matching Level10.
                int? round = Whole(newer, cut, $"\"Level{i}\": {200 + i}") ? 2 : Whole(older, cut, $"\"Level{i}\": {100 + i}") ? 1 : null;
                Assert.Equal(round is { } r ? r * 100 + i : -1, Preferences.GetInt($"Level{i}", -1));
                var name = Whole(newer, cut, $"\"Name{i}\": \"round 2, entry {i}\"") ? "round 2" : Whole(older, cut, $"\"Name{i}\": \"round 1, entry {i}\"") ? "round 1" : null;
                Assert.Equal(name is null ? "" : $"{name}, entry {i}", Preferences.GetString($"Name{i}"));
            }
            Assert.True(Preferences.IsPartlyLost);
            Assert.Equal([$"{Preferences.FileName}.damaged-1", $"{Preferences.BackupName}.damaged-1"], Preferences.Damaged);
            box.Quit();
            // Without this the next damaged files would get higher numbers, and the check for
            // "damaged-1" would fail.
            Array.ForEach(Directory.GetFiles(box.Folder, "*.damaged-*"), File.Delete);
        }

        // An entry is whole when its value is followed by something: a number cut short would read as a smaller one.
        static bool Whole(string file, int cut, string entry) => file.IndexOf(entry, StringComparison.Ordinal) is >= 0 and var at && at + entry.Length < cut;
    }

    [Fact]
    public void A_folder_in_the_place_of_the_copy_before_does_not_stop_the_save()
    {
        Preferences.SetInt("Level", 1);
        Preferences.FlushAndWait();
        // The name is still free, because the first save had no earlier file to keep as a backup.
        Directory.CreateDirectory(box.PathOf(Preferences.BackupName));
        Preferences.SetInt("Level", 2);

        Assert.True(Preferences.FlushAndWait());
        Assert.Null(Preferences.Failure);
        Assert.Equal(2, (int)JsonNode.Parse(Saved)!["ints"]!["Level"]!);
        Assert.Contains(box.LogLines, line => line.StartsWith($"{Preferences.BackupName} is a folder, not a file"));
    }

    [Fact]
    public void A_copy_before_that_cannot_be_read_at_all_does_not_stop_the_game_from_its_save()
    {
        Preferences.SetInt("Level", 1);
        box.Quit();
        // A socket is a file that nobody can read, whoever the tests run as; it goes when it is closed.
        using var socket = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, 0);
        // Binding creates the socket's file at the backup's path, so the boot meets a backup that
        // exists but cannot be opened.
        socket.Bind(new System.Net.Sockets.UnixDomainSocketEndPoint(box.PathOf(Preferences.BackupName)));

        box.Boot();
        Assert.Equal(1, Preferences.GetInt("Level"));
        Preferences.SetInt("Level", 2);
        Assert.True(Preferences.FlushAndWait());
        Restart();
        // Previous now gives 1, so the save also put a readable backup in the place of the socket.
        Assert.Equal((2, 1), (Preferences.GetInt("Level"), Preferences.Previous.GetInt("Level")));
    }
}
