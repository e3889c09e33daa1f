using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LetrasViajeras.Platform;

/// <summary>
/// The saved key-value store. A key holds one value of one type. Changes go to disk from a thread of their own, at the end
/// of the frame that made them, so the frame never waits for the disk; only the quit waits for it, and not for ever.
/// </summary>
public static partial class Preferences
{
    public const string FileName = "preferences.json";
    public const string BackupName = "preferences.previous.json";

    // A test's flush waits this long at most for a disk that does not answer; a quit waits what is left of its own bound.
    static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(5);

    static Entries entries = null!;
    static Entries previous = null!;
    static string path = "";
    static bool unsaved;
    static SaveWriter? writer;
    static string? failure;

    // Until the game has checked what it opened, the file on disk may hold an entry whose only good copy is the backup,
    // which must not be replaced; nor, after an entry was taken back from it, by the file that held that entry damaged.
    static bool isChecked = true;
    static int writesToHoldBackup;

    static Preferences() => PerRun.Track(typeof(Preferences));

    /// <summary>
    /// Writes every state handed over, at once and on the calling thread, as a writer that never falls behind would: so
    /// that a test sees each state that could ever reach the disk.
    /// </summary>
    internal static bool WritesEachHandOver { get; set; }

    static string BackupPath => Path.Combine(Path.GetDirectoryName(path)!, BackupName);

    public static bool HasKey(string key) =>
        entries.Ints.ContainsKey(key) || entries.Floats.ContainsKey(key) || entries.Strings.ContainsKey(key);

    public static bool HasInt(string key) => entries.Ints.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => entries.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => entries.Floats.GetValueOrDefault(key, fallback);

