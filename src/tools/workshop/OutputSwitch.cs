namespace LetrasViajeras.Tools;

/// <summary>
/// Puts several files in place as one: a note beside them says which drafts are being made and then which are being put in
/// place, so that a program ended at any moment leaves either all the old files or, once the next run of a tool or the game
/// has finished the switch, all the new ones, and no draft behind.
/// </summary>
public static class OutputSwitch
{
    public const string NoteName = "outputs.switch";
    const string Drafting = "drafting";
    const string Switching = "switching";

    public static string DraftOf(string path) => path + ".tmp";

    /// <summary>Finishes or undoes a switch that a program ended in, in a folder; a folder that is not there has none.</summary>
    public static void Settle(string folder)
    {
        var note = Path.Combine(folder, NoteName);
        if (File.Exists(note))
        {
            var lines = File.ReadAllLines(note);
            var files = lines.Skip(1).Where(line => line.Length > 0).Select(name => Path.Combine(folder, name)).ToList();
            if (lines.FirstOrDefault() == Switching)
                Switch(files);
            foreach (var path in files)
                DeleteDraft(path);
            File.Delete(note);
        }
        // The note's own draft, when the program ended as it wrote the note.
        DeleteDraft(note);
    }

    /// <summary>Makes the drafts with <paramref name="draft"/>, then puts them all in place.</summary>
    internal static void Replace(IReadOnlyList<string> paths, Action<string, int> draft)
    {
        var folder = CommonFolder(paths);
        var note = Path.Combine(folder, NoteName);
        var names = string.Concat(paths.Select(path => Path.GetRelativePath(folder, path) + "\n"));
        Settle(folder);
        var switching = false;
        try
        {
            Files.WriteAtomically(note, $"{Drafting}\n{names}");
            for (var index = 0; index < paths.Count; index++)
                draft(DraftOf(paths[index]), index);
            // A window that opens meanwhile removes a catalogue's draft as one that a save cut short left; the switch would
            // then put only the others in place.
            if (paths.FirstOrDefault(path => !File.Exists(DraftOf(path))) is { } lost)
            {
                throw new InputException($"The draft of {Path.GetFileName(lost)} was removed by another program as it was made, "
                    + $"so none of {string.Join(", ", paths.Select(Path.GetFileName))} was replaced: run this again.");
            }
            // From here on the new files win: a program ended part way has the next run finish the switch.
            Files.WriteAtomically(note, $"{Switching}\n{names}");
            switching = true;
            try
            {
                Switch(paths);
            }
            catch (Exception error) when (Files.IsFailure(error))
            {
                throw new InputException($"The new {string.Join(", ", paths.Select(Path.GetFileName))} could not all be put in "
                    + $"place ({error.Message}); the next run of a tool or the game puts the rest in place.");
            }
            File.Delete(note);
        }
        finally
        {
            if (!switching)
            {
                foreach (var path in paths)
                    DeleteDraft(path);
                if (File.Exists(note))
                    File.Delete(note);
            }
        }
    }

    static void Switch(IEnumerable<string> paths)
    {
        foreach (var path in paths)
        {
            if (File.Exists(DraftOf(path)))
                File.Move(DraftOf(path), path, overwrite: true);
        }
    }

    static void DeleteDraft(string path)
    {
        foreach (var draft in new[] { DraftOf(path), DraftOf(DraftOf(path)) })
        {
            if (File.Exists(draft))
                File.Delete(draft);
        }
    }

    static string CommonFolder(IReadOnlyList<string> paths)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(paths[0]))!;
        while (!paths.All(path => Path.GetFullPath(path).StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            folder = Path.GetDirectoryName(folder)!;
        return folder;
    }
}
