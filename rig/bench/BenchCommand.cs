/*
 * Measures the game against fixed limits and against a bare window, and prints the rows as one
 * table. Run without a subcommand, bench goes through Sources in order and exits with 0 when every
 * row met its target, otherwise 1. The window, moment and played subcommands do the measuring
 * inside a process: the bench starts its own program with them and reads the JSON on the last line
 * of output. Runs of the game leave their peak memory and takeover times in two static
 * collections, which JourneyRows reads at the end.
 */
using System.CommandLine;
using static System.FormattableString;

namespace LetrasViajeras.Rig;

/// <summary>The figures behind scripts/bench, printed as one table. Each source of rows is one line of <see cref="Sources"/>.</summary>
static class BenchCommand
{
    /// <summary>
    /// The factors multiply a figure of the bare window, so those targets move with the machine,
    /// while the limits are absolute: LaunchLimit in seconds, StillBoardCpu as a share of one core.
    /// LateLevelGrowth multiplies the memory of level 100 instead.
    /// </summary>
    const double FirstFrameFactor = 3;
    const double LaunchLimit = 3.5;
    const double MemoryFactor = 2;
    const double StillBoardCpu = 0.05;
    const double LateLevelGrowth = 1.1;
    /// <summary>
    /// One frame at 60 a second, about 16.67 ms.
    /// </summary>
    const double LongestFrame = 1000 / 60.0;
    const int MomentRuns = 3;

    /// <summary>
    /// The first size is the default of the window command and the one Game files memory under; the
    /// second is LargeBare's. It must stay above peaks, whose initialiser reads it, since static
    /// fields are initialised in the order they are written.
    /// </summary>
    static readonly (int Width, int Height)[] Sizes = [(540, 960), (1080, 1920)];

    // The peak memory of every process of the game that the bench has run, by the size of its window, and the frames that
    // took over from the splash.
    static readonly Dictionary<(int Width, int Height), List<double>> peaks = Sizes.ToDictionary(size => size, _ => new List<double>());
    static readonly List<double> takeOvers = [];

    /// <summary>
    /// The memory over all of it has to come after the window, still board and moment sources: with
    /// no peaks or takeovers recorded yet, its medians and maxima would throw on empty lists.
    /// </summary>
    static readonly (string Name, Func<IEnumerable<BenchRow>> Rows)[] Sources =
    [
        ("the window beside a bare one", WindowRows),
        ("a played level", () => [PlayedRow(540, 960, 4), PlayedRow(1080, 1920, 8)]),
        ("a played level on two cores", () => [PlayedRow(540, 960, 4, onTwoCores: true), PlayedRow(1080, 1920, 8, onTwoCores: true)]),
        ("a still board early and late in the journey", LateLevelRows),
        ("the moments a player sees first, each in fresh processes", () => MomentRows(onTwoCores: false)),
        ("the same moments on two cores", () => MomentRows(onTwoCores: true)),
        ("the memory over all of it", JourneyRows),
        ("the tools", ToolsBench.Measure),
    ];

    /// <summary>
    /// Measured when first asked for and then kept, so that the rows of several sources are held
    /// against one and the same run.
    /// </summary>
    static WindowFigures Bare => field ??= WindowFigures.InOwnProcess(game: false);

    // A window four times the size holds four times the pixels, in the window and in every picture drawn for it.
    static WindowFigures LargeBare => field ??= WindowFigures.InOwnProcess(game: false, width: Sizes[1].Width, height: Sizes[1].Height);

