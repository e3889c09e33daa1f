using System.Diagnostics;
using System.Text.Json;
using LetrasViajeras.Desktop;

namespace LetrasViajeras.Rig;

/// <summary>What one run of a window measures, from the start of its process.</summary>
/// <param name="FirstFrame">Seconds until something was shown.</param>
/// <param name="Ready">Seconds until it could be played: for the game, a board whose letters can be traced.</param>
/// <param name="Frames">How long each frame after that took to step, draw and show, in milliseconds.</param>
/// <param name="Megabytes">The most memory the process held.</param>
/// <param name="Cpu">The share of one core that the measured frames took, from 0 to 1.</param>
/// <param name="StartCpu">The processor's seconds that the process took in its first <see cref="StartSeconds"/>.</param>
sealed record WindowFigures(double FirstFrame, double Ready, double[] Frames, double Megabytes, double Cpu, double StartCpu = 0)
{
    public const double StartSeconds = 8;

    const int FramesMeasured = 300;
    const double GiveUpSeconds = 60;
    const double SettleSeconds = 10;
    const double RestSeconds = 5;

    public double MeanFrame => Frames.Average();
    public double P99Frame => Percentile(Frames, 0.99);

    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }

    /// <summary>Runs the game or the bare window in this process, and prints its figures as one line of JSON.</summary>
    /// <remarks>A returning player's game opens on the welcome screen, where the Play button is pressed for them.</remarks>
    /// <param name="warm">For the game, whether its code is compiled behind the splash, as the program's is.</param>
    public static int Measure(bool game, string folder, int width, int height, bool warm = true)
    {
        var process = Process.GetCurrentProcess();
        var started = process.StartTime;
        double? firstFrame = null, ready = null, startCpu = null;
        TimeSpan? busyAtRest = null;
        var cpu = 0.0;
        var frames = new List<double>();
        Action start = !game ? BareWindow.Start : warm ? Launcher.StartGame : GameApp.Start;
        var code = Launcher.Run(folder, WindowPlan.Game with { Size = new(width, height) }, start, (took, drew) =>
        {
            var now = (DateTime.Now - started).TotalSeconds;
            if (startCpu is null && now >= StartSeconds)
            {
                process.Refresh();
                startCpu = process.TotalProcessorTime.TotalSeconds;
            }
            if (drew)
                firstFrame ??= now;
            if (game && ready is null && Input.TargetAt(PlayButton) is { Pressable: true } play && play.IsReachable
                && GameManager.instance?.ActiveScreen == GameManager.Screens.WelcomeScreen)
            {
                Input.Press(PlayButton);
                Input.Release(PlayButton);
            }
            if (firstFrame is not null && (!game || IsPlayable))
                ready ??= now;
            if (ready is not null && frames.Count < FramesMeasured)
                frames.Add(took.TotalMilliseconds);

            // The share of a core is taken once the board has settled: its entrance, the first pictures and the start-up work behind
            // the splash are done.
            if (ready is not null && now - ready >= SettleSeconds && cpu == 0)
            {
                process.Refresh();
                busyAtRest ??= process.TotalProcessorTime;
                if (now - ready >= SettleSeconds + RestSeconds)
                    cpu = (process.TotalProcessorTime - busyAtRest.Value).TotalSeconds / RestSeconds;
            }

            if (frames.Count == FramesMeasured && cpu > 0 || ready is null && now > GiveUpSeconds)
                Engine.Quit();
        });
        if (code != 0 || ready is null)
            return code == 0 ? 1 : code;

        var figures = new WindowFigures(firstFrame!.Value, ready.Value, [.. frames], process.PeakWorkingSet64 / 1e6, cpu, startCpu ?? 0);
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    /// <summary>Measures in a process of its own, since the engine is one to a process and a warm one starts faster.</summary>
    /// <param name="level">For the game, a returning player's level; without one, a new player's first launch.</param>
    /// <param name="rig">The bench's program to run it with: this one, or one published apart.</param>
    /// <param name="kind">"game", "bare", or "cold": the game without its code compiled behind the splash.</param>
    public static WindowFigures InOwnProcess(bool game, int? level = null, int width = 540, int height = 960, string? rig = null, string? kind = null)
    {
        using var player = level is { } number ? Player.AtLevel(number) : null;
        var folder = player?.Box.Folder ?? Directory.CreateTempSubdirectory("letras-bench-").FullName;
        try
        {
            var start = new ProcessStartInfo(rig ?? SoakCommand.Rig,
                ["bench", "window", kind ?? (game ? "game" : "bare"), folder, width.ToString(), height.ToString()])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var run = Process.Start(start)!;
            var said = run.StandardError.ReadToEndAsync();
            var output = run.StandardOutput.ReadToEnd();
            run.WaitForExit();
            return run.ExitCode == 0
                ? JsonSerializer.Deserialize<WindowFigures>(output.Trim().Split('\n')[^1])!
                : throw new InvalidOperationException(
                    $"The {(game ? "game" : "bare window")} could not be measured (exit code {run.ExitCode}):\n{said.Result}");
        }
        finally
        {
            if (player is null)
                Directory.Delete(folder, recursive: true);
        }
    }

    static readonly Vector2 PlayButton = new(540, 700);

    static bool IsPlayable => Scene.Find<LevelManager>() is { IsPlaying: true } board
        && board.ControlsPanel.LetterContainer is { Scale: 1 } wheel && wheel.All(letter => letter.IsReachable);
}
