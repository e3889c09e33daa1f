namespace LetrasViajeras.Tools;

/// <summary>The data folder, where the tools read and write their word lists and import files as UTF-8.</summary>
sealed class WorkFolder(string root)
{
    readonly List<string> missing = [];

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    public string PathOf(string name)
    {
        var path = string.IsNullOrWhiteSpace(name) || name.Contains('\0') ? "" : Path.GetFullPath(name, Root);
        return path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path
            : throw new InputException($"\"{name}\" is not the name of a file in {Root}");
    }

    public bool Has(string name) => File.Exists(PathOf(name));

    /// <summary>The text of a file, with each accented letter as one character, however the editor that wrote it stored it.</summary>
    public string readFileIntoString(string FileName)
    {
        if (Has(FileName))
            return Read(FileName);
        Log.Info("not exist..." + PathOf(FileName));
        missing.Add(FileName);
        return "";
    }

    /// <summary>The text of a file that must be there, with each accented letter as one character.</summary>
    public string Read(string name) =>
        Has(name) ? TextFiles.Read(PathOf(name), name).Normalize() : throw new InputException(name + " is not exist");

    /// <summary>A missing input reads as empty and the job goes on, but the job must not then pass for a success.</summary>
    public InputException? TakeMissingInputs()
    {
        var names = string.Join(", ", missing);
        missing.Clear();
        return names.Length == 0 ? null : new($"Not found in the data folder, and taken as empty: {names}");
    }

    public void Write(string name, string text) => Outputs.Write(WritablePathOf(name), text);

    public void WriteLines(string name, IEnumerable<string> lines) => Write(name, Joined(lines));

    /// <summary>Writes the files of one job, all of them or, when one cannot be written, none.</summary>
    public void WriteLinesTogether(params (string Name, IEnumerable<string> Lines)[] files) =>
        Outputs.WriteTogether([.. files.Select(file => (WritablePathOf(file.Name), Joined(file.Lines)))]);

    static string Joined(IEnumerable<string> lines) => string.Concat(lines.Select(line => line + "\n"));

    string WritablePathOf(string name)
    {
        var path = PathOf(name);
        // A folder that is not there is a mistyped one, and a file written into a new folder would be lost on the author.
        if (!Directory.Exists(Root))
            throw new InputException($"There is no data folder {Root}: check --data-dir.");
        // The file is written beside itself first, and that hidden name would only puzzle the author.
        if (!Directory.Exists(Path.GetDirectoryName(path)))
            throw new InputException($"There is no folder {Path.GetRelativePath(Root, Path.GetDirectoryName(path)!)} in {Root}.");
        return path;
    }
}
