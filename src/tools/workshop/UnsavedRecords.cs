using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace LetrasViajeras.Tools;

/// <summary>
/// A file beside a catalogue that keeps the records a window has changed and not yet saved, as the author makes them, so
/// that however the window ends it loses no more than its last moment. The window holds its file open and locked for as
/// long as it has the catalogue: a file that another can lock was left by a window that has ended.
/// </summary>
/// <remarks>
/// Each line is one batch of records, written whole and then flushed to the disk; a line cut short is a batch the window
/// did not finish writing, and counts for nothing. A later batch's record replaces an earlier one of the same key, and a
/// batch that starts over replaces them all.
/// </remarks>
sealed class UnsavedRecords : IDisposable
{
    public const string Extension = ".unsaved";
    const string SetAsideExtension = ".damaged";

    // A batch that lacks a member, or holds null where a record or its text belongs, is one the window did not write.
    static readonly JsonSerializerOptions Json = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    FileStream file;

    /// <summary>Where the last whole batch ends: what lies after it was cut short and is dropped before anything is added.</summary>
    long whole;

    UnsavedRecords(string path, FileStream file)
    {
        (Path, this.file) = (path, file);
        whole = WholeLength(file);
    }

    public string Path { get; private set; }
    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>The files of unsaved records beside a catalogue, whether a window has them or left them, oldest first.</summary>
    public static List<string> Beside(string catalogue)
    {
        var name = System.IO.Path.GetFileName(catalogue) + Extension;
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(catalogue))!;
        return [.. Directory.EnumerateFiles(folder, name + "*")
            .Where(path => System.IO.Path.GetFileName(path)[name.Length..] is var suffix
                && (suffix.Length == 0 || (suffix is ['-', _, ..] && suffix[1..].All(char.IsAsciiDigit))))
            .OrderBy(File.GetLastWriteTimeUtc)];
    }

    /// <summary>Starts a window's own file, under the first of the names that is free.</summary>
    public static UnsavedRecords Start(string catalogue)
    {
        for (var number = 1; ; number++)
        {
            var path = catalogue + Extension + (number == 1 ? "" : $"-{number}");
            try
            {
                return new(path, new FileStream(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, bufferSize: 0));
            }
            catch (IOException) when (File.Exists(path))
            {
                // Another window's, or one that an ended window left.
            }
        }
    }

    /// <summary>Takes hold of a file that an ended window left; null while a window still has it, or once it is gone.</summary>
    public static UnsavedRecords? Hold(string path)
    {
        try
        {
            return new(path, new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None, bufferSize: 0));
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            return null;
        }
    }

    /// <summary>The records kept, each once and in the order first kept; a refusal when the file cannot be read.</summary>
    public List<UnsavedRecord> Read()
    {
        var bytes = new byte[whole];
        file.Position = 0;
        file.ReadExactly(bytes);
        var lines = TextFiles.Decode(bytes, Name).Split('\n')[..^1];
        var kept = new OrderedDictionary<string, UnsavedRecord>();
        foreach (var (index, line) in lines.Index())
        {
            var batch = Parse(line, index + 1);
            if (batch.StartsOver)
                kept.Clear();
            foreach (var record in batch.Records)
                kept[(record.IsNew ? "+" : "") + record.Key] = record;
        }
        return [.. kept.Values.Where(record => record.Text != record.Saved)];
    }

    /// <summary>Adds a batch of records and puts it on the disk; when it starts over, it is all the file keeps.</summary>
    public void Write(IReadOnlyList<UnsavedRecord> records, bool startsOver = false)
    {
        var line = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new Batch(startsOver, [.. records]), Json) + "\n");
        // A batch cut short by a full disk or an ending would otherwise run into this one and spoil both.
        if (file.Length != whole)
            file.SetLength(whole);
        file.Position = whole;
        file.Write(line);
        file.Flush(flushToDisk: true);
        whole += line.Length;
    }

    /// <summary>Forgets every record: the catalogue holds them now.</summary>
    public void Clear()
    {
        file.SetLength(0);
        file.Flush(flushToDisk: true);
        whole = 0;
    }

    /// <summary>Takes over another file's place, this one going: its records are on the disk in that one.</summary>
    public void MoveTo(UnsavedRecords other)
    {
        var (path, old) = (Path, file);
        (Path, file, whole) = (other.Path, other.file, other.whole);
        old.Dispose();
        File.Delete(path);
    }

    /// <summary>Lets the file go, for a later window to offer.</summary>
    public void Dispose() => file.Dispose();

    public void Delete()
    {
        file.Dispose();
        File.Delete(Path);
    }

    /// <summary>Moves a file that cannot be read out of the way, under a name that no window reads; answers that name.</summary>
    public string SetAside()
    {
        file.Dispose();
        var aside = Path + SetAsideExtension;
        for (var number = 2; File.Exists(aside); number++)
            aside = $"{Path}{SetAsideExtension}-{number}";
        File.Move(Path, aside);
        return System.IO.Path.GetFileName(aside);
    }

    /// <summary>The length up to the last line break: the text after it is a batch that was not finished.</summary>
    static long WholeLength(FileStream file)
    {
        var buffer = new byte[4096];
        for (var end = file.Length; end > 0;)
        {
            var start = Math.Max(0, end - buffer.Length);
            file.Position = start;
            file.ReadExactly(buffer, 0, (int)(end - start));
            var found = buffer.AsSpan(0, (int)(end - start)).LastIndexOf((byte)'\n');
            if (found >= 0)
                return start + found + 1;
            end = start;
        }
        return 0;
    }

    Batch Parse(string line, int lineNumber)
    {
        try
        {
            using var json = JsonDocument.Parse(line);
            if (json.RootElement.ValueKind == JsonValueKind.Object && json.RootElement.TryGetProperty(nameof(Batch.Records), out _))
            {
                var batch = json.Deserialize<Batch>(Json) ?? throw new JsonException("A batch cannot be null.");
                if (batch.Records.Contains(null!))
                    throw new JsonException("A kept record cannot be null.");
                foreach (var record in batch.Records)
                    _ = Catalogue.ParseLine(record.Text);
                return batch;
            }
            // Kept by a window of an earlier version, one record a line, when it was ended by a signal.
            var edited = Catalogue.ParseLine(line);
            return new(false, [new(edited.name, false, null, line)]);
        }
        catch (Exception error) when (error is JsonException or ArgumentNullException)
        {
            throw new InputException($"{Name}:{lineNumber}: not a batch of kept records: {error.Message}");
        }
    }

    sealed record Batch(bool StartsOver, List<UnsavedRecord> Records);
}
