using System.Text.Json;

namespace LetrasViajeras.Tools;

/// <summary>What all the tools share: the catalogues as edited so far, the dictionary, the data folder and the jobs.</summary>
sealed class Workshop(ContentFolder content, WorkFolder data)
{
    CatalogueFile? regular;
    CatalogueFile? daily;

    public ContentFolder Content => content;
    public WorkFolder Data => data;
    public Jobs Jobs { get; } = new(data);

    // Opened on first use: the word-list jobs need neither.
    public CatalogueFile Regular => regular ??= new(content.CataloguePath(Catalogue.Regular));
    public CatalogueFile Daily => daily ??= new(content.CataloguePath(Catalogue.Daily));

    public int ChangedCount => (regular?.ChangedCount ?? 0) + (daily?.ChangedCount ?? 0);

    /// <summary>The records that an earlier window kept beside the catalogues, since it ended without saving them.</summary>
    public List<UnsavedRecords> Kept => [.. new[] { Regular, Daily }.Select(file => new UnsavedRecords(file)).Where(kept => kept.AreKept)];

    /// <summary>Keeps the changed records beside their catalogues, and answers what it wrote.</summary>
    public IEnumerable<(string Path, int Records)> KeepUnsaved() =>
        from file in new[] { regular, daily }.OfType<CatalogueFile>()
        where file.ChangedCount > 0
        let kept = new UnsavedRecords(file)
        select (kept.Path, kept.Keep());

    public void Save()
    {
        regular?.Save();
        daily?.Save();
    }

    /// <summary>Those of the words that are no key of the dictionary, as it is on disk now.</summary>
    public List<string> NotInDictionary(IEnumerable<string> words, Action<string>? onRepeatedKey = null)
    {
        using var json = File.OpenRead(content.DictionaryPath);
        try
        {
            var table = TDKSozluk.Parse(json).ToTable(onRepeatedKey);
            return [.. words.Where(word => !table.ContainsKey(word))];
        }
        catch (JsonException error)
        {
            throw new InputException($"{content.DictionaryPath}: not a dictionary: {error.Message}");
        }
    }

    public void WriteWordsNotInDictionary(IEnumerable<Puzzle> puzzles, string fileName)
    {
        var missing = NotInDictionary(puzzles.DistinctWords(), key => Log.Info(key + " zaten var..."));
        missing.ForEach(word => Log.Info(word + " yok"));
        data.Write(fileName, string.Join(",", missing));
    }

    public IEnumerable<Progress> WriteWordLines(string fileName, IEnumerable<Puzzle> puzzles)
    {
        Log.Info("Start...");
        data.WriteLines(fileName, puzzles.Select(WordLists.WordLine));
        Log.Info("End...");
        yield return Progress.Complete;
    }
}
