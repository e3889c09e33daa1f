/*
 * Builds the soak command tree and turns each long run into a subcommand with an exit code. Create
 * pairs every subcommand with a delegate that returns a line of figures or throws, and Soak wraps
 * that delegate in timing, printing and a catch. The random run goes through Shake, which plays a
 * few seeds in this process through Passes, or hands batches to child processes that enter this
 * same command again. A child reports back by its exit code, 0 for success and 1 for failure.
 */
using System.CommandLine;
using System.Diagnostics;

namespace LetrasViajeras.Rig;

/// <summary>The long runs behind scripts/soak. Each prints one line of figures, or what went wrong.</summary>
static class SoakCommand
{
    const int ActionsARun = 2_000;
    /// <summary>
    /// Also the threshold in Shake: no batch is larger, so a child plays its seeds itself and
    /// starts no children of its own.
    /// </summary>
    const int RunsAProcess = 10;

    /// <summary>The engine is one to a process, so whatever runs side by side is another copy of this program.</summary>
    public static string Rig => Path.Combine(AppContext.BaseDirectory, typeof(SoakCommand).Assembly.GetName().Name!);

    public static Command Create()
    {
        var jobs = Number("--jobs", Environment.ProcessorCount, "How many processes run at once.");
        var seed = Number("--seed", 0, "The first run's seed.");
        var runs = Number("--runs", 500, $"How many runs of {ActionsARun} actions; one run replays its seed.");
        var kills = Number("--kills", 200, "How many times the program is killed.");
        var level = Number("--level", 0, "Only the stretch that ends on this level.");

        Command[] all =
        [
            Soak("journey", "Play every level from a fresh install.", [], _ => Playthrough.Run(1, Player.Levels.Count)),
            Soak("month", "Live through a month of daily puzzles, gifts and tasks.", [seed], parsed => MonthOfDays.Run(parsed.GetValue(seed))),
            Soak("random", "Let the random player loose.", [seed, runs, jobs], parsed =>
                Shake(parsed.GetValue(seed), parsed.GetValue(runs), parsed.GetValue(jobs))),
            Soak("kill", "Kill the real program at random moments of play; it needs Xvfb and xdotool.", [seed, kills], parsed =>
                KilledProgram.Run(parsed.GetValue(seed), parsed.GetValue(kills))),
            Soak("damage", "Spoil each file of the data folder in turn and start the game on it.", [], _ => DamagedFiles.Run()),
            Soak("cut", "Cut the power between every two writes of a stretch of play at the end of each section, and start again.", [level],
                parsed => CutSession.RunAll(parsed.GetValue(level))),
        ];
        var soak = new Command("soak", "Play the game to its end, shake it, kill it, damage its files and cut its power; all of it by default.");
        foreach (var command in all)
            soak.Add(command);
        // Max needs every exit code, so a failed run does not stop the ones after it, and a single
        // 1 makes the whole command return 1. Parsing no arguments leaves each option at its
        // default.
        soak.SetAction(_ => all.Max(command => command.Parse([]).Invoke()));
        return soak;
    }

    static Option<int> Number(string name, int usual, string description) =>
        new(name) { Description = description, DefaultValueFactory = _ => usual };

    static Command Soak(string name, string description, Option[] options, Func<ParseResult, string> run)
    {
        var command = new Command(name, description);
        foreach (var option in options)
            command.Add(option);
        command.SetAction(parsed =>
        {
            var watch = Stopwatch.StartNew();
            try
            {
                Console.WriteLine($"{name}: {run(parsed)} ({watch.Elapsed.TotalSeconds:0} s)");
                return 0;
            }
            catch (Exception error)
            {
                Console.Error.WriteLine($"{name} failed. {SoakFailure.Explain(error)}\n");
                return 1;
            }
        });
        return command;
    }

    /// <summary>
    /// With 25 runs from seed 100, the children get seeds 100 to 109, 110 to 119 and 120 to 124.
    /// With 10 runs or fewer, jobs plays no part.
    /// </summary>
    static string Shake(int firstSeed, int runs, int jobs)
    {
        var (seeds, failed) = (Enumerable.Range(firstSeed, runs), 0);
        if (runs <= RunsAProcess)
            failed = seeds.Count(seed => !Passes(seed));
        else
            Parallel.ForEach(seeds.Chunk(RunsAProcess), new() { MaxDegreeOfParallelism = jobs }, Delegate);
        // The count is of seeds when they were played here but of batches when they were
        // delegated, so only zero or not zero has a meaning.
        SoakFailure.Unless(failed == 0, () => "See above.");
        return $"{runs * ActionsARun} actions in {runs} runs";

        void Delegate(int[] batch)
        {
            string[] arguments = ["soak", "random", "--seed", $"{batch[0]}", "--runs", $"{batch.Length}"];
            // The redirected output hides each child's line of figures; its error stream is not
            // redirected, so the account of a failing seed still reaches the console.
            using var worker = Process.Start(new ProcessStartInfo(Rig, arguments) { RedirectStandardOutput = true })!;
            worker.WaitForExit();
            if (worker.ExitCode != 0)
                Interlocked.Increment(ref failed);
        }
    }

    /// <summary>
    /// Reports a failure at once and returns false instead of throwing, so the remaining seeds are
    /// still played.
    /// </summary>
    static bool Passes(int seed)
    {
        try
        {
            RandomPlayer.Run(seed, ActionsARun);
            return true;
        }
        catch (SoakFailure failure)
        {
            Console.Error.WriteLine($"{failure.Message}\n");
            return false;
        }
    }
}
