/*
 * Checks on the real program that a click whose press and release come back to back acts once when
 * a window manager is running. The test first learns where two buttons sit from a window opened
 * inside its own process, then starts the authoring tools as a separate process on a virtual
 * display with openbox and clicks those points through xdotool. The catalogue file on disk is the
 * evidence: the test polls it until it changes, then reads the saved row count. The tools, openbox
 * and xdotool meet only through the display's name, so the display has to outlive them.
 */
using System.Diagnostics;
using System.Globalization;
using LetrasViajeras.Tools;

namespace LetrasViajeras.Tests;

/// <summary>The authoring window under a window manager, clicked as xdotool clicks: a press and a release back to back.</summary>
public sealed class QuickClickTests(ManagedDisplay display) : IClassFixture<ManagedDisplay>
{
    /// <summary>
    /// The wait for the start and the wait for the save each get this long on their own.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void One_quick_click_is_one_act_under_a_window_manager()
    {
        // The tools' window sets the screen's size to its own; the real window's tests after this one place the game's.
        var gameScreen = Screen.Size;
        try
        {
            ClickTopAndSave();
        }
        finally
        {
            // Runs after a failed assertion too, so a failure here does not spread to tests that
            // share the process-wide size.
            Screen.Size = gameScreen;
        }
    }

    void ClickTopAndSave()
    {
        using var desk = new Desk(Desk.Sol());
        desk.OpenWindow();
        Vector2 Middle(string caption) => Sight.Visible<Button>().First(button => button.Name == caption).Middle;
        // Both points are taken from the visible buttons, so they have to be read before
        // EndWindow; afterwards they are used as plain numbers.
        var (top, save) = (Middle("Top +"), Middle("Save"));
        desk.EndWindow();
        var before = File.ReadAllText(desk.CataloguePath);

        using var tools = Process.Start(new ProcessStartInfo(
            Path.Combine(AppContext.BaseDirectory, "letras-viajeras"),
            ["tools", "--content", desk.Content.Root, "--data-dir", desk.Workshop.Data.Root])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null },
        })!;
        try
        {
            // The output handler runs on another thread, and the event carries its news to the
            // waiting test.
            var ready = new ManualResetEventSlim();
            tools.OutputDataReceived += (_, line) =>
            {
                if (line.Data?.StartsWith("Data folder: ", StringComparison.Ordinal) == true)
                    ready.Set();
            };
            // Drained though unused: a redirected pipe that nobody reads fills up and would block
            // the program as it writes.
            tools.ErrorDataReceived += (_, _) => { };
            tools.BeginOutputReadLine();
            tools.BeginErrorReadLine();
            var window = display.Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{tools.Id}").Split('\n')[0];
            Assert.True(ready.Wait(Patience), "The authoring window did not start.");
            // xdotool prints NAME=value lines with WIDTH before HEIGHT, and the filter keeps that
            // order, so size[0] is the width.
            var size = display.Xdotool("getwindowgeometry", "--shell", window).Split('\n').Select(line => line.Split('='))
                .Where(pair => pair[0] is "WIDTH" or "HEIGHT").Select(pair => int.Parse(pair[1], CultureInfo.InvariantCulture)).ToArray();
            var viewport = new Viewport(size[0], size[1]);
            // Set before the loop below maps the points, because Select runs ToPixels only as the
            // loop asks for each one.
            Screen.Size = ToolsScene.ScreenSize;

            // Move and click go in one xdotool call, and "click 1" sends press and release with no
            // pause between, which is the case under test.
            foreach (var point in new[] { top, save }.Select(viewport.ToPixels))
                display.Xdotool("mousemove", "--window", window, $"{(int)point.X}", $"{(int)point.Y}", "click", "1");
            for (var waited = Stopwatch.StartNew(); File.ReadAllText(desk.CataloguePath) == before; Thread.Sleep(50))
                Assert.True(waited.Elapsed < Patience && !tools.HasExited, "The click on Save saved nothing.");

            // The loop above proves only that something was saved; a click on the top button that
            // acted twice would show here as another row count.
            Assert.Equal(4, new CatalogueFile(desk.CataloguePath).Records[0].rowCount);
        }
        finally
        {
            // Waits after the kill so that the process is gone before the desk, disposed after it,
            // is torn down.
            tools.Kill();
            tools.WaitForExit();
        }
    }
}

/// <summary>A virtual display of its own with a window manager on it, which puts each window in a frame of its own.</summary>
public sealed class ManagedDisplay : IDisposable
{
    readonly XDisplay screen = new(ownServer: true);
    readonly Process manager;

    public ManagedDisplay()
    {
        try
        {
            manager = Process.Start(new ProcessStartInfo("openbox")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                Environment = { ["DISPLAY"] = screen.Name },
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // A constructor that throws leaves no object to dispose, so the display server has to
            // be stopped here or it would run on.
            screen.Dispose();
            throw new InvalidOperationException("openbox is not installed; scripts/test installs it.");
        }
        manager.OutputDataReceived += (_, _) => { };
        manager.ErrorDataReceived += (_, _) => { };
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();
        // The manager has the screen once it answers for the active window, a duty of its own.
        for (var waited = Stopwatch.StartNew(); Run("getactivewindow").Error.Contains("claims not to support"); Thread.Sleep(100))
        {
            if (waited.Elapsed.TotalSeconds > 20)
                throw new TimeoutException("openbox did not take the screen.");
        }
    }

    public string Name => screen.Name;

    /// <summary>
    /// Gives standard output alone, trimmed; a command that fails shows only by the output it
    /// lacks.
    /// </summary>
    public string Xdotool(params string[] arguments) => Run(arguments).Output;

    (string Output, string Error) Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        using var xdotool = Process.Start(start)!;
        // Both streams are read at once and before the wait, since reading one to its end first
        // could hang while the other's pipe is full.
        var (output, error) = (xdotool.StandardOutput.ReadToEndAsync(), xdotool.StandardError.ReadToEndAsync());
        if (!xdotool.WaitForExit(20_000))
            xdotool.Kill();
        return (output.Result.Trim(), error.Result);
    }

    public void Dispose()
    {
        if (!manager.HasExited)
            manager.Kill();
        // The manager has to be gone before the screen it is connected to is taken away.
        manager.WaitForExit();
        manager.Dispose();
        screen.Dispose();
    }
}
