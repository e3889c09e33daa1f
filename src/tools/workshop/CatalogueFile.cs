using System.Text;
using System.Text.Json;

namespace LetrasViajeras.Tools;

/// <summary>
/// A catalogue open for editing. Records change in memory; saving rewrites only the changed lines, and takes in, record by
/// record, whatever another window or program has written to the file since this one read it.
/// </summary>
sealed class CatalogueFile
{
    const char ByteOrderMark = '\uFEFF';

    List<Line> lines;

    /// <summary>The file's bytes as this window last read or wrote them.</summary>
    byte[] known;

    public CatalogueFile(string path)
    {
        Path = path;
        known = File.ReadAllBytes(path);
        lines = Read(known);
        Records = Catalogue.InPlayingOrder(lines.Select(line => line.Record).OfType<Puzzle>());
    }

    public string Path { get; }
    public string Name => System.IO.Path.GetFileName(Path);
    public List<Puzzle> Records { get; }

    public int ChangedCount => lines.Count(line => line.IsChanged);

    /// <summary>The records that differ from the file, new ones included.</summary>
    public IEnumerable<Puzzle> Changed => lines.Where(line => line.IsChanged).Select(line => line.Record!);

    /// <summary>Each record in its line form as it stands, with the form it has in the file ("" for a new one).</summary>
    public IEnumerable<UnsavedRecord> Current =>
        from line in lines
        where line.Record is not null
        select new UnsavedRecord(line.Key, line.IsNew, line.Saved, line.Json);

    /// <summary>The records from <paramref name="first"/> to <paramref name="last"/>, counted from 1.</summary>
    public List<Puzzle> Range(int first, int last) =>
        first >= 1 && first <= last && last <= Records.Count
            ? Records[(first - 1)..last]
            : throw new InputException($"The range must run forwards and lie within 1 to {Records.Count}.");

    /// <summary>Adds a record after the last one, under the next number.</summary>
    public void Append(Puzzle record)
    {
        record.name = $"{LastNumber() + 1}";
        Records.Add(record);
        // The empty text after the file's final line break stays last.
        if (lines[^1] is not { Record: null, Text: "" })
            lines.Add(new(null, ""));
        lines.Insert(lines.Count - 1, new(record, record.name));
    }

    /// <summary>
    /// Puts a record back as it was edited: a new one after the last record, an edit over the record it was made to.
    /// Answers the record, and whether the record it went over had changed in the file since the edit was made.
    /// </summary>
    public (Puzzle Record, bool OverAChange) Restore(UnsavedRecord edit)
    {
        var edited = Catalogue.ParseLine(edit.Text);
        var changedSince = HasChangedUnder(edit);
        if (EditedLine(edit) is not { Record: { } record })
        {
            Append(edited);
            return (edited, false);
        }
        edited.name = record.name;
        // Field by field, since the selection and the preview hold the record itself.
        CopyInto(record, edited);
        return (record, changedSince);
    }

    /// <summary>Whether the file holds an edit as it was made: the line form names the record, so the text says it all.</summary>
    public bool Holds(UnsavedRecord edit) => lines.Exists(line => line.Record is not null && !line.IsNew && line.Saved == edit.Text);

    /// <summary>Whether the record that an edit was made to has changed in the file since.</summary>
    public bool HasChangedUnder(UnsavedRecord edit) => edit.Saved is not null && EditedLine(edit) is { } line && line.Saved != edit.Saved;

    Line? EditedLine(UnsavedRecord edit) => edit.IsNew ? null : lines.Find(line => !line.IsNew && line.Key == edit.Key);

    public void Save()
    {
        var disk = File.ReadAllBytes(Path);
        if (!disk.AsSpan().SequenceEqual(known))
            TakeIn(disk);

        var changed = lines.Where(line => line.IsChanged).ToDictionary(line => line, line => line.Json);
        if (changed.Count == 0)
            return;

        var texts = lines.ConvertAll(line => changed.TryGetValue(line, out var json) ? json + line.CarriageReturn : line.Text);
        var text = string.Join('\n', texts);
        Outputs.Write(Path, text);
        known = Encoding.UTF8.GetBytes(text);
        foreach (var (line, json) in changed)
            (line.Text, line.Saved, line.Key) = (json + line.CarriageReturn, json, line.Record!.name);
    }

    /// <summary>
    /// Takes in what another window or program wrote: the records it changed that this window did not, and those it added.
    /// A record that both changed is refused, and the next save puts this window's version over the other.
    /// </summary>
    void TakeIn(byte[] disk)
    {
        var theirs = Read(disk);
        var ours = lines.Where(line => line.Record is not null && !line.IsNew).ToDictionary(line => line.Key);
        var added = lines.Where(line => line.IsNew).ToList();
        List<string> both = [];
        var merged = new List<Line>();
        foreach (var line in theirs)
        {
            if (line.Record is null || !ours.Remove(line.Key, out var mine))
            {
                merged.Add(line);
                continue;
            }
            if (mine.Saved != line.Saved)
            {
                if (!mine.IsChanged)
                    CopyInto(mine.Record!, line.Record);
                else if (mine.Json != line.Saved)
                    both.Add(line.Key);
            }
            (mine.Text, mine.Saved) = (line.Text, line.Saved);
            merged.Add(mine);
        }
        // A record that the other removed goes, unless it was edited here: then it comes back as a new one.
        foreach (var mine in ours.Values.Where(line => line.IsChanged))
            added.Add(mine);

        lines = merged;
        known = disk;
        foreach (var line in added)
        {
            Records.Remove(line.Record!);
            Append(line.Record!);
        }
        var records = Catalogue.InPlayingOrder(lines.Select(line => line.Record).OfType<Puzzle>());
        Records.Clear();
        Records.AddRange(records);
        if (both.Count > 0)
        {
            throw new InputException(
                $"Not saved: {Name} was written by another window or program since this one read it, and {Listed(both)} "
                + "changed there as well as here. The other changes are shown here now; save again to put this window's "
                + $"version of {(both.Count == 1 ? "that record" : "those records")} over theirs.");
        }
    }