    public static Command Create()
    {
        var kind = new Argument<string>("kind") { Description = "game, bare, or cold: the game without its code compiled behind the splash" };
        var folder = new Argument<string>("folder") { Description = "The data folder, which the run fills." };
        var width = new Argument<int>("width");
        var height = new Argument<int>("height");
        // The window command has its own optional pair, 540 by 960 when left out, while moment and
        // played share the required pair above.
        var windowWidth = new Argument<int>("width") { Arity = ArgumentArity.ZeroOrOne, DefaultValueFactory = _ => Sizes[0].Width };
        var windowHeight = new Argument<int>("height") { Arity = ArgumentArity.ZeroOrOne, DefaultValueFactory = _ => Sizes[0].Height };
        var window = new Command("window", "Measure one window in this process and print its figures.") { kind, folder, windowWidth, windowHeight };
        // "bare" is the one kind that leaves the game out, and "cold" the one that turns the
        // warm-up off; for "bare" the warm-up flag has no effect.
        window.SetAction(parsed => WindowFigures.Measure(parsed.GetRequiredValue(kind) != "bare", parsed.GetRequiredValue(folder),
            parsed.GetValue(windowWidth), parsed.GetValue(windowHeight), warm: parsed.GetRequiredValue(kind) != "cold"));

        var which = new Argument<int>("moment") { Description = "Which moment, counted from 0." };
        var cold = new Option<bool>("--cold") { Description = "Without the game's code compiled behind the splash." };
        var moment = new Command("moment", "Play one moment in a window of this process and print its frames.") { which, width, height, folder, cold };
        // The number is an index into Moment.All, which the starting process took from its own
        // list. A program published apart must therefore hold the moments in the same order, or it
        // plays another one.
        moment.SetAction(parsed => MomentFrames.Measure(Moment.All[parsed.GetRequiredValue(which)], parsed.GetRequiredValue(width),
            parsed.GetRequiredValue(height), parsed.GetRequiredValue(folder), warm: !parsed.GetValue(cold)));

        var only = new Argument<int?>("moment") { Description = "Only this moment, counted from 0.", Arity = ArgumentArity.ZeroOrOne };
        var trace = new Command("trace", "Play each moment once at each size, and tell of every frame of 10 ms or more.") { only };
        trace.SetAction(parsed => Trace(parsed.GetValue(only)));

        var tools = new Command("tools", "Measure the authoring tools alone and print their rows.");
        tools.SetAction(_ =>
        {
            var rows = ToolsBench.Measure();
            Console.WriteLine(BenchRow.Table(rows));
            return rows.All(row => row.Met) ? 0 : 1;
        });

        var played = new Command("played", "Play a level in this process and print its frame times.") { width, height };
        played.SetAction(parsed => PlayedLevel.Measure(parsed.GetRequiredValue(width), parsed.GetRequiredValue(height)));

        var folders = new Argument<string[]>("folders") { Description = "Folders of the bench's program, each published its own way." };
        var published = new Command("published", "Compare the start of the game from published folders, with and without its code compiled behind the splash.") { folders };
        published.SetAction(parsed => Published.Compare(parsed.GetRequiredValue(folders)));

        var bench = new Command("bench", "Measure start-up, frames and memory against their targets.") { window, moment, trace, tools, played, published };
        // Runs when no subcommand is named. Progress goes to the error stream, so that the output
        // holds the table alone.
        bench.SetAction(_ =>
        {
            var rows = new List<BenchRow>();
            foreach (var (name, source) in Sources)
            {
                Console.Error.WriteLine($"Measuring {name}...");
                // MomentRows is an iterator, so its processes start only here, as its rows are
                // drawn one by one.
                rows.AddRange(source());
            }
            Console.WriteLine(BenchRow.Table(rows));
            return rows.All(row => row.Met) ? 0 : 1;
        });
        return bench;
    }

    /// <summary>
    /// The game here is a new player's first launch. Its limits come from the bare run: a bare
    /// first frame at 0.40 s allows the game 1.20 s, and 90 MB allows 180 MB.
    /// </summary>
    static IEnumerable<BenchRow> WindowRows()
    {
        var bare = Bare;
        var game = Game(WindowFigures.InOwnProcess(game: true));
        return
        [
            new("first frame, bare window", Invariant($"{bare.FirstFrame:0.00} s")),
            BenchRow.AtMost("first frame, game", game.FirstFrame, FirstFrameFactor * bare.FirstFrame, "s"),
            BenchRow.AtMost("launch to a playable level", game.Ready, LaunchLimit, "s"),
            new("frame, bare window (mean, 99th)", Invariant($"{bare.MeanFrame:0.00}, {bare.P99Frame:0.00} ms")),
            new("frame, game on level 1 (mean, 99th)", Invariant($"{game.MeanFrame:0.00}, {game.P99Frame:0.00} ms")),
            new("memory, bare window", Invariant($"{bare.Megabytes:0} MB")),
            BenchRow.AtMost("memory, game", game.Megabytes, MemoryFactor * bare.Megabytes, "MB"),
        ];
    }

    /// <summary>
    /// Both runs open a returning player's board. CPU is a share from 0 to 1, shown as a
    /// percentage: 0.03 becomes 3.00 against a limit of 5.00. The late level must pass two memory
    /// limits, twice the bare window and 1.1 times level 100, so 200 MB early allows at most 220 MB
    /// late.
    /// </summary>
    static IEnumerable<BenchRow> LateLevelRows()
    {
        var early = Game(WindowFigures.InOwnProcess(game: true, level: 100));
        var late = Game(WindowFigures.InOwnProcess(game: true, level: 1188));
        return
        [
            BenchRow.AtMost("CPU on a still board, level 100", 100 * early.Cpu, 100 * StillBoardCpu, "% of a core"),
            BenchRow.AtMost("memory, level 100", early.Megabytes, MemoryFactor * Bare.Megabytes, "MB"),
            BenchRow.AtMost("memory, level 1,188", late.Megabytes, MemoryFactor * Bare.Megabytes, "MB"),
            BenchRow.AtMost("memory, level 1,188 against level 100", late.Megabytes, LateLevelGrowth * early.Megabytes, "MB"),
        ];
    }

