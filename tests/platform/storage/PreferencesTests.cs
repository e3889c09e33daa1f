using System.Text.Json.Nodes;

namespace LetrasViajeras.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly Sandbox box = new Sandbox().Boot();

    public void Dispose() => box.Dispose();

    string Saved => File.ReadAllText(box.PathOf(Preferences.FileName));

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
        Preferences.SetFloat("Broken", float.NaN);
        Preferences.SetString("Name", "Ñandú");
        Preferences.SetInt("Name2", 1);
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
        Assert.Equal([Preferences.FileName, Preferences.BackupName],
            Directory.GetFiles(box.Folder).Select(Path.GetFileName).Where(name => name!.StartsWith("pref")).Order());
    }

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
        Preferences.SetInt("Level", 2);
        box.Quit();
        File.WriteAllText(box.PathOf(Preferences.FileName), damaged);
        File.WriteAllText(box.PathOf($"{Preferences.FileName}.damaged-1"), "older damage");
        box.Boot();

        Assert.Equal(1, Preferences.GetInt("Level"));
        Assert.Equal(damaged, File.ReadAllText(box.PathOf($"{Preferences.FileName}.damaged-2")));
        Assert.Equal("older damage", File.ReadAllText(box.PathOf($"{Preferences.FileName}.damaged-1")));
        Assert.Contains(box.LogEntries, entry => entry.Level == LogLevel.Error && entry.Message.Contains("damaged-2"));

        Restart();
        Assert.Equal(1, Preferences.GetInt("Level"));
    }

    [Fact]
    public void A_failed_flush_is_logged_leaves_the_old_file_and_is_tried_again()
    {
        Preferences.SetInt("Level", 1);
        Preferences.FlushAndWait();
        var before = Saved;
        Directory.CreateDirectory(box.PathOf($"{Preferences.FileName}.tmp"));

        Preferences.SetInt("Level", 2);
        Preferences.Flush();
        box.WaitForBackground(() => box.LogEntries.Any(
            entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("The preferences could not be saved")));
        Assert.Equal(before, Saved);
        Assert.False(Preferences.IsSaved);

        Directory.Delete(box.PathOf($"{Preferences.FileName}.tmp"));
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
            if (File.Exists(box.PathOf(Preferences.FileName)) && JsonNode.Parse(Saved)!["ints"]!["Level"] is { } onDisk)
                written.Add((int)onDisk);
        }

        box.WaitForBackground(() => Preferences.IsSaved);
        Assert.Equal(30, (int)JsonNode.Parse(Saved)!["ints"]!["Level"]!);
        Assert.Equal(written.Order(), written);
        Assert.True(written.Distinct().Count() < 30, "A burst of changes is written in fewer writes than changes.");
    }
}
