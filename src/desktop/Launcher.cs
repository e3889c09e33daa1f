using System.Reflection;
using LetrasViajeras.Game;
using LetrasViajeras.Services;
using LetrasViajeras.Tools;

namespace LetrasViajeras.Desktop;

/// <summary>Something that stops the program from starting, said in one line.</summary>
sealed class LaunchException(string message) : Exception(message);

/// <summary>Runs an application in a window, from the checks before start-up to the last save.</summary>
static class Launcher
{
    /// <summary>The program's assemblies beyond the game's, whose code the game compiles behind its splash.</summary>
    public static readonly Assembly[] Program = [typeof(Launcher).Assembly, typeof(LocalServices).Assembly];

    /// <summary>Starts the game as the program does.</summary>
    public static void StartGame() => GameApp.StartWindowed(Program);

    /// <param name="start">Builds the first scene.</param>
    /// <param name="afterFrame">Hears how long each frame took to step, draw and show, and whether it showed anything new.</param>
    /// <returns>The exit code.</returns>
    public static int Run(string dataFolder, WindowPlan plan, Action start, Action<TimeSpan, bool>? afterFrame = null)
    {
        Allocator.KeepPicturesApart();
        try
        {
            // Whatever can refuse comes first, so that a refusal leaves the folder as it was.
            var settings = Settings.Load(dataFolder);
            if (plan.IsGame)
            {
                SaveKey.Check(dataFolder, settings);
                // The catalogues and the dictionary are read as a set: a rebuild ended part way is finished first.
                if (Directory.Exists(Content.Folder))
                    OutputSwitch.Settle(Content.Folder);
            }
            using var window = new Window(plan);
            using var folder = plan.IsGame ? PlayerFolder.Claim(dataFolder) : null;
            using var log = plan.IsGame ? new LogFile(dataFolder) : null;
            if (window.LibrariesSaid != "")
                Log.Info($"The display libraries said: {window.LibrariesSaid}");

            Engine.Boot(new(dataFolder, settings) { ScreenSize = plan.ScreenSize });
            using var loop = new FrameLoop(window) { AfterFrame = afterFrame };
            LocalServices.Provide();
            Outside.Provide<IClipboard>(() => new Clipboard());
            try
            {
                start();
                loop.Run();
            }
            finally
            {
                Engine.Shutdown();
            }
            if (Preferences.Failure is not { } why)
                return 0;
            Console.Error.WriteLine($"letras-viajeras: the progress since the last save could not be written to {dataFolder}: {why}");
            return 1;
        }
        catch (Exception error) when (error is LaunchException or InvalidDataException || Files.IsFailure(error))
        {
            Console.Error.WriteLine($"letras-viajeras: {error.Message}");
            return 1;
        }
    }
}
