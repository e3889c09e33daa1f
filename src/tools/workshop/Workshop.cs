using System.Text.Json;

namespace LetrasViajeras.Tools;

/// <summary>What all the tools share: the catalogues as edited so far, the dictionary, the data folder and the jobs.</summary>
sealed class Workshop(ContentFolder content, WorkFolder data)
{
    CatalogueFile? regular;
    CatalogueFile? daily;
    Action<EditJournal>? journaled;
    readonly Dictionary<CatalogueFile, EditJournal> journals = [];

    public ContentFolder Content => content;
    public WorkFolder Data => data;
    public Jobs Jobs { get; } = new(data);

    // Opened on first use: the word-list jobs need neither.
    public CatalogueFile Regular => regular ??= Open(Catalogue.Regular);
    public CatalogueFile Daily => daily ??= Open(Catalogue.Daily);

    public int ChangedCount => (regular?.ChangedCount ?? 0) + (daily?.ChangedCount ?? 0);

    /// <summary>The journals of the catalogues open so far, for a window.</summary>
    public IEnumerable<EditJournal> Journals => journals.Values;

    /// <summary>
    /// From now on each catalogue, the open ones first, keeps its unsaved records on the disk as they are made, as a window
    /// needs; <paramref name="opened"/> hears of each journal as it starts.
    /// </summary>
    public void KeepEditsOnDisk(Action<EditJournal> opened)
    {
        journaled = opened;
        foreach (var file in new[] { regular, daily }.OfType<CatalogueFile>())
            StartJournal(file);
    }

    /// <summary>Saves each catalogue in turn, and tells its journal that the catalogue holds its records now.</summary>
    public void Save()
    {
        foreach (var file in new[] { regular, daily }.OfType<CatalogueFile>())
        {
            file.Save();
            journals.GetValueOrDefault(file)?.Saved();
        }
    }

    CatalogueFile Open(string catalogue)
    {
        var file = new CatalogueFile(content.CataloguePath(catalogue));
        if (journaled is not null)
            StartJournal(file);
        return file;
    }

    void StartJournal(CatalogueFile file)
    {
        var journal = journals[file] = new EditJournal(file);
        journaled?.Invoke(journal);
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
