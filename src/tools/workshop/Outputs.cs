namespace LetrasViajeras.Tools;

/// <summary>Writing a job's outputs, which name the file (not the draft beside it) when they fail.</summary>
static class Outputs
{
    /// <summary>Replaces a file in one step.</summary>
    public static void Write(string path, string text)
    {
        try
        {
            Files.WriteAtomically(path, text);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            throw Refusal(path, error);
        }
    }

    /// <summary>
    /// Replaces all the files or none: each is drafted beside itself and checked to be replaceable before the first is
    /// put in place, so that what would fail fails while the old files all still stand.
    /// </summary>
    public static void WriteTogether(params (string Path, string Text)[] files)
    {
        var current = files[0].Path;
        try
        {
            OutputSwitch.Replace([.. files.Select(file => file.Path)], (draft, index) =>
            {
                current = files[index].Path;
                Replaceable(current);
                Files.WriteAtomically(draft, files[index].Text);
            });
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            var names = string.Join(", ", files.Select(file => Path.GetFileName(file.Path)));
            throw new InputException($"{Refusal(current, error).Message} None of {names} was replaced.");
        }
    }

    // A file that may not be written is not to be replaced, though its folder would let it be.
    static void Replaceable(string path)
    {
        if (File.Exists(path))
            new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite).Dispose();
    }

    static InputException Refusal(string path, Exception error) =>
        new($"{path} could not be written: {error.Message.Replace(path + ".tmp.tmp", path).Replace(path + ".tmp", path)}");
}
