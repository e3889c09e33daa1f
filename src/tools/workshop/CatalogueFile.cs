using System.Text.Json;

namespace LetrasViajeras.Tools;

/// <summary>A catalogue open for editing. Records change in memory; saving rewrites only the changed lines.</summary>
sealed class CatalogueFile
{
    const char ByteOrderMark = '\uFEFF';

    readonly List<Line> lines = [];

    public CatalogueFile(string path)
    {
        Path = path;
        // Decoded by hand, because the usual readers drop a byte order mark and hide the line ends.
        foreach (var text in TextFiles.Decode(File.ReadAllBytes(path), path).Split('\n'))
        {
            var record = Parse(text.TrimStart(ByteOrderMark), lines.Count + 1);
            lines.Add(new(record) { Text = text, Saved = record is null ? "" : Catalogue.ToLine(record) });
        }
        Records = Catalogue.InPlayingOrder(lines.Select(line => line.Record).OfType<Puzzle>());
    }

    public string Path { get; }
    public List<Puzzle> Records { get; }

    public int ChangedCount => lines.Count(line => line.IsChanged);

    /// <summary>The records that differ from the file, new ones included.</summary>
    public IEnumerable<Puzzle> Changed => lines.Where(line => line.IsChanged).Select(line => line.Record!);

    /// <summary>The records from <paramref name="first"/> to <paramref name="last"/>, counted from 1.</summary>
    public List<Puzzle> Range(int first, int last) =>
        first >= 1 && first <= last && last <= Records.Count
            ? Records[(first - 1)..last]
            : throw new InputException($"The range must run forwards and lie within 1 to {Records.Count}.");

    /// <summary>Adds a record after the last one, under the next number.</summary>
    public void Append(Puzzle record)
    {
        var last = Records.Count > 0 && int.TryParse(Records[^1].name, out var number) ? number : Records.Count;
        record.name = $"{last + 1}";
        Records.Add(record);
        // The empty text after the file's final line break stays last.
        if (lines[^1] is not { Record: null, Text: "" })
            lines.Add(new(null));
        lines.Insert(lines.Count - 1, new(record));
    }

    /// <summary>Puts a record back as it was edited: over the record of its name, or after the last one.</summary>
    public void Restore(Puzzle edited)
    {
        if (Records.Find(record => record.name == edited.name) is not { } record)
            Append(edited);
        else
        {
            // Field by field, since the selection and the preview hold the record itself.
            foreach (var field in typeof(Puzzle).GetFields())
                field.SetValue(record, field.GetValue(edited));
        }
    }

    public void Save()
    {
        var changed = lines.Where(line => line.IsChanged).ToDictionary(line => line, line => Catalogue.ToLine(line.Record!));
        if (changed.Count == 0)
            return;

        var texts = lines.ConvertAll(line => changed.TryGetValue(line, out var json) ? json + line.CarriageReturn : line.Text);
        Files.WriteAtomically(Path, string.Join('\n', texts));
        foreach (var (line, json) in changed)
            (line.Text, line.Saved) = (json + line.CarriageReturn, json);
    }

    Puzzle? Parse(string text, int lineNumber)
    {
        Puzzle? record;
        try
        {
            record = string.IsNullOrWhiteSpace(text) ? null : Catalogue.ParseLine(text);
        }
        catch (JsonException error)
        {
            throw new InputException($"{Path}:{lineNumber}: not a level record: {error.Message}");
        }
        // JSON lets a list hold null, and every tool reads each word of a record.
        if (record is not null && record.PuzzleWords.Contains(null!))
            throw new InputException($"{Path}:{lineNumber}: not a level record: null in place of a word.");
        return record;
    }

    /// <summary>A line as it stands in the file, and its record as it was serialised when last read or saved.</summary>
    sealed class Line(Puzzle? record)
    {
        public string Text = "";
        public string Saved = "";

        public Puzzle? Record => record;
        public bool IsChanged => record is not null && Catalogue.ToLine(record) != Saved;
        public string CarriageReturn => Text.EndsWith('\r') ? "\r" : "";
    }
}
