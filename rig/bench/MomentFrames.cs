using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Runtime;
using System.Text.Json;
using LetrasViajeras.Desktop;

namespace LetrasViajeras.Rig;

/// <summary>The frames of one moment, from the splash's end on, played by a player in the real window of this process.</summary>
/// <param name="TakeOver">The frame in which the game took over from the splash, in milliseconds. It builds the main scene,
/// and shows the splash at rest until it ends, so it is counted apart.</param>
/// <param name="Frames">How long each frame after it took to step, draw and show, in milliseconds.</param>
/// <param name="Megabytes">The most memory the process held.</param>
sealed record MomentFrames(double TakeOver, double[] Frames, double Megabytes)
{
    public double Longest => Frames.Max();

    /// <summary>Plays the moment in this process, and prints its figures as one line of JSON.</summary>
    /// <param name="warm">Whether the game's code is compiled behind the splash, as the program's is.</param>
    public static int Measure(Moment moment, int width, int height, string folder, bool warm = true)
    {
        var frames = new List<double>();
        double? takeOver = null;
        var turns = new Turns();
        string? wrongSize = null;
        var trace = Environment.GetEnvironmentVariable(TraceVariable) is not null ? new FrameTrace() : null;
        var code = Launcher.Run(folder, WindowPlan.Game with { Size = new(width, height) }, warm ? Launcher.StartGame : GameApp.Start, (took, _) =>
        {
            if (turns.Started is null)
            {
                if (Scene.Find<GameManager>() is null)
                    return;
                if (Window.FirstSizeInPixels() is var size && size != (width, height))
                    wrongSize = $"The window opened at {size.Width}×{size.Height}, where the display had no room for {width}×{height}.";
                turns.Start(() => moment.Play(Player.InWindow(folder, turns.Frame)));
            }
            if (takeOver is null)
                takeOver = took.TotalMilliseconds;
            else
                frames.Add(took.TotalMilliseconds);
            trace?.After(frames.Count, took);
            if (wrongSize is not null || !turns.Give())
                Engine.Quit();
        });
        if (wrongSize is not null || turns.Failure is not null || code != 0)
        {
            Console.Error.WriteLine(wrongSize ?? turns.Failure?.ToString() ?? $"The game ended with exit code {code}.");
            return code == 0 ? 1 : code;
        }
        Console.WriteLine(JsonSerializer.Serialize(new MomentFrames(takeOver ?? 0, [.. frames], Process.GetCurrentProcess().PeakWorkingSet64 / 1e6)));
        return 0;
    }

    /// <summary>Set, each process tells of its long frames on the error stream, which the bench passes on; set to "methods", also
    /// of the methods compiled in them.</summary>
    public const string TraceVariable = "LETRAS_BENCH_TRACE";

    /// <summary>Plays the moment in a fresh process, on a player's folder prepared for it.</summary>
    /// <param name="onTwoCores">Holds the process to two processors.</param>
    /// <param name="rig">The bench's program to play it with: this one, or one published apart.</param>
    /// <param name="warm">Whether the game's code is compiled behind the splash, as the program's is.</param>
    public static MomentFrames InOwnProcess(Moment moment, int width, int height, bool onTwoCores = false, string? rig = null, bool warm = true)
    {
        using var player = moment.Prepare();
        var start = TwoCores.Hold(rig ?? SoakCommand.Rig,
            ["bench", "moment", Array.IndexOf(Moment.All, moment).ToString(), width.ToString(), height.ToString(), player.Box.Folder,
                .. warm ? Array.Empty<string>() : ["--cold"]],
            onTwoCores);
        using var run = Process.Start(start)!;
        var said = run.StandardError.ReadToEndAsync();
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        if (Environment.GetEnvironmentVariable(TraceVariable) is not null)
            Console.Error.Write(said.Result);
        return run.ExitCode == 0
            ? JsonSerializer.Deserialize<MomentFrames>(output.Trim().Split('\n')[^1])!
            : throw new InvalidOperationException(
                $"\"{moment.Name}\" could not be measured at {width}×{height} (exit code {run.ExitCode}):\n{said.Result}");
    }

    /// <summary>What went on in a long frame besides the game's own work: code compiled, and the collector's pauses.</summary>
    sealed class FrameTrace
    {
        const double LongFrame = 10;

        // Hearing of every method compiled costs the process enough to change what it measures, so it is asked for apart.
        readonly Compiled? compiled = Environment.GetEnvironmentVariable(TraceVariable) == "methods" ? new() : null;
        DateTime frameBegan = DateTime.UtcNow;

