using System.CommandLine;
using System.Text.Json;
using LetrasViajeras.Tools;

namespace LetrasViajeras.Tests;

/// <summary>An author's scratch content and data folders, with a workshop on them and the log it writes.</summary>
sealed class Desk : IDisposable
{
    public readonly ContentFolder Content;
    public Workshop Workshop { get; private set; }

    readonly Sandbox box = new();

    /// <summary>The records become the regular catalogue, named from "1", and their words the dictionary.</summary>
    public Desk(params Puzzle[] levels)
    {
        Directory.CreateDirectory(box.PathOf("content/Config"));
        Content = new(box.PathOf("content"));
        Workshop = new(Content, new(box.Folder));
        foreach (var (index, level) in levels.Index())
            level.name = $"{index + 1}";
        File.WriteAllLines(Content.CataloguePath(Catalogue.Regular), levels.Select(Catalogue.ToLine));
        File.WriteAllText(Content.CataloguePath(Catalogue.Daily), "");
        SetDictionary([.. levels.DistinctWords()]);
    }

    public List<Puzzle> Levels => Workshop.Regular.Records;
    public List<string> Logged => [.. box.LogLines];

    /// <summary>A file of the data folder.</summary>
    public string this[string name]
    {
        get => File.ReadAllText(Workshop.Data.PathOf(name));
        set => File.WriteAllText(Workshop.Data.PathOf(name), value);
    }

    /// <summary>A record from placements such as "SOL 0 0 h": word, row, column, direction, and "*" for a bonus word.</summary>
    public static Puzzle Level(string letters, params string[] placements)
    {
        var words = placements.Select(placement => placement.Split(' ')).Select(parts => new PuzzleWord
        {
            word = parts[0],
            startRow = int.Parse(parts[1]),
            startColumn = int.Parse(parts[2]),
            isHorizontal = parts[3] == "h",
            isBonusWord = parts[^1] == "*",
        }).ToList();
        var cells = words.SelectMany(word => word.Cells()).DefaultIfEmpty().ToList();
        return new()
        {
            LettersInPuzzle = letters,
            PuzzleWords = words,
            rowCount = cells.Max(cell => cell.Row) + 1,
            columnCount = cells.Max(cell => cell.Column) + 1,
        };
    }

    public static Puzzle Casa() => Level("CASA", "CASA 0 0 h", "ASA 0 1 v");

    /// <summary>The first level that the tutorial needs.</summary>
    public static Puzzle Oir() => Level("OÍR", "OÍR 0 0 h", "RÍO 0 2 v");

    public static Puzzle Sol() => Level("SOL", "SOL 0 0 h", "LOS 0 2 v");

    public void SetDictionary(params string[] keys) => File.WriteAllText(
        Content.DictionaryPath,
        JsonSerializer.Serialize(new TDKSozluk { items = [.. keys.Select(key => new DictonaryItem(key, ""))] }));

    public Author OpenWindow() => new(box, Workshop);

    /// <summary>Ends the window as a signal does, without asking; the next window, as a new program, reads the folders afresh.</summary>
    public void EndWindow()
    {
        box.Quit();
        Workshop = new(Content, new(box.Folder));
    }

    /// <summary>
    /// Ends the window as kill -9 or a lost display does: the system closes its files once the writer has done what it was
    /// given, and nothing more of the program runs.
    /// </summary>
    public void KillWindow()
    {
        Assert.True(Appends.WaitUntilDone(TimeSpan.FromSeconds(20)));
        foreach (var journal in Workshop.Journals)
            journal.Abandon();
        Assert.True(Appends.WaitUntilDone(TimeSpan.FromSeconds(20)));
        EndWindow();
    }

    public string CataloguePath => Content.CataloguePath(Catalogue.Regular);

    /// <summary>Runs a subcommand of "tools" on these folders.</summary>
    public (int ExitCode, string Output, string Errors) Run(params string[] arguments)
    {
        var console = new InvocationConfiguration { Output = new StringWriter(), Error = new StringWriter() };
        var command = ToolsCommand.Create(_ => Workshop.Data.Root, (_, _) => throw new InvalidOperationException("No display."));
        var exitCode = command.Parse([.. arguments, "--content", Content.Root]).Invoke(console);
        return (exitCode, console.Output.ToString()!, console.Error.ToString()!);
    }

    public void Dispose() => box.Dispose();
}
