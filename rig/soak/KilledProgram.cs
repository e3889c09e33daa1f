using System.Diagnostics;
using System.Globalization;

namespace LetrasViajeras.Rig;

/// <summary>
/// Plays the real program in a window with random taps, drags and backs, and kills it without warning at a random moment.
/// Each time it must start again, and a quiet run and a clean quit must leave the progress exactly as it had been flushed.
/// </summary>
sealed class KilledProgram : IDisposable
{
    const float LongestPlay = 12;

    readonly Random dice;
    readonly Player folder;
    readonly Process? screen;
    readonly string display;
    (int X, int Y, int Width, int Height) window;
    List<Vector2> wheel = [];
    int kills, quits;
    double played;

    KilledProgram(int seed)
    {
        dice = new(seed);
        folder = Player.New();
        (display, screen) = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given ? (given, null) : StartScreen();
    }

    /// <summary>What the game would start with from the folder as it stands: coins, score and the highest level.</summary>
    (int Coins, int Score, int Highest) Saved
    {
        get
        {
            using var reader = Read();
            return (reader.Coins, reader.Score, reader.Highest);
        }
    }

    /// <summary>The game on a copy of the folder, launched headless.</summary>
    Player Read()
    {
        var reader = Player.New();
        foreach (var path in Directory.GetFiles(folder.Box.Folder).Where(path => !path.EndsWith(".lock", StringComparison.Ordinal)))
            File.Copy(path, reader.Box.PathOf(Path.GetFileName(path)));
        return reader.Launch();
    }

    /// <summary>The progress saved, and where the wheel's letters stand on the board that the game would open next.</summary>
    (int Coins, int Score, int Highest) FindWheel()
    {
        using var reader = Read();
        var saved = (reader.Coins, reader.Score, reader.Highest);
        try
        {
            reader.Play().Wait(3);
            wheel = [.. LevelManager.instance.ControlsPanel.LetterContainer.Select(letter => letter.Middle)];
        }
        catch (TimeoutException)
        {
            // The random taps elsewhere still play.
        }
        return saved;
    }

    public static string Run(int seed, int kills)
    {
        using var run = new KilledProgram(seed);
        var saved = run.FindWheel();
        for (var round = 1; run.kills < kills; round++)
        {
            var what = $"After round {round - 1} of seed {seed}";
            run.QuietRun(what, saved);
            run.PlayAndKill($"In round {round} of seed {seed}");
            var now = run.FindWheel();
            SoakFailure.Unless(now.Highest >= saved.Highest && now.Score >= saved.Score,
                () => $"{what}, the saved progress fell from {saved} to {now}.");
            saved = now;
        }
        return $"{run.kills} kills and {run.quits} quits by the player after {run.played:0} s of play in all, at last {saved}";
    }

    public void Dispose()
    {
        folder.Dispose();
        if (screen is { HasExited: false })
            screen.Kill();
        screen?.Dispose();
    }

    /// <summary>A screen of its own, on the first display number that is free.</summary>
    static (string, Process) StartScreen()
    {
        var xvfb = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var number = xvfb.StandardOutput.ReadLine();
        SoakFailure.Unless(number is { Length: > 0 }, () => "Xvfb did not start.");
        return ($":{number.Trim()}", xvfb);
    }

    /// <summary>Starts, waits a little without a touch, quits cleanly and compares what it wrote with what it found.</summary>
    void QuietRun(string what, (int Coins, int Score, int Highest) saved)
    {
        using var game = Start(what);
        Thread.Sleep(1000);
        SoakFailure.Unless(!game.HasExited, () => $"{what}, the program ended by itself with {game.ExitCode}.");
        Process.Start("kill", ["-TERM", $"{game.Id}"]).WaitForExit();
        SoakFailure.Unless(game.WaitForExit(20_000) && game.ExitCode == 0, () => $"{what}, the program did not quit cleanly when asked.");
        var now = Saved;
        SoakFailure.Unless(now == saved, () => $"{what}, the program started with {now} in place of the {saved} that had been flushed.");
        var damaged = Directory.GetFiles(folder.Box.Folder, "*.damaged-*");
        SoakFailure.Unless(damaged.Length == 0, () => $"{what}, the program found {Path.GetFileName(damaged[0])} damaged.");
    }

    void PlayAndKill(string what)
    {
        using var game = Start(what);
        var (clock, until) = (Stopwatch.StartNew(), 0.2f + LongestPlay * dice.NextSingle());
        while (clock.Elapsed.TotalSeconds < until && !game.HasExited)
        {
            Act();
            Thread.Sleep(dice.Next(20, 300));
        }

        // The back key and a tap can quit by the game's own question, which is no failure.
        if (game.HasExited)
        {
            SoakFailure.Unless(game.ExitCode == 0, () => $"{what}, the program ended by itself with {game.ExitCode}.");
            quits++;
        }
        else
        {
            game.Kill();
            game.WaitForExit();
            kills++;
        }
        played += clock.Elapsed.TotalSeconds;
    }

    Process Start(string what)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "letras-viajeras");
        var game = Process.Start(new ProcessStartInfo(program, ["--data-dir", folder.Box.Folder])
        {
            Environment = { ["DISPLAY"] = display },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        var found = Xdotool("search", "--sync", "--onlyvisible", "--pid", $"{game.Id}");
        SoakFailure.Unless(found.Length > 0 && !game.HasExited, () => $"{what}, the program opened no window.");
        var numbers = Xdotool("getwindowgeometry", "--shell", found.Split('\n')[0]).Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        window = (numbers["X"], numbers["Y"], numbers["WIDTH"], numbers["HEIGHT"]);
        return game;
    }

    /// <summary>Mostly traces over the wheel, and otherwise taps and drags anywhere or presses the back key.</summary>
    void Act()
    {
        var viewport = new Viewport(window.Width, window.Height);
        var anywhere = () => Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle());
        var pixels = (Vector2 point) => viewport.ToPixels(point) + new Vector2(window.X, window.Y);
        var roll = dice.Next(20);
        if (roll == 0)
        {
            Xdotool("key", "Escape");
            return;
        }

        List<Vector2> path = roll < 6 ? [anywhere()]
            : roll < 9 || wheel.Count < 2 ? [anywhere(), anywhere()]
            : [.. dice.GetItems([.. wheel], wheel.Count).Distinct().Take(dice.Next(2, wheel.Count + 1))];
        var points = path.Select(pixels).Select(point => ($"{(int)point.X}", $"{(int)point.Y}")).ToList();
        List<string> arguments = ["mousemove", points[0].Item1, points[0].Item2, "mousedown", "1"];
        foreach (var (x, y) in points.Skip(1))
            arguments.AddRange(["sleep", "0.05", "mousemove", x, y]);
        Xdotool([.. arguments, "sleep", "0.03", "mouseup", "1"]);
    }

    string Xdotool(params string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo("xdotool", arguments)
        {
            Environment = { ["DISPLAY"] = display },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = run.StandardOutput.ReadToEndAsync();

        // A search waits for a window, which a program that has died never opens.
        if (!run.WaitForExit(20_000))
            run.Kill();
        return output.Result.Trim();
    }
}
