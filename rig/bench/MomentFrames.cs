using System.Diagnostics;
using System.Text.Json;
using LetrasViajeras.Desktop;
using SDL;
using static SDL.SDL3;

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
    public static unsafe int Measure(Moment moment, int width, int height, string folder)
    {
        var frames = new List<double>();
        double? takeOver = null;
        var turns = new Turns();
        string? wrongSize = null;
        var code = Launcher.Run(folder, WindowPlan.Game with { Size = new(width, height) }, GameApp.StartWindowed, (took, _) =>
        {
            if (turns.Started is null)
            {
                if (Scene.Find<GameManager>() is null)
                    return;
                if (SizeInPixels() is var size && size != (width, height))
                    wrongSize = $"The window opened at {size.Width}×{size.Height}, where the display had no room for {width}×{height}.";
                turns.Start(() => moment.Play(Player.InWindow(folder, turns.Frame)));
            }
            if (takeOver is null)
                takeOver = took.TotalMilliseconds;
            else
                frames.Add(took.TotalMilliseconds);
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

    /// <summary>Plays the moment in a fresh process, on a player's folder prepared for it.</summary>
    public static MomentFrames InOwnProcess(Moment moment, int width, int height)
    {
        using var player = moment.Prepare();
        var start = new ProcessStartInfo(SoakCommand.Rig,
            ["bench", "moment", Array.IndexOf(Moment.All, moment).ToString(), width.ToString(), height.ToString(), player.Box.Folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var run = Process.Start(start)!;
        var said = run.StandardError.ReadToEndAsync();
        var output = run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode == 0
            ? JsonSerializer.Deserialize<MomentFrames>(output.Trim().Split('\n')[^1])!
            : throw new InvalidOperationException(
                $"\"{moment.Name}\" could not be measured at {width}×{height} (exit code {run.ExitCode}):\n{said.Result}");
    }

    static unsafe (int Width, int Height) SizeInPixels()
    {
        int count, width = 0, height = 0;
        var windows = SDL_GetWindows(&count);
        var known = count > 0 && SDL_GetWindowSizeInPixels(windows[0], &width, &height);
        SDL_free(windows);
        return known ? (width, height) : (0, 0);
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
