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
        var drafts = new List<string>();
        var current = "";
        try
        {
            foreach (var (path, text) in files)
            {
                current = path;
                Replaceable(path);
                var draft = path + ".tmp";
                drafts.Add(draft);
                Files.WriteAtomically(draft, text);
            }
            foreach (var ((path, _), draft) in files.Zip(drafts))
                File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (Files.IsFailure(error))
        {
            var names = string.Join(", ", files.Select(file => Path.GetFileName(file.Path)));
            throw new InputException($"{Refusal(current, error).Message} None of {names} was replaced.");
        }
        finally
        {
            drafts.Where(File.Exists).ToList().ForEach(File.Delete);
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
