using System.Diagnostics;
using System.Text.Json.Nodes;
using Pelka.PelkaLibs.Utils;

namespace LetrasViajeras.Rig;

/// <summary>
/// Spoils each file of a played folder in turn, three ways, and starts the game on it. The game must reach a board,
/// or for the settings refuse in one clear line, and keep whatever the other files held.
/// </summary>
static class DamagedFiles
{
    public enum Damage { Truncated, Emptied, Garbage }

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

        // The backup is a flush behind, which is as much as a damaged save can fall back to.
        var flushBefore = ProgressIn(played.Box.Folder, (Preferences.BackupName, Preferences.FileName));

        foreach (var file in files)
        {
            foreach (var damage in Enum.GetValues<Damage>())
                Check(played.Box.Folder, file, damage, file == Preferences.FileName ? flushBefore : progress);
        }
        var entries = Entries(played.Box.Folder);
        entries.ForEach(entry => CheckEntry(played.Box.Folder, entry));
        return $"{files.Count} files, each {Enum.GetValues<Damage>().Length} ways: {string.Join(", ", files)}; "
            + $"{entries.Count} entries of the save one at a time: {string.Join(", ", entries.Select(entry => entry.Shown))}";
    }

    /// <summary>One entry of the save: its name in the file, whether it is a number, and the name it is known by.</summary>
    sealed record Entry(string Name, bool IsNumber, string Shown);

    // The level in progress, regular and daily, and the daily features.
    static readonly string[] PlainNames =
    [
        "PuzzleIndexToSave", "PuzzleWordIndexes", "HintWordIndexes", "HintWordCharcterIndexes", "PuzzleExtraWord",
        "DailyPuzzleIndexToSave", "DailyPuzzleWordIndexes", "DailyHintWordIndexes", "DailyHintWordCharcterIndexes",
        "DailyPuzzleExtraWord", "DailyPuzzleCathcedStampsCount",
    ];

    static readonly string[] DailyPrefixes = ["DR_", "DT_", "DailyTask", "LastSolvedDailyPuzzle", "DailyPuzzle", "TotalGainedStar"];

    /// <summary>Every protected number, every entry of the level in progress and every daily entry that the played save holds.</summary>
    static List<Entry> Entries(string folder)
    {
        var saved = JsonNode.Parse(File.ReadAllText(Path.Combine(folder, Preferences.FileName)))!;
        var numbers = saved["ints"]!.AsObject().Select(entry => new Entry(entry.Key, true, entry.Key));
        var texts = saved["strings"]!.AsObject().Select(entry => new Entry(entry.Key, false, EncodedName(entry.Key) ?? entry.Key));
        return [.. numbers.Concat(texts)
            .Where(entry => EncodedName(entry.Name) is not null || PlainNames.Contains(entry.Name) || DailyPrefixes.Any(entry.Name.StartsWith))
            .DistinctBy(entry => entry.Name)];
    }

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
    /// Garbles one entry of a save that is otherwise whole, with its readable copy in the backup: the game must start, and
    /// read the value that the backup held, and save it readable.
    /// </summary>
    static void CheckEntry(string original, Entry entry)
    {
        using var game = Player.New();
        foreach (var path in Directory.GetFiles(original).Where(path => !Untouched.Contains(Path.GetFileName(path))))
            File.Copy(path, game.Box.PathOf(Path.GetFileName(path)));
        var current = game.Box.PathOf(Preferences.FileName);
        File.Copy(current, game.Box.PathOf(Preferences.BackupName), overwrite: true);
        var saved = JsonNode.Parse(File.ReadAllText(current))!;
        var before = ValueOf(saved, entry);
        saved[entry.IsNumber ? "ints" : "strings"]!.AsObject().Remove(entry.Name);
        saved["strings"]![entry.Name] = "x,garbled,¤";
        File.WriteAllText(current, saved.ToJsonString());
        var what = $"With {entry.Shown} garbled in {Preferences.FileName}";

        game.Launch();
        var read = entry.IsNumber ? $"{Preferences.GetInt(entry.Name, int.MinValue)}" : Plain(Preferences.GetString(entry.Name), entry);
        SoakFailure.Unless(read == before, () => $"{what}, the game read {read} in place of the {before} that the backup held.");
        game.Quit();
        var after = ValueOf(JsonNode.Parse(File.ReadAllText(current))!, entry);
        SoakFailure.Unless(after == before, () => $"{what}, the game saved {after} in place of {before}.");
    }

    static string ValueOf(JsonNode saved, Entry entry) => entry.IsNumber
        ? $"{saved["ints"]![entry.Name]?.GetValue<int>() ?? int.MinValue}"
        : Plain(saved["strings"]![entry.Name]?.GetValue<string>() ?? "", entry);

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

    /// <summary>A player some way in, with a setting, remote values, a score on the board and a few events behind them.</summary>
    static Player Played()
    {
        var game = Player.AtLevel(20).WithCoins(300).WithSetting("Services:Network", "Healthy")
            .WithRemoteConfig("shuffle_centered", false).WithRemoteSetting("rate_level", 30).Play();
        game.Swipe(game.ExtraWords[0]).Solve().NextLevel().Solve().NextLevel();
        game.Swipe(game.ExtraWords[0]).Swipe(game.Level.PuzzleWords[0].word).Wait(2).Tap("bulb").Wait(2).Back().Wait(1);
        return game;
    }

    static void Check(string original, string file, Damage damage, (int Coins, int Score, int Highest) progress)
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
        SoakFailure.Unless((game.Coins, game.Score, game.Highest) == progress,
            () => $"{what}, the game came back with {(game.Coins, game.Score, game.Highest)} in place of {progress}.");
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
    static void RefusesToStart(string folder, string what)
    {
        var before = Directory.GetFiles(folder).ToDictionary(path => path, File.ReadAllText);
        var program = Path.Combine(AppContext.BaseDirectory, "letras-viajeras");
        using var run = Process.Start(new ProcessStartInfo(program, ["--data-dir", folder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        var said = run.StandardError.ReadToEnd().Trim();
        if (!run.WaitForExit(20_000))
            run.Kill();
        SoakFailure.Unless(run.ExitCode == 1 && said.Contains(Settings.FileName, StringComparison.Ordinal) && !said.Contains('\n'),
            () => $"{what}, the program ended with {run.ExitCode} and said: {said}");
        SoakFailure.Unless(before.All(file => File.Exists(file.Key) && File.ReadAllText(file.Key) == file.Value),
            () => $"{what}, the program changed the folder as it refused.");
    }
}
