/*
 * Runs the built game as a separate process in a real X window, plays it through xdotool, and
 * judges it from outside by its exit code, its error output, its game.log and the save it leaves.
 * Constructing a RunningGame returns once the window is found and the log file exists; a test then
 * swipes, closes the window or sends a signal, calls ExitCode, and only after that Saved, which
 * asserts this order. The waits for the window, the log and a found word share one polling helper
 * that fails early with the program's last words. XDisplay supplies the screen, and X11 sends the
 * close request.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using Pelka.PelkaLibs.AntiCheat.Core;

namespace LetrasViajeras.Tests;

/// <summary>The built program in a real window, played with the mouse as a player would.</summary>
public sealed class RealWindowTests(XDisplay display) : IClassFixture<XDisplay>
{
    [Fact]
    public void A_new_player_solves_the_first_level_with_the_mouse_and_closing_the_window_keeps_it()
    {
        using var game = new RunningGame(display);

        // Letters 0, 1 and 2 are O, Í and R, so this swipe spells OÍR and the next, in reverse,
        // RÍO.
        game.Swipe(0, 1, 2);
        game.Swipe(2, 1, 0);
        game.WaitForLog("Update Score", "the finish screen");
        game.Close();

        Assert.Equal(0, game.ExitCode());
        // A missing entry would read as -1, which neither expected number can be mistaken for.
        var (highest, score) = game.Saved(() =>
            (PreferenceExtensions.GetFromPreferences<SafeInt>("HighestPuzzleIndexNew", -1).Value,
                PreferenceExtensions.GetFromPreferences<SafeInt>("ScoreNew", -1).Value));
        Assert.Equal((1, 6), (highest, score));
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_pauses_saves_and_quits_cleanly(string signal)
    {
        using var game = new RunningGame(display);

        // Only one word is found, so what is checked below is the progress within a level.
        game.Swipe(0, 1, 2);
        game.Signal(signal);

        Assert.Equal(0, game.ExitCode());
        Assert.Equal("0", game.Saved(() => Preferences.GetString("PuzzleWordIndexes")));
    }

    [Fact]
    public void A_word_found_a_second_before_a_kill_is_there_after_it()
    {
        using var game = new RunningGame(display);

        game.Swipe(0, 1, 2);
        // KILL cannot be caught, so nothing is saved on the way out, and the word has to reach the
        // disk within this second.
        Thread.Sleep(1000);
        game.Signal("KILL");

        // A process ended by a signal reports 128 plus the signal's number, here 137, so a zero
        // would mean that the game had quit by itself.
        Assert.NotEqual(0, game.ExitCode());
        Assert.Equal("0", game.Saved(() => Preferences.GetString("PuzzleWordIndexes")));
    }

    [Theory]
    [InlineData("no display", "There is no display to open a window on: ")]
    [InlineData("bad settings", "settings.json is not a valid JSON object (line 1).")]
    [InlineData("folder under a file", "cannot be written.")]
    [InlineData("second copy", "Another copy of the game is already using")]
    public void A_program_that_cannot_start_says_why_in_one_line_and_changes_nothing(string fault, string reason)
    {
        using var folder = new TemporaryFolder();
        // Declared after the folder and so disposed before it: the running copy is gone by the
        // time its folder is deleted.
        using var first = fault == "second copy" ? new RunningGame(display, folder.Path) : null;
        // Here the data folder's parent is the settings file written on the next line, and no
        // folder can be made beneath a file.
        var dataFolder = fault == "folder under a file" ? Path.Combine(folder.Path, Settings.FileName, "save") : folder.Path;
        File.WriteAllText(Path.Combine(folder.Path, Settings.FileName), fault == "bad settings" ? "{\"Crypto\": {" : "{}");
        var before = Files();

        var (exitCode, said) = RunningGame.Refusal(fault == "no display" ? "" : display.Name, dataFolder);

        Assert.NotEqual(0, exitCode);
        // Single throws unless exactly one line was said, and 17 is the length of the prefix with
        // its colon and space.
        Assert.Equal("letras-viajeras: ", said.Single()[..17]);
        Assert.Contains(reason, said.Single());
        // Paths and contents are both compared, so a file added, removed or altered fails the
        // test. With a second copy both sides are null.
        Assert.Equal(before, Files());
        if (first is not null)
        {
            // The refused copy must leave the running one unharmed, still able to quit with 0.
            first.Signal("TERM");
            Assert.Equal(0, first.ExitCode());
        }

        // The copy that runs on is still writing, so only the others can be held to having changed nothing.
        Dictionary<string, string>? Files() =>
            first is null ? Directory.GetFiles(folder.Path).ToDictionary(path => path, File.ReadAllText) : null;
    }
}

/// <summary>
/// The folder exists as soon as the object does and is deleted with its contents, so a program that
/// writes in it has to end first.
/// </summary>
sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("letras-window-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

/// <summary>The display the tests open windows on: the one set, or a virtual one of their own.</summary>
public sealed class XDisplay : IDisposable
{
    /// <summary>
    /// Null when the display comes from the environment; Dispose then leaves that display running.
    /// </summary>
    readonly Process? server;

    public XDisplay()
        : this(ownServer: false)
    {
    }

    /// <param name="ownServer">Starts a display even when one is set, for what would change the one set.</param>
    internal XDisplay(bool ownServer)
    {
        // An empty DISPLAY counts as none, and a virtual display is started.
        if (!ownServer && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } set)
        {
            Name = set;
            return;
        }

        try
        {
            // With -displayfd 1 Xvfb picks a free display number itself and writes it to standard
            // output, so runs side by side do not compete for a number.
            server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("Xvfb is not installed; scripts/test installs it.");
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // Blocks until Xvfb has written its number, which it does once it is ready for clients, so
        // the name can be used at once. The number 5 gives ":5".
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    public void Dispose()
    {
        server?.Kill();
        server?.WaitForExit();
        server?.Dispose();
    }
}

/// <summary>One run of the program on a fresh data folder.</summary>
sealed class RunningGame : IDisposable
{
    /// <summary>
    /// The wheel's size and centre are in units of the game's screen, counted from the bottom left,
    /// not in window pixels. They have to agree with where the game lays out its wheel, or the
    /// swipes miss the letters.
    /// </summary>
    const float WheelSide = 600;
    static readonly Vector2 WheelCentre = new(540, 430);
    /// <summary>
    /// Limits each wait by itself, not the whole run.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly XDisplay display;
    readonly Process process;
    /// <summary>
    /// Filled by the error handler on another thread, and complete only after the second wait in
    /// ExitCode.
    /// </summary>
    readonly StringBuilder errors = new();
    /// <summary>
    /// Null when the caller passed a folder, which then stays the caller's to delete.
    /// </summary>
    readonly TemporaryFolder? ownFolder;
    readonly string folder;
    readonly string window;
    /// <summary>
    /// Set by ExitCode alone; Saved takes it as proof that the program has quit.
    /// </summary>
    int? exitCode;

    public RunningGame(XDisplay display, string? folder = null)
    {
        this.display = display;
        ownFolder = folder is null ? new() : null;
        this.folder = folder ?? ownFolder!.Path;
        process = Process.Start(Program(display.Name, this.folder))!;
        process.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        // The dot in the title pattern matches any one character; a space there would be split
        // into two arguments by Xdotool. An empty answer means that there is no window yet, and
        // the search is repeated.
        window = Eventually(() => Xdotool($"search --pid {process.Id} --name ^Letras.Viajeras$").Split('\n')[0], "the window");
        // Any text that is not empty ends the wait, so "claimed" merely stands for yes.
        Eventually(() => File.Exists(Path.Combine(this.folder, "game.log")) ? "claimed" : "", "the data folder");
    }

    /// <summary>Runs the program to its end, and gives its exit code and what it said.</summary>
    public static (int ExitCode, List<string> Said) Refusal(string displayName, string folder)
    {
        using var program = Process.Start(Program(displayName, folder))!;
        var said = program.StandardError.ReadToEnd();
        if (!program.WaitForExit(Patience))
            program.Kill();
        // Empty entries are dropped, so the line break that ends a message does not count as a
        // second line.
        return (program.ExitCode, [.. said.Split('\n', StringSplitOptions.RemoveEmptyEntries)]);
    }

    /// <summary>Drags through letters of the first level's wheel, "OÍR", numbered clockwise from the top.</summary>
    public void Swipe(params int[] letters)
    {
        var radius = UILetterController.Sizing(WheelSide, 3).Radius;
        // Sine gives x and cosine gives y, with y pointing up, so letter 0 is at (0, 1), the top.
        // Letter 1, a third of a turn on, is at about (0.87, -0.5), the lower right, and letter 2
        // mirrors it on the left.
        var points = letters.Select(letter => WheelCentre + radius * new Vector2(
            MathF.Sin(letter * MathF.Tau / 3), MathF.Cos(letter * MathF.Tau / 3))).Select(InWindow).ToList();
        // Success is a rise above this count, so words found by earlier swipes are not taken for
        // this one.
        var found = FoundWords;

        // Until the board has been built, a swipe meets nothing and is made again.
        Eventually(() =>
        {
            // Each point is already "x y" and becomes two arguments when Xdotool splits the text.
            // The short sleeps hold the pointer on each letter; without them it could pass over
            // one between two frames.
            var moves = string.Join(" ", points.Skip(1).Select(point => $"mousemove --window {window} {point} sleep 0.05"));
            Xdotool($"mousemove --window {window} {points[0]} mousedown 1 sleep 0.05 {moves} mouseup 1");
            var deadline = Stopwatch.StartNew();
            // The game gets two seconds to log the word; after that the empty result makes
            // Eventually repeat the whole drag.
            while (FoundWords == found && deadline.Elapsed.TotalSeconds < 2)
                Thread.Sleep(50);
            return FoundWords > found ? "found" : "";
        }, $"a word from the letters {string.Join(",", letters)}");
    }

    /// <summary>
    /// Searches the whole log, so a text logged before the call ends the wait at once.
    /// </summary>
    public void WaitForLog(string text, string what) => Eventually(() => Log.Contains(text) ? text : "", what);

    /// <summary>Does what a window manager does when the window's close button is pressed.</summary>
    public void Close() => X11.AskToClose(display.Name, ulong.Parse(window));

    /// <summary>
    /// Returns when the kill command has ended, not the game; ExitCode waits for that.
    /// </summary>
    public void Signal(string signal) => Process.Start("kill", [$"-{signal}", $"{process.Id}"])!.WaitForExit();

    /// <summary>
    /// Waits for the program to end by itself, and checks that it said nothing of an exception, and no more than the one
    /// line of a machine without sound: what the system libraries print as they look for a device goes to the log.
    /// </summary>
    public int ExitCode()
    {
        if (!process.WaitForExit(Patience))
            throw new TimeoutException($"The program did not quit.{Diagnosis}");
        // The wait with a limit can return while output is still being handled. This one also
        // waits for the redirected streams to end, so the checks below see all that was said.
        process.WaitForExit();
        exitCode = process.ExitCode;
        Assert.DoesNotContain("Unhandled", errors.ToString());
        // Lines of a .NET stack trace begin with this indent.
        Assert.DoesNotContain("   at ", errors.ToString());
        // The handler also adds an empty line when the stream ends, and dropping blank entries
        // keeps it out of the count.
        Assert.True(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Length <= 1,
            $"The program said more than one line:\n{errors}");
        return process.ExitCode;
    }

    /// <summary>Reads the save that the program left, once it has quit.</summary>
    public T Saved<T>(Func<T> read)
    {
        // Reading earlier could meet a save that is still being written.
        Assert.NotNull(exitCode);
        using var box = new Sandbox();
        // Copied in before Boot, so that the engine in the test's process starts from the game's
        // save. The read has to happen inside this method, while the sandbox is still open.
        File.Copy(Path.Combine(folder, Preferences.FileName), box.PathOf(Preferences.FileName));
        box.Boot();
        return read();
    }

    public void Dispose()
    {
        // A test that failed midway leaves its game running; it is stopped here before its folder
        // is deleted.
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
        process.Dispose();
        ownFolder?.Dispose();
    }

    /// <summary>
    /// The null values leave those variables out of the child's environment, so the game cannot
    /// turn to a Wayland session instead of the display named here.
    /// </summary>
    static ProcessStartInfo Program(string displayName, string folder) =>
        new(Path.Combine(AppContext.BaseDirectory, "letras-viajeras"), ["--data-dir", folder])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment =
            {
                ["DISPLAY"] = displayName,
                ["WAYLAND_DISPLAY"] = null,

                // As on a machine with no desktop session, where the display libraries complain as they look for one.
                ["XDG_RUNTIME_DIR"] = null,
            },
        };

    string Log
    {
        get
        {
            var path = Path.Combine(folder, "game.log");
            if (!File.Exists(path))
                return "";
            // The game has the file open for writing, so the share mode must allow a writer.
            using var log = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return log.ReadToEnd();
        }
    }

    /// <summary>
    /// Each log line with this ending is taken as one found word; Swipe compares the count before
    /// and after a drag.
    /// </summary>
    int FoundWords => Log.Split('\n').Count(line => line.EndsWith("SetPuzzleState"));

    string Diagnosis => $"\nThe program said:\n{errors}\nIts log ends:\n{string.Join("\n", Log.Split('\n').TakeLast(20))}";

    /// <summary>A point of the game's screen, from the bottom left, in the window, where the host scales and centres it.</summary>
    string InWindow(Vector2 point)
    {
        // Asked anew for each point, so the current size of the window is what counts.
        var size = Xdotool($"getwindowgeometry --shell {window}").Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair[0] is "WIDTH" or "HEIGHT").Select(pair => float.Parse(pair[1])).ToArray();
        // The smaller ratio makes the whole screen fit, the rest is split into equal margins, and
        // y is turned over because windows count from the top. A screen of 100 by 200 in a window
        // of 300 by 400 has scale 2 and a left margin of 50, so the point (10, 20) lands on pixel
        // (70, 360).
        var scale = MathF.Min(size[0] / Screen.Width, size[1] / Screen.Height);
        var x = (size[0] - Screen.Width * scale) / 2 + point.X * scale;
        var y = (size[1] - Screen.Height * scale) / 2 + (Screen.Height - point.Y) * scale;
        return $"{(int)x} {(int)y}";
    }

    string Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Splits at every space, so no single argument may contain one.
        foreach (var argument in arguments.Split(' '))
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display.Name;
        using var xdotool = Process.Start(start)!;
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return output.Trim();
    }

    /// <summary>
    /// Repeats the attempt until it gives a text that is not empty, and returns that text. The exit
    /// of the program is checked first, so a crash is reported at once and not after the full
    /// patience. The time is checked only between attempts, so a slow attempt is never cut short.
    /// </summary>
    string Eventually(Func<string> attempt, string what)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(100))
        {
            if (process.HasExited)
                throw new InvalidOperationException($"The program ended while waiting for {what}.{Diagnosis}");
            if (attempt() is { Length: > 0 } result)
                return result;
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"Gave up waiting for {what}.{Diagnosis}");
        }
    }
}

/// <summary>The one message of the X protocol that the tests send themselves.</summary>
static class X11
{
    const string Library = "libX11.so.6";

    public static void AskToClose(string displayName, ulong window)
    {
        var display = XOpenDisplay(displayName);
        // Xlib reports a failed connection as a null pointer, not as an error of its own.
        if (display == 0)
            throw new InvalidOperationException($"Cannot open the display {displayName}.");
        try
        {
            // 33 is the X event type of a client message, and a format of 32 declares the data to
            // be 32-bit items. WM_DELETE_WINDOW asks the program to close its window, so the game
            // can still save, where destroying the window would not let it.
            var message = new ClientMessage
            {
                Type = 33,
                Window = (nuint)window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = (nint)XInternAtom(display, "WM_DELETE_WINDOW", false),
            };
            // With an event mask of 0 the message goes to the client that created the window,
            // which is the game.
            _ = XSendEvent(display, (nuint)window, false, 0, ref message);
            // XSendEvent only puts the message in this connection's buffer; the flush sends it.
            _ = XFlush(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [DllImport(Library)]
    static extern nint XOpenDisplay(string name);

    /// <summary>
    /// A C# bool is passed as four bytes by default, which matches the int that Xlib uses for Bool.
    /// </summary>
    [DllImport(Library)]
    static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Library)]
    static extern int XSendEvent(nint display, nuint window, bool propagate, nint mask, ref ClientMessage message);

    [DllImport(Library)]
    static extern int XFlush(nint display);

    [DllImport(Library)]
    static extern int XCloseDisplay(nint display);

    /// <summary>XClientMessageEvent, padded to the size of any X event.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    struct ClientMessage
    {
        /// <summary>
        /// Xlib reads this as raw memory, so the order and types of the fields have to stay those
        /// of the C struct. The 192 bytes are the 24 longs of 8 bytes in an XEvent on a 64-bit
        /// system.
        /// </summary>
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0;
    }
}
