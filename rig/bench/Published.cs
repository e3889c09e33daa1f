using static System.FormattableString;

namespace LetrasViajeras.Rig;

/// <summary>
/// The game's start from folders published in different ways, each with its code compiled behind the splash and without.
/// The runs take turns, so that a machine that grows busier weighs on each the same.
/// </summary>
static class Published
{
    const int Runs = 5;

    public static int Compare(string[] folders)
    {
        var ways = folders.SelectMany(folder => new[] { (Folder: folder, Kind: "game"), (Folder: folder, Kind: "cold") }).ToList();
        var runs = ways.ToDictionary(way => way, _ => new List<WindowFigures>());
        for (var run = 0; run < Runs; run++)
        {
            foreach (var way in ways)
            {
                Console.Error.WriteLine($"Measuring {Name(way)}, run {run + 1} of {Runs}...");
                runs[way].Add(WindowFigures.InOwnProcess(game: true, rig: Path.Combine(way.Folder, "LetrasViajeras.Rig"), kind: way.Kind));
            }
        }

        var rows = runs.SelectMany(pair => new BenchRow[]
        {
            new($"launch to a playable level, {Name(pair.Key)}", Spread(pair.Value.Select(figures => figures.Ready), "s")),
            new($"first frame, {Name(pair.Key)}", Spread(pair.Value.Select(figures => figures.FirstFrame), "s")),
            new($"CPU in the first {WindowFigures.StartSeconds:0} s, {Name(pair.Key)}", Spread(pair.Value.Select(figures => figures.StartCpu), "s")),
            new($"frame on level 1 (99th), {Name(pair.Key)}", Spread(pair.Value.Select(figures => figures.P99Frame), "ms")),
        });
        Console.WriteLine(BenchRow.Table([.. rows]));
        return 0;
    }

    static string Name((string Folder, string Kind) way) =>
        $"{Path.GetFileName(Path.TrimEndingDirectorySeparator(way.Folder))}{(way.Kind == "cold" ? ", no warm-up" : "")}";

    static string Spread(IEnumerable<double> values, string unit)
    {
        var list = values.ToList();
        return Invariant($"{WindowFigures.Percentile(list, 0.5):0.00} {unit} (of {string.Join(", ", list.Select(value => Invariant($"{value:0.00}")))})");
    }
}