    /// <summary>The longest frame of each moment at each size, the median over fresh processes so that one noisy run neither
    /// passes nor fails it.</summary>
    static IEnumerable<BenchRow> MomentRows(bool onTwoCores)
    {
        foreach (var moment in Moment.All)
        {
            foreach (var (width, height) in Sizes)
            {
                // The list makes the processes run once, here. Left lazy, each of the queries
                // below would start them all again and read different figures.
                var runs = Enumerable.Range(0, MomentRuns).Select(_ => MomentFrames.InOwnProcess(moment, width, height, onTwoCores)).ToList();
                peaks[(width, height)].AddRange(runs.Select(run => run.Megabytes));
                var longest = runs.Select(run => run.Longest).ToList();
                // Takeovers are kept from the unrestricted runs only, so that their median
                // describes one condition; the memory peaks above are taken from both.
                if (!onTwoCores)
                    takeOvers.AddRange(runs.Select(run => run.TakeOver));
                var name = $"longest frame, {moment.Name} at {width}×{height}" + (onTwoCores ? $" on {TwoCores.Count} cores" : "");
                // AtMost has already judged the row by the median, and only the text is replaced,
                // to show each run. Runs of 12.1, 40.3 and 13.0 read "13.00 ms (of 12.1, 40.3,
                // 13.0)" and meet the target.
                yield return BenchRow.AtMost(name, Median(longest), LongestFrame, "ms") with
                {
                    Measured = Invariant($"{Median(longest):0.00} ms (of {string.Join(", ", longest.Select(ms => Invariant($"{ms:0.0}")))})"),
                };
            }
        }
    }

    static void Trace(int? only)
    {
        // Set in this process, because the ones it starts inherit it and InOwnProcess checks it
        // before passing on their error stream. A value already there, such as "methods", is kept.
        if (Environment.GetEnvironmentVariable(MomentFrames.TraceVariable) is null)
            Environment.SetEnvironmentVariable(MomentFrames.TraceVariable, "frames");
        foreach (var moment in only is { } index ? [Moment.All[index]] : Moment.All)
        {
            foreach (var (width, height) in Sizes)
            {
                Console.Error.WriteLine($"{moment.Name} at {width}×{height}:");
                var run = MomentFrames.InOwnProcess(moment, width, height);
                Console.Error.WriteLine(Invariant($"  longest {run.Longest:0.0} ms, taking over {run.TakeOver:0} ms, {run.Megabytes:0} MB at the peak"));
            }
        }
    }

    /// <summary>The most memory that any process of the game held, against twice a bare window of the same size.</summary>
    static IEnumerable<BenchRow> JourneyRows()
    {
        // Sizes and the two bare windows are paired by position, so both lists must keep the same
        // order. The small size has peaks from the window, still board and moment runs, the large
        // one from the moments alone.
        var large = LargeBare;
        return
        [
            new("frame that takes over from the splash (median, longest)", Invariant($"{Median(takeOvers):0.00}, {takeOvers.Max():0.00} ms")),
            new($"memory, bare window at {Sizes[1].Width}×{Sizes[1].Height}", Invariant($"{large.Megabytes:0} MB")),
            .. Sizes.Zip([Bare, large], (size, bare) => BenchRow.AtMost($"memory, peak over the journey at {size.Width}×{size.Height}",
                peaks[size].Max(), MemoryFactor * bare.Megabytes, "MB")),
        ];
    }

    /// <summary>
    /// Files the memory under the first size, so it may only be given figures of the game in a
    /// window of that size. It hands them back unchanged, to wrap a measurement in place.
    /// </summary>
    static WindowFigures Game(WindowFigures figures)
    {
        peaks[Sizes[0]].Add(figures.Megabytes);
        return figures;
    }

    /// <summary>
    /// Picks a value that was measured and averages nothing: of four values it is the second
    /// smallest. An empty sequence throws.
    /// </summary>
    static double Median(IEnumerable<double> values) => WindowFigures.Percentile(values, 0.5);

    /// <summary>
    /// Judges the 99th percentile, so a few slow frames may pass: of 250 frames it takes the 248th
    /// shortest and ignores two longer ones. Without onTwoCores the level is played in the bench's
    /// own process.
    /// </summary>
    static BenchRow PlayedRow(int width, int height, double limit, bool onTwoCores = false) =>
        BenchRow.AtMost($"played level, 99th frame at {width}×{height}" + (onTwoCores ? $" on {TwoCores.Count} cores" : ""),
            WindowFigures.Percentile(onTwoCores ? PlayedLevel.OnTwoCores(width, height) : PlayedLevel.FrameTimes(width, height), 0.99),
            limit, "ms");
}