    public static string GetString(string key, string fallback = "") => entries.Strings.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(entries.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(entries.Floats, key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(entries.Strings, key, value);

    public static void Delete(string key) => unsaved |= entries.Ints.Remove(key) | entries.Floats.Remove(key) | entries.Strings.Remove(key);

    /// <summary>
    /// Asks for every change so far to be saved. While the game runs, what reaches the disk is always a whole step of it
    /// (a frame, with the input handled before it; a pause; a quit), never half of one, so this only leaves the changes to
    /// the step's end, which hands them to the writer together. Between runs it writes them at once.
    /// </summary>
    public static void Flush()
    {
        if (!Engine.IsRunning)
            HandOver();
    }

    /// <summary>
    /// Hands every change to the writer and returns at once; between runs, when there is no writer, writes them itself.
    /// A write that fails leaves the old file whole and is tried again.
    /// </summary>
    internal static void HandOver()
    {
        if (!unsaved)
            return;
        if (writer is not null && !WritesEachHandOver)
            writer.Write(entries.Copy(), KeepsReplaced());
        else if (!WriteNow(writer is null || KeepsReplaced()))
            return;
        unsaved = false;
    }

    /// <summary>Flushes and waits until every change is on disk, or until waiting longer would hang the game.</summary>
    public static bool FlushAndWait() => FlushAndWait(LongestWait);

    static bool FlushAndWait(TimeSpan most)
    {
        HandOver();
        if (writer is null || writer.WaitUntilWritten(most))
            return true;
        Log.Error($"The preferences are not on disk: {writer.Failure ?? SaveWriter.NoAnswer}");
        return false;
    }

    /// <summary>Whether everything set so far is on disk.</summary>
    public static bool IsSaved => !unsaved && (writer?.IsIdle ?? true);

    /// <summary>Why the last attempt to save failed, while no later one has succeeded; null while saving works.</summary>
    public static string? Failure => writer is null ? failure : writer.Failure;

    /// <summary>
    /// Whether the file opened is whole as the game wrote it: true when its check matches, false when it was changed
    /// since, null for a file that carries no check (one of an earlier version, or none at all).
    /// </summary>
    public static bool? IsAsWritten { get; private set; }

    /// <summary>
    /// The files of the save that could not be read whole when it was opened, each kept aside under the name given; what
    /// could be read of them was taken, entry by entry, the file before the backup.
    /// </summary>
    public static IReadOnlyList<string> Damaged { get; private set; } = [];

    /// <summary>Whether what the game opened came from a file that could not be read whole, so that part of it may be lost.</summary>
    public static bool IsPartlyLost { get; private set; }

    /// <summary>Entries that the file opened lacked and were taken from the backup, because that file could not be read whole.</summary>
    public static IReadOnlySet<string> TakenFromBackup { get; private set; } = new HashSet<string>();

    /// <summary>For a program that checks the entries it opened: until it says so, saving leaves the backup as it is.</summary>
    public static void KeepBackupUntilChecked() => isChecked = false;

    /// <summary>Every entry has been checked, and taken back from the backup where it had to be.</summary>
    public static void MarkChecked() => isChecked = true;

    static bool KeepsReplaced()
    {
        if (!isChecked)
            return false;
        if (writesToHoldBackup == 0)
            return true;
        writesToHoldBackup--;
        return false;
    }

    /// <summary>The names of the text entries.</summary>
    public static IEnumerable<string> StringKeys => entries.Strings.Keys;

    public static IEnumerable<string> IntKeys => entries.Ints.Keys;

    /// <summary>The kind of value a key holds: int, float or string; null when there is no such key.</summary>
    public static Type? KindOf(string key) => entries.KindOf(key);

    /// <summary>
    /// The copy kept before the last save, as it was when the store was opened: where a reader that finds an entry
    /// unreadable looks for the last good value.
    /// </summary>
    public static class Previous
    {
        public static bool HasInt(string key) => previous.Ints.ContainsKey(key);

        public static int GetInt(string key) => previous.Ints.GetValueOrDefault(key);

        /// <summary>The fraction that copy holds under a key; null when it holds none.</summary>
        public static float? GetFloat(string key) => previous.Floats.TryGetValue(key, out var fraction) ? fraction : null;

        /// <summary>Every entry of that copy, with the kind of value it holds.</summary>
        public static IEnumerable<(string Key, Type Kind)> Keys => previous.Ints.Keys.Select(key => (key, typeof(int)))
            .Concat(previous.Floats.Keys.Select(key => (key, typeof(float))))
            .Concat(previous.Strings.Keys.Select(key => (key, typeof(string))));

        public static string? GetString(string key) => previous.Strings.GetValueOrDefault(key);

        public static IEnumerable<string> StringKeys => previous.Strings.Keys;

        /// <summary>Takes an entry back from that copy into the store; says whether the copy had one.</summary>
        public static bool TakeBack(string key)
        {
            if (previous.Ints.TryGetValue(key, out var number))
                SetInt(key, number);
            else if (previous.Floats.TryGetValue(key, out var fraction))
                SetFloat(key, fraction);
            else if (previous.Strings.TryGetValue(key, out var text))
                SetString(key, text);
            else
                return false;
            writesToHoldBackup = 1;
            return true;
        }
    }

    internal static void Open(string file)
    {
        Close();
        path = file;
        var damaged = new List<string>();
        var current = Read(path, damaged);
        var backup = ReadBackup(damaged);
        IsAsWritten = current switch
        {
            null => null,
            { IsWhole: false } => false,
            { Check: null } => null,
            _ => current.Check == CheckOf(current),
        };
        Damaged = damaged;
        failure = null;

        // A file that could not be read whole keeps what could be read of it, and the backup fills in the rest.
        var taken = new HashSet<string>();
        var found = current is { IsWhole: false } && backup is not null ? current.FilledFrom(backup, taken) : current ?? backup;
        TakenFromBackup = taken;
        IsPartlyLost = current is { IsWhole: false } || current is null && backup is { IsWhole: false };
        unsaved = current is not { IsWhole: true } && found is not null;
        entries = found ?? Entries.Empty();
        previous = backup ?? Entries.Empty();
        var target = path;
        var kept = BackupPath;
        writer = new("preferences", state => Encode((Entries)state),
            (bytes, keepReplaced, isWanted) => Files.WriteAtomically(target, bytes, keepReplaced ? kept : null, isWanted));
    }

    /// <summary>The names of the text entries that can be read from a file of the save; null when it is missing or holds none that can.</summary>
    public static IReadOnlyCollection<string>? TextKeysIn(string file) =>
        File.Exists(file) && Salvage(ReadBytes(file)) is { } read && (read.IsWhole || read.Strings.Count > 0) ? read.Strings.Keys : null;

    static byte[] Encode(Entries state) => JsonSerializer.SerializeToUtf8Bytes(state with { Check = CheckOf(state) }, Json.Default.Entries);

    // Over the entries as they are written without it, so that a change made to the file by anything else shows.
    static string CheckOf(Entries state) =>
        Convert.ToHexString(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(state with { Check = null }, Json.Default.Entries))[..16]);

    static bool WriteNow(bool keepReplaced)
    {
        try
        {
            Files.WriteAtomically(path, Encode(entries), keepReplaced ? BackupPath : null);
            failure = null;
            return true;
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            Log.Error($"The preferences could not be saved: {error.Message}");
            failure = error.Message;
            return false;
        }
    }

    /// <summary>Writes what is left and stops the writer, waiting at most so long for the disk.</summary>
    internal static void Close(TimeSpan? most = null)
    {
        if (writer is null)
            return;
        var began = System.Diagnostics.Stopwatch.GetTimestamp();
        var wait = most ?? LongestWait;
        var isWritten = FlushAndWait(wait);
        failure = writer.Failure ?? (isWritten ? null : SaveWriter.NoAnswer);
        writer.Close(wait - System.Diagnostics.Stopwatch.GetElapsedTime(began));
        writer = null;
    }

    static void Set<T>(Dictionary<string, T> table, string key, T value)
    {
        if (table.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value))
            return;
        Delete(key);
        table[key] = value;
        unsaved = true;
    }

