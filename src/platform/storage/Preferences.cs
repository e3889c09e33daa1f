using System.Text.Json;
using System.Text.Json.Serialization;

namespace LetrasViajeras.Platform;

/// <summary>The saved key-value store. A key holds one value of one type; changes reach the disk at the next flush.</summary>
public static partial class Preferences
{
    public const string FileName = "preferences.json";
    public const string BackupName = "preferences.previous.json";

    static Entries entries = null!;
    static string path = "";
    static bool unsaved;

    static Preferences() => PerRun.Track(typeof(Preferences));

    static string BackupPath => Path.Combine(Path.GetDirectoryName(path)!, BackupName);

    public static bool HasKey(string key) =>
        entries.Ints.ContainsKey(key) || entries.Floats.ContainsKey(key) || entries.Strings.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => entries.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => entries.Floats.GetValueOrDefault(key, fallback);

    public static string GetString(string key, string fallback = "") => entries.Strings.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(entries.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(entries.Floats, key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(entries.Strings, key, value);

    public static void Delete(string key) => unsaved |= entries.Ints.Remove(key) | entries.Floats.Remove(key) | entries.Strings.Remove(key);

    /// <summary>Saves every change. When that fails the old file stays whole and the next flush tries again.</summary>
    public static void Flush()
    {
        if (!unsaved)
            return;
        try
        {
            Files.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(entries, Json.Default.Entries), BackupPath);
            unsaved = false;
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            Log.Error($"The preferences could not be saved: {error.Message}");
        }
    }

    internal static void Open(string file)
    {
        path = file;
        var current = Read(path);
        var found = current ?? Read(BackupPath);
        unsaved = current is null && found is not null;
        entries = found ?? new([], [], []);
    }

    static void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        Delete(key);
        table[key] = value;
        unsaved = true;
    }

    static Entries? Read(string file)
    {
        if (!File.Exists(file))
            return null;
        try
        {
            var read = JsonSerializer.Deserialize(File.ReadAllText(file), Json.Default.Entries);
            if (read is null or { Ints: null, Floats: null, Strings: null })
                throw new JsonException("It holds no tables.");
            return new(read.Ints ?? [], read.Floats ?? [], read.Strings ?? []);
        }
        catch (JsonException)
        {
            var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !File.Exists(name));
            File.Move(file, aside);
            Log.Error($"{Path.GetFileName(file)} is damaged and was kept as {Path.GetFileName(aside)}");
            return null;
        }
    }

    sealed record Entries(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings);

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
    [JsonSerializable(typeof(Entries))]
    sealed partial class Json : JsonSerializerContext;
}
