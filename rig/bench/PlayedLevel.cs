using System.Diagnostics;
using System.Text.Json;
using LetrasViajeras.Desktop;

namespace LetrasViajeras.Rig;

/// <summary>Frame times over a level played from its board to its finish screen, drawn at one size of window.</summary>
static class PlayedLevel
{
    const int Level = 10;
    const double FrameSeconds = 1 / 60.0;

    /// <summary>Plays the level in a fresh process held to two processors, and answers its frame times.</summary>
    public static List<double> OnTwoCores(int width, int height)
    {
        using var run = Process.Start(TwoCores.Hold(SoakCommand.Rig, ["bench", "played", width.ToString(), height.ToString()], held: true))!;
        var said = run.StandardError.ReadToEndAsync();
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode == 0
            ? JsonSerializer.Deserialize<List<double>>(output.Trim().Split('\n')[^1])!
            : throw new InvalidOperationException($"The played level could not be measured at {width}×{height} (exit code {run.ExitCode}):\n{said.Result}");
    }

    /// <summary>Plays the level in this process, and prints its frame times as one line of JSON.</summary>
    public static int Measure(int width, int height)
    {
        Console.WriteLine(JsonSerializer.Serialize(FrameTimes(width, height)));
        return 0;
    }

    /// <returns>How long each frame took to step and draw, in milliseconds.</returns>
    public static List<double> FrameTimes(int width, int height)
    {
        using var player = Player.AtLevel(Level);
        Offscreen? frame = null;
        var times = new List<double>();

        // Made in the first frame, since what it draws is the scene of the run that has just booted. Frames keep to real
        // time, as in the window, so that pictures are rasterised while the level is played and not all at once after it.
        player.Box.AfterFrame = began =>
        {
            (frame ??= new(width, height)).Renderer.Draw();
            var took = Stopwatch.GetElapsedTime(began);
            times.Add(took.TotalMilliseconds);
            if (took.TotalSeconds < FrameSeconds)
                Thread.Sleep(TimeSpan.FromSeconds(FrameSeconds) - took);
        };
        try
        {
            player.Play();

            // The program compiles its own code behind the splash, long before a level is played; here it would otherwise be
            // compiled in the level's frames.
            Warmup.Compile(Launcher.Program).Wait();
            times.Clear();
            player.Solve().WaitForFinish().Wait(2);
            return times;
        }
        finally
        {
            frame?.Dispose();
        }
    }
}