        TimeSpan compiling = JitInfo.GetCompilationTime(currentThread: true), paused = GC.GetTotalPauseDuration();
        long methods = JitInfo.GetCompiledMethodCount(currentThread: true);
        readonly int[] collections = [.. Enumerable.Range(0, 3).Select(GC.CollectionCount)];

        public void After(int frame, TimeSpan took)
        {
            var (nowCompiling, nowPaused, nowMethods) = (JitInfo.GetCompilationTime(currentThread: true), GC.GetTotalPauseDuration(), JitInfo.GetCompiledMethodCount(currentThread: true));
            var nowCollections = Enumerable.Range(0, 3).Select(GC.CollectionCount).ToArray();
            if (took.TotalMilliseconds >= LongFrame)
            {
                var gens = string.Join('/', nowCollections.Zip(collections, (now, before) => now - before));
                var kept = GC.GetGCMemoryInfo(GCKind.Ephemeral).PromotedBytes / 1e6;
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"  frame {frame} at {DateTime.UtcNow:HH:mm:ss.fff}: {took.TotalMilliseconds:0.0} ms, stepped in {FrameLoop.LastStep.TotalMilliseconds:0.0}, compiling {(nowCompiling - compiling).TotalMilliseconds:0.0} ms ({nowMethods - methods} methods), collector {(nowPaused - paused).TotalMilliseconds:0.0} ms (gen {gens}, the last young one keeping {kept:0.0} MB), {GC.GetTotalMemory(false) / 1e6:0} MB held, screen {GameManager.instance?.ActiveScreen}"));
            }
            if (took.TotalMilliseconds >= LongFrame && compiled is not null)
            {
                // The runtime hands its events over a moment later, from a thread of its own.
                Thread.Sleep(50);
                foreach (var line in compiled.Between(frameBegan, DateTime.UtcNow))
                    Console.Error.WriteLine($"    {line}");
            }
            frameBegan = DateTime.UtcNow;
            (compiling, paused, methods) = (nowCompiling, nowPaused, nowMethods);
            nowCollections.CopyTo(collections, 0);
        }
    }

    /// <summary>The methods that the runtime compiles, each with its thread and time.</summary>
    sealed class Compiled : EventListener
    {
        const EventKeywords Compiling = (EventKeywords)0x10;

        readonly ConcurrentQueue<(DateTime At, string What)> heard = new();

        public IEnumerable<string> Between(DateTime from, DateTime to) =>
            heard.Where(item => item.At >= from.AddMilliseconds(-20) && item.At <= to).Select(item => $"{item.At:HH:mm:ss.fff} {item.What}");

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, Compiling);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName != "MethodJittingStarted_V1" || e.Payload is null)
                return;
            var names = e.PayloadNames!;
            string Get(string name) => e.Payload[names.IndexOf(name)]?.ToString() ?? "";
            heard.Enqueue((e.TimeStamp.ToUniversalTime(), $"thread {e.OSThreadId}: {Get("MethodNamespace")}::{Get("MethodName")}"));
        }
    }

    /// <summary>
    /// Lets a player on a thread of its own take turns with the frame loop: the loop waits while the player looks and
    /// presses, and the player waits while the loop steps and draws a frame. So the two never run at once, and the time
    /// that the player takes between two frames is no part of either.
    /// </summary>
    sealed class Turns
    {
        readonly SemaphoreSlim framed = new(0), wanted = new(0);
        volatile bool done;

        public Thread? Started { get; private set; }
        public Exception? Failure { get; private set; }

        public void Start(Action play)
        {
            Started = new Thread(() =>
            {
                framed.Wait();
                try
                {
                    play();
                }
                catch (Exception error)
                {
                    Failure = error;
                }
                finally
                {
                    done = true;
                    wanted.Release();
                }
            })
            { IsBackground = true, Name = "player" };
            Started.Start();
        }

        /// <summary>On the player's thread: lets the loop run one frame, and waits until it has.</summary>
        public void Frame()
        {
            wanted.Release();
            framed.Wait();
        }

        /// <summary>On the loop's thread, after a frame: hands the turn to the player until it wants the next frame.</summary>
        /// <returns>Whether the player is still playing.</returns>
        public bool Give()
        {
            if (done)
                return false;
            framed.Release();
            wanted.Wait();
            return !done;
        }
    }
}