    static string Listed(List<string> ids) => ids.Count == 1 ? $"record {ids[0]}" : $"records {string.Join(", ", ids)}";

    static void CopyInto(Puzzle record, Puzzle from)
    {
        foreach (var field in typeof(Puzzle).GetFields())
            field.SetValue(record, field.GetValue(from));
    }

    int LastNumber() => lines.Select(line => int.TryParse(line.Record?.name, out var number) ? number : 0).DefaultIfEmpty().Max();

    List<Line> Read(byte[] bytes)
    {
        List<Line> read = [];
        var ids = new Dictionary<string, int>();
        // Decoded by hand, because the usual readers drop a byte order mark and hide the line ends.
        foreach (var text in TextFiles.Decode(bytes, Path).Split('\n'))
        {
            var lineNumber = read.Count + 1;
            var record = Parse(text.TrimStart(ByteOrderMark), lineNumber);
            if (record is not null)
            {
                if (!IsId(record.name))
                    throw new InputException($"{Path}:{lineNumber}: \"{record.name}\" is not a record's id, a number from 1 up.");
                if (!ids.TryAdd(record.name, lineNumber))
                    throw new InputException($"{Path}:{lineNumber}: the id {record.name} is also that of line {ids[record.name]}.");
            }
            var line = new Line(record, record?.name ?? "") { Text = text };
            line.Saved = record is null ? "" : line.Json;
            read.Add(line);
        }
        return read;
    }

    static bool IsId(string name) => name is [>= '1' and <= '9', ..] && name.All(char.IsAsciiDigit);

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
        if (record is null)
            return null;
        // JSON lets a list hold null, and every tool reads each word of a record.
        if (record.PuzzleWords.Contains(null!))
            throw new InputException($"{Path}:{lineNumber}: not a level record: null in place of a word.");
        string[] texts = [record.name, record.puzzleUpperLevel, record.puzzleUpperDisplay, record.puzzleLevel, record.puzzleName,
            record.LettersInPuzzle, record.LevelColor, .. record.Words()];
        if (texts.SelectMany(field => field).Where(char.IsControl).Select(letter => (char?)letter).FirstOrDefault() is { } control)
            throw new InputException($"{Path}:{lineNumber}: not a level record: it holds {TextFiles.Describe(control)}.");
        return record;
    }

    /// <summary>Whether a record holds, field by field, what its copy does: exactly when their line forms are the same.</summary>
    static bool Unchanged(Puzzle record, Puzzle? copy)
    {
        if (copy is null || record.PuzzleWords is not { } words || words.Count != copy.PuzzleWords.Count)
            return false;
        for (var index = 0; index < words.Count; index++)
        {
            var (word, was) = (words[index], copy.PuzzleWords[index]);
            if (word is null || word.startRow != was.startRow || word.startColumn != was.startColumn || word.word != was.word
                || word.isHorizontal != was.isHorizontal || word.isBonusWord != was.isBonusWord || word.isFound != was.isFound)
                return false;
        }
        return record.name == copy.name && record.puzzleUpperLevel == copy.puzzleUpperLevel
            && record.puzzleUpperDisplay == copy.puzzleUpperDisplay && record.puzzleLevel == copy.puzzleLevel
            && record.rowCount == copy.rowCount && record.columnCount == copy.columnCount && record.puzzleName == copy.puzzleName
            && record.LettersInPuzzle == copy.LettersInPuzzle && record.LevelColor == copy.LevelColor;
    }

    /// <summary>
    /// A line as it stands in the file, and its record as it was serialised when last read or saved. The key is the record's
    /// id in the file, which the window's load holds to be unique; a new record's is the id it was given here.
    /// </summary>
    sealed class Line(Puzzle? record, string key)
    {
        public string Text = "";
        public string Saved = "";
        public string Key = key;

        /// <summary>The record's line form, made again only once the record differs from the copy it was made from.</summary>
        string? json;
        Puzzle? madeFrom;

        public Puzzle? Record => record;
        public bool IsNew => record is not null && Saved == "";
        public bool IsChanged => record is not null && Json != Saved;
        public string CarriageReturn => Text.EndsWith('\r') ? "\r" : "";

        /// <summary>
        /// The record's line form as it stands. Every tool edits records in place and the window asks after every job, so the
        /// record is compared with a copy, far cheaper than serialising the whole catalogue each time.
        /// </summary>
        public string Json
        {
            get
            {
                if (json is not null && Unchanged(record!, madeFrom))
                    return json;
                json = Catalogue.ToLine(record!);
                madeFrom = record!.PuzzleWords is { } words && !words.Contains(null!) ? record.Copy() : null;
                // A record that is back as it was saved shares the saved text, which then compares at a glance.
                if (json == Saved)
                    json = Saved;
                return json;
            }
        }
    }
}

/// <summary>
/// A record of a catalogue as edited: the key of its line, whether it is new, its line as the file had it when the edit began
/// ("" for a new record, null when that was not kept), and its line as edited.
/// </summary>
sealed record UnsavedRecord(string Key, bool IsNew, string? Saved, string Text);