    static Entries? Read(string file, List<string> damaged)
    {
        if (!File.Exists(file))
            return null;
        var read = Salvage(ReadBytes(file));
        if (read.IsWhole)
            return read;
        var aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{file}.damaged-{n}").First(name => !File.Exists(name) && !Directory.Exists(name));
        File.Move(file, aside);
        damaged.Add(Path.GetFileName(aside));
        var kept = read.Ints.Count + read.Floats.Count + read.Strings.Count;
        Log.Error($"{Path.GetFileName(file)} is damaged and was kept as {Path.GetFileName(aside)}; {kept} entries of it could be read");
        return read;
    }

    // The backup only stands in for what the save lacks: one that cannot be read at all is no reason to keep the game from it.
    static Entries? ReadBackup(List<string> damaged)
    {
        try
        {
            return Read(BackupPath, damaged);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            Log.Warning($"{BackupName} cannot be read, so the save goes on without it: {error.Message}");
            return null;
        }
    }

    static byte[] ReadBytes(string file) => File.ReadAllBytes(file);

    /// <summary>
    /// Every entry that can be read from a file of the save: all of them from a whole one, and from a damaged one those
    /// that lie whole before the damage, and after it where the damage is only a value of the wrong kind.
    /// </summary>
    static Entries Salvage(byte[] bytes)
    {
        var (ints, floats, strings) = (new Dictionary<string, int>(), new Dictionary<string, float>(), new Dictionary<string, string>());
        string? check = null;
        var (tables, isWhole) = (0, false);
        // Not the final block: a number cut off at the end of the file is never taken for a shorter one.
        var json = new Utf8JsonReader(bytes, isFinalBlock: false, state: default);
        try
        {
            if (!json.Read() || json.TokenType != JsonTokenType.StartObject)
                return Entries.Broken();
            var wrongKind = false;
            while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
            {
                var table = json.GetString();
                if (!json.Read())
                    break;
                if (table == "check" && json.TokenType == JsonTokenType.String)
                {
                    check = json.GetString();
                    continue;
                }
                if (table is not ("ints" or "floats" or "strings") || json.TokenType != JsonTokenType.StartObject)
                {
                    if (!json.TrySkip())
                        break;
                    wrongKind = true;
                    continue;
                }
                tables++;
                while (json.Read() && json.TokenType == JsonTokenType.PropertyName)
                {
                    var key = json.GetString()!;
                    if (!json.Read())
                        break;
                    var taken = table switch
                    {
                        "ints" when json.TokenType == JsonTokenType.Number && json.TryGetInt32(out var number) => ints.TryAdd(key, number),
                        "floats" when json.TokenType == JsonTokenType.Number && json.TryGetSingle(out var fraction) => floats.TryAdd(key, fraction),
                        "strings" when json.TokenType == JsonTokenType.String => strings.TryAdd(key, json.GetString()!),
                        _ => false,
                    };
                    if (!taken && !json.TrySkip())
                        break;
                    wrongKind |= !taken;
                }
                if (json.TokenType != JsonTokenType.EndObject)
                    break;
            }
            isWhole = json.TokenType == JsonTokenType.EndObject && json.CurrentDepth == 0 && tables > 0 && !wrongKind
                && bytes.AsSpan((int)json.BytesConsumed).Trim(" \t\r\n"u8).IsEmpty;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // What lies before the damage stands.
        }
        return new(ints, floats, strings, check) { IsWhole = isWhole };
    }

    sealed record Entries(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings,
        [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Check = null)
    {
        /// <summary>Whether the file was read whole; one that was not holds only the entries that could be read.</summary>
        [JsonIgnore]
        public bool IsWhole { get; init; } = true;

        public static Entries Empty() => new([], [], []);

        public static Entries Broken() => Empty() with { IsWhole = false };

        public Entries Copy() => new(new(Ints), new(Floats), new(Strings));

        /// <summary>These entries, and those of the other that these lack, which are named.</summary>
        public Entries FilledFrom(Entries other, HashSet<string> taken)
        {
            var filled = Copy() with { IsWhole = false };
            foreach (var (key, value) in other.Ints.Where(entry => KindOf(entry.Key) is null))
                (filled.Ints[key], _) = (value, taken.Add(key));
            foreach (var (key, value) in other.Floats.Where(entry => KindOf(entry.Key) is null))
                (filled.Floats[key], _) = (value, taken.Add(key));
            foreach (var (key, value) in other.Strings.Where(entry => KindOf(entry.Key) is null))
                (filled.Strings[key], _) = (value, taken.Add(key));
            return filled;
        }

        public Type? KindOf(string key) =>
            Ints.ContainsKey(key) ? typeof(int) : Floats.ContainsKey(key) ? typeof(float) : Strings.ContainsKey(key) ? typeof(string) : null;
    }

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true)]
    [JsonSerializable(typeof(Entries))]
    sealed partial class Json : JsonSerializerContext;
}
