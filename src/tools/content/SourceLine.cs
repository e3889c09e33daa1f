namespace LetrasViajeras.Tools;

/// <summary>One line of a tab-separated source file, which knows where it stands so that it can be complained about.</summary>
sealed record SourceLine(string Path, int Number, string[] Fields)
{
    /// <summary>The file's lines, without the blank ones and the comments.</summary>
    public static IEnumerable<SourceLine> ReadAll(string path) =>
        WordLists.Lines(TextFiles.Read(path, path))
            .Select((text, index) => (Text: text.Normalize(), Number: index + 1))
            .Where(line => !string.IsNullOrWhiteSpace(line.Text) && !line.Text.StartsWith('#'))
            .Select(line => new SourceLine(path, line.Number, line.Text.Split('\t', StringSplitOptions.TrimEntries)));

    public InputException Error(string problem) => new($"{Path}:{Number}: {problem}");
}
