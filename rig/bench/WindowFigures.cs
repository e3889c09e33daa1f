using System.Diagnostics;
using System.Text.Json;
using LetrasViajeras.Desktop;

namespace LetrasViajeras.Rig;

/// <summary>What one run of a window measures, from the start of its process.</summary>
/// <param name="FirstFrame">Seconds until something was shown.</param>
/// <param name="Ready">Seconds until it could be played: for the game, a board whose letters can be traced.</param>
/// <param name="Frames">How long each frame after that took to step, draw and show, in milliseconds.</param>
/// <param name="Megabytes">The most memory the process held.</param>
sealed record WindowFigures(double FirstFrame, double Ready, double[] Frames, double Megabytes)
{
    const int FramesMeasured = 300;

    public double MeanFrame => Frames.Average();
    public double P99Frame => Percentile(Frames, 0.99);

    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }

    /// <summary>Runs the game or the bare window in this process, and prints its figures as one line of JSON.</summary>
    public static int Measure(bool game, string folder)
    {
        var started = Process.GetCurrentProcess().StartTime;
        double? firstFrame = null, ready = null;
        var frames = new List<double>();
        var code = Launcher.Run(folder, WindowPlan.Game, game ? GameApp.Start : BareWindow.Start, (took, drew) =>
        {
            var now = (DateTime.Now - started).TotalSeconds;
            if (drew)
                firstFrame ??= now;
            if (firstFrame is not null && (!game || IsPlayable))
                ready ??= now;
            if (ready is not null)
                frames.Add(took.TotalMilliseconds);
            if (frames.Count == FramesMeasured)
                Engine.Quit();
        });
        if (code != 0 || ready is null)
            return code == 0 ? 1 : code;

        var figures = new WindowFigures(firstFrame!.Value, ready.Value, [.. frames], Process.GetCurrentProcess().PeakWorkingSet64 / 1e6);
        Console.WriteLine(JsonSerializer.Serialize(figures));
        return 0;
    }

    /// <summary>Measures in a process of its own, since the engine is one to a process and a warm one starts faster.</summary>
    public static WindowFigures InOwnProcess(bool game)
    {
        var folder = Directory.CreateTempSubdirectory("letras-bench-").FullName;
        try
        {
            var start = new ProcessStartInfo(SoakCommand.Rig, ["bench", "window", game ? "game" : "bare", folder])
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
            Directory.Delete(folder, recursive: true);
        }
    }

    static bool IsPlayable => Scene.Find<LevelManager>() is { IsPlaying: true } board
        && board.ControlsPanel.LetterContainer is { Scale: 1 } wheel && wheel.All(letter => letter.IsReachable);
}
