/*
 * Starts the bench's program from each published folder, warm and cold, and prints the median and
 * the single runs of each way. Every way is measured three times, once as a window and once
 * through the first moment, and both results are filed under the same folder and kind until the
 * rows are built. No row has a target, so the result is 0 whatever the figures; a run that fails
 * throws and ends the comparison.
 */
using static System.FormattableString;

namespace LetrasViajeras.Rig;

/// <summary>
/// The game's start from folders published in different ways, each with its code compiled behind the splash and without.
/// The runs take turns, so that a machine that grows busier weighs on each the same.
/// </summary>
static class Published
{
    const int Runs = 3;

    public static int Compare(string[] folders)
    {
        // Two folders make four ways. The pair is the key below, so a folder given twice throws.
        var ways = folders.SelectMany(folder => new[] { (Folder: folder, Kind: "game"), (Folder: folder, Kind: "cold") }).ToList();
        var runs = ways.ToDictionary(way => way, _ => new List<WindowFigures>());
        var boards = ways.ToDictionary(way => way, _ => new List<MomentFrames>());
        for (var run = 0; run < Runs; run++)
        {
            foreach (var way in ways)
            {
                Console.Error.WriteLine($"Measuring {Name(way)}, run {run + 1} of {Runs}...");
                // Each folder must hold the program under this name.
                var rig = Path.Combine(way.Folder, "LetrasViajeras.Rig");
                runs[way].Add(WindowFigures.InOwnProcess(game: true, rig: rig, kind: way.Kind));
                boards[way].Add(MomentFrames.InOwnProcess(Moment.All[0], 540, 960, rig: rig, warm: way.Kind != "cold"));
            }
        }

        var rows = runs.SelectMany(pair => new BenchRow[]
        {
            new($"launch to a playable level, {Name(pair.Key)}", Spread(pair.Value.Select(figures => figures.Ready), "s")),
            new($"first frame, {Name(pair.Key)}", Spread(pair.Value.Select(figures => figures.FirstFrame), "s")),
            new($"CPU in the first {WindowFigures.StartSeconds:0} s, {Name(pair.Key)}", Spread(pair.Value.Select(figures => figures.StartCpu), "s")),
            new($"frame on level 1 (99th), {Name(pair.Key)}", Spread(pair.Value.Select(figures => figures.P99Frame), "ms")),
            new($"longest frame, {Moment.All[0].Name} at 540×960, {Name(pair.Key)}", Spread(boards[pair.Key].Select(frames => frames.Longest), "ms")),
            new($"its first frames after the takeover (longest of the first 10), {Name(pair.Key)}",
                Spread(boards[pair.Key].Select(frames => frames.Frames.Take(10).Max()), "ms")),
        });
        Console.WriteLine(BenchRow.Table([.. rows]));
        return 0;
    }

    /// <summary>
    /// The trailing separator goes first, since the file name of "out/small/" would be empty; this
    /// gives "small", or "small, no warm-up" for a cold run.
    /// </summary>
    static string Name((string Folder, string Kind) way) =>
        $"{Path.GetFileName(Path.TrimEndingDirectorySeparator(way.Folder))}{(way.Kind == "cold" ? ", no warm-up" : "")}";

    static string Spread(IEnumerable<double> values, string unit)
    {
        // Read twice: sorted for the median, and in the order of the runs for the brackets.
        var list = values.ToList();
        return Invariant($"{WindowFigures.Percentile(list, 0.5):0.00} {unit} (of {string.Join(", ", list.Select(value => Invariant($"{value:0.00}")))})");
    }
}
