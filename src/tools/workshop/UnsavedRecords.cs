using System.Text.Json;

namespace LetrasViajeras.Tools;

/// <summary>
/// The changed records of a catalogue, kept beside it when the window ends without the author's say (Ctrl+C, SIGTERM,
/// SIGHUP), so that the next window can offer them back.
/// </summary>
sealed class UnsavedRecords(CatalogueFile catalogue)
{
    public const string Extension = ".unsaved";

    public string Path { get; } = catalogue.Path + Extension;
    public CatalogueFile Source => catalogue;

    public bool AreKept => File.Exists(Path);

    /// <summary>Whether the catalogue was written after these records were kept, so that restoring them overrides that.</summary>
    public bool AreOlderThanTheCatalogue => File.GetLastWriteTimeUtc(catalogue.Path) > File.GetLastWriteTimeUtc(Path);

    /// <summary>The kept records, in the catalogue's line form.</summary>
    public List<Puzzle> Read()
    {
        var lines = WordLists.Lines(TextFiles.Read(Path, Path)).Where(line => line.Length > 0);
        try
        {
            return [.. lines.Select(Catalogue.ParseLine)];
        }
        catch (JsonException error)
        {
            throw new InputException($"{Path}: not a list of level records: {error.Message}");
        }
    }

    /// <summary>Keeps the changed records, over any that an earlier window kept and the author has not yet restored.</summary>
    public int Keep()
    {
        var changed = catalogue.Changed.ToList();
        var earlier = AreKept ? Read().Where(record => !changed.Exists(other => other.name == record.name)) : [];
        var kept = earlier.Concat(changed).ToList();
        Files.WriteAtomically(Path, string.Concat(kept.Select(record => Catalogue.ToLine(record) + "\n")));
        return kept.Count;
    }

    /// <summary>Puts the kept records back as unsaved changes, and lets the file go: the catalogue holds them now.</summary>
    public int Restore()
    {
        var records = Read();
        records.ForEach(catalogue.Restore);
        File.Delete(Path);
        return records.Count;
    }

    public void Discard() => File.Delete(Path);
}
