namespace LetrasViajeras.Tools;

/// <summary>
/// Keeps, for the window that has a catalogue open, the records changed and not yet saved on the disk beside it, written
/// off the frame as the author makes them; and finds what ended windows left there, and whether another window has it.
/// </summary>
sealed class EditJournal
{
    readonly CatalogueFile catalogue;

    /// <summary>Null when the folder lets no file be made beside the catalogue.</summary>
    UnsavedRecords? own;

    /// <summary>For each record kept so far, by its key ("+" before a new record's), the line it was kept as.</summary>
    readonly Dictionary<string, string> kept = [];

    volatile string? problem;

    /// <summary>A step on the file failed, so what was noted since the last whole batch may not be on the disk.</summary>
    volatile bool behind;
    bool ended;

    public EditJournal(CatalogueFile catalogue)
    {
        this.catalogue = catalogue;
        try
        {
            foreach (var path in UnsavedRecords.Beside(catalogue.Path))
                TakeUp(path);
            // A save that was cut short leaves its draft of the whole catalogue; with no other window, no save is under way.
            if (!HeldElsewhere && File.Exists(OutputSwitch.DraftOf(catalogue.Path)))
                File.Delete(OutputSwitch.DraftOf(catalogue.Path));
            // Started after those that were empty have gone, so that its name is the plain one when it can be.
            own = UnsavedRecords.Start(catalogue.Path);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            problem = $"Unsaved records cannot be kept beside {catalogue.Name} ({error.Message}): save often.";
        }
    }

    public CatalogueFile Catalogue => catalogue;

    /// <summary>Another window has the catalogue open now.</summary>
    public bool HeldElsewhere { get; private set; }

    /// <summary>What windows that ended without saving left, held by this one until the author says what becomes of it.</summary>
    public List<(UnsavedRecords File, List<UnsavedRecord> Records)> Left { get; } = [];

    /// <summary>The file that keeps this window's unsaved records.</summary>
    public string Path => own?.Path ?? "";

    /// <summary>Why the last record could not be kept, once; null when all went well.</summary>
    public string? TakeProblem() => Interlocked.Exchange(ref problem, null);

    /// <summary>Hands the records that changed since the last call to the writer, which puts them on the disk off the frame.</summary>
    public void Note(bool startOver = false)
    {
        // After a failed write the file is brought whole again by a batch of every unsaved record.
        startOver |= behind;
        behind = false;
        List<UnsavedRecord> changed = [];
        foreach (var record in catalogue.Current)
        {
            var key = (record.IsNew ? "+" : "") + record.Key;
            if (startOver ? record.Text != record.Saved : record.Text != kept.GetValueOrDefault(key, record.Saved ?? ""))
                changed.Add(record);
            kept[key] = record.Text;
        }
        if (changed.Count > 0 || startOver)
            Later(file => file.Write(changed, startOver));
    }

    /// <summary>The catalogue holds every record now.</summary>
    public void Saved()
    {
        kept.Clear();
        Later(file => file.Clear());
    }

    /// <summary>
    /// Puts back what the ended windows left, as unsaved changes, and keeps them on in the oldest of their files, which goes
    /// only once they are saved. Answers, for each file, its name, how many records it gave and how many of them went over a
    /// record that had changed since; and the records.
    /// </summary>
    public (List<(string Name, int Records, int OverChanges)> Files, List<Puzzle> Records) Restore()
    {
        List<Puzzle> records = [];
        if (Left.Count == 0)
            return ([], records);
        var restored = Left.ConvertAll(left =>
        {
            var done = left.Records.ConvertAll(catalogue.Restore);
            records.AddRange(done.Select(item => item.Record));
            return (left.File.Name, done.Count, done.Count(item => item.OverAChange));
        });
        var files = Left.ConvertAll(left => left.File);
        Left.Clear();
        Later(file => file.MoveTo(files[0]));
        Note(startOver: true);
        foreach (var file in files.Skip(1))
            Later(_ => file.Delete());
        return (restored, records);
    }

    public void Discard()
    {
        foreach (var (file, _) in Left)
            Later(_ => file.Delete());
        Left.Clear();
    }

    /// <summary>Leaves what ended windows left for the next window to offer.</summary>
    public void Release()
    {
        foreach (var (file, _) in Left)
            Later(_ => file.Dispose());
        Left.Clear();
    }

    /// <summary>The window ends: its file goes unless it keeps unsaved records. Answers how many it keeps.</summary>
    public int End(bool discard)
    {
        Release();
        var unsaved = discard || own is null ? 0 : catalogue.ChangedCount;
        if (unsaved > 0)
            Note();
        Later(file =>
        {
            if (unsaved > 0)
                file.Dispose();
            else
                file.Delete();
        });
        ended = true;
        return unsaved;
    }

    /// <summary>The program dies here: its files close as the system closes them, and nothing more is written.</summary>
    public void Abandon()
    {
        var left = Left.ConvertAll(item => item.File);
        Later(file =>
        {
            file.Dispose();
            left.ForEach(other => other.Dispose());
        });
        ended = true;
    }

    /// <summary>Takes hold of a file that an ended window left, unless another window has it.</summary>
    void TakeUp(string path)
    {
        if (UnsavedRecords.Hold(path) is not { } left)
        {
            HeldElsewhere |= File.Exists(path);
            return;
        }
        try
        {
            // A window killed between saving and clearing its file left records that the catalogue holds already.
            var records = left.Read().Where(record => !catalogue.Holds(record)).ToList();
            if (records.Count == 0)
                left.Delete();
            else
                Left.Add((left, records));
        }
        catch (InputException error)
        {
            Log.Warning($"{left.Name} could not be read ({error.Message}), so it is set aside as {left.SetAside()}, "
                + "and its records are not offered.");
        }
    }

    /// <summary>Does a step on the file on the writer's thread, in the order asked; a failure is told at the next frame.</summary>
    void Later(Action<UnsavedRecords> step)
    {
        if (!ended && own is { } file)
            Appends.Later(() => Step(file, step));
    }

    void Step(UnsavedRecords file, Action<UnsavedRecords> step)
    {
        try
        {
            step(file);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            behind = true;
            problem = $"The unsaved records could not be kept in {file.Path}: {error.Message}";
        }
    }
}
