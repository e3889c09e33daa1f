using System.Diagnostics;
using System.Globalization;

namespace LetrasViajeras.Rig;

/// <summary>
/// Plays the real program in a window with random taps, drags and backs and the words of its board, and kills it without
/// warning at a random moment. Each time it must start again with every word, extra word, hint letter and coin that its log
/// shows it had a second before the kill; and a quiet run and a clean quit must leave the progress exactly as it was.
/// </summary>
sealed class KilledProgram : IDisposable
{
    const float LongestPlay = 12;

    /// <summary>Where both the welcome screen's Play and the finish screen's next button lie.</summary>
    static readonly Vector2 OnToABoard = new(540, 700);

    readonly Random dice;
    readonly Player folder;
    readonly Process? screen;
    readonly Process? manager;
    readonly string display;
    (int X, int Y, int Width, int Height) window;
    List<Vector2> wheel = [];

    // The traces of the board's missing words and of a few extra words, and where the bulb is.
    List<List<Vector2>> words = [];
    Vector2? bulb;
    int kills, quits, checkedBoards;
    double played;

    KilledProgram(int seed)
    {
        dice = new(seed);
        folder = Player.New();
        (display, screen) = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given ? (given, null) : StartScreen();
        if (screen is not null)
            manager = StartManager(display);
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
    (int Coins, int Score, int Highest) FindWheel() => Look().Saved;

    /// <summary>What the game would start with, and what its board shows once open, which also teaches the player its words.</summary>
    Sighting Look()
    {
        using var reader = Read();
        var saved = (reader.Coins, reader.Score, reader.Highest);
        try
        {
            reader.Play().Wait(3);
            var board = LevelManager.instance;
            wheel = [.. board.ControlsPanel.LetterContainer.Select(letter => letter.Middle)];
            var missing = board.level.PuzzleWords.Where(word => !word.isFound).Select(word => word.word);
            words = [.. missing.Concat(reader.ExtraWords.Take(3)).Select(reader.PathOf)];
            bulb = Sight.Pressable("bulb")?.Middle;
            var hints = GameDataController.instance.HintWordIndexes.Zip(GameDataController.instance.HintWordCharcterIndexes, (w, c) => $"{w}:{c}");
            return new(saved, $"puzzle {board.level.name}", [.. reader.WordsOnBoard.Concat(board.foundExtraWords)], [.. hints]);
        }
        catch (TimeoutException)
        {
            // The random taps elsewhere still play.
            (words, bulb) = ([], null);
            return new(saved, "", [], []);
        }
    }

    /// <summary>The coins of the save as it stands, read without starting the game, which could pay what is still due.</summary>
    int CoinsOnDisk()
    {
        using var box = new Sandbox();
        File.Copy(folder.Box.PathOf(Preferences.FileName), box.PathOf(Preferences.FileName));
        box.Boot();
        return Pelka.PelkaLibs.AntiCheat.Core.PreferenceExtensions.GetFromPreferences<Pelka.PelkaLibs.AntiCheat.Core.SafeInt>(
            "CreditNew", -1).Value;
    }

    public static string Run(int seed, int kills)
    {
        using var run = new KilledProgram(seed);
        var saved = run.FindWheel();
        for (var round = 1; run.kills < kills; round++)
        {
            var what = $"After round {round - 1} of seed {seed}";
            run.QuietRun(what, saved);
            run.PlayAndKill($"In round {round} of seed {seed}", saved.Coins);
            var now = run.FindWheel();
            SoakFailure.Unless(now.Highest >= saved.Highest && now.Score >= saved.Score,
                () => $"{what}, the saved progress fell from {saved} to {now}.");
            saved = now;
        }
        return $"{run.kills} kills and {run.quits} quits by the player after {run.played:0} s of play in all, "
            + $"{run.checkedBoards} boards checked against the log, at last {saved}";
    }

    public void Dispose()
    {
        folder.Dispose();
        foreach (var process in new[] { manager, screen }.OfType<Process>())
        {
            if (!process.HasExited)
                process.Kill();
            process.Dispose();
        }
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

    /// <summary>
    /// A window manager on the screen, as on a desktop, when one is installed: it frames the window, and X then reports its
    /// clicks along more than one road, which a quick click must not turn into two.
    /// </summary>
    static Process? StartManager(string display)
    {
        try
        {
            var manager = Process.Start(new ProcessStartInfo("openbox")
            {
                Environment = { ["DISPLAY"] = display },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            manager.BeginOutputReadLine();
            manager.BeginErrorReadLine();
            return manager;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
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

    void PlayAndKill(string what, int coins)
    {
        using var game = Start(what);
        var log = new FileInfo(folder.Box.PathOf("game.log"));
        var logged = log.Exists ? log.Length : 0;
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
            var killed = DateTime.Now;
            game.Kill();
            game.WaitForExit();
            kills++;
            CheckKept(what, Logged(logged), killed, coins);
        }
        played += clock.Elapsed.TotalSeconds;
    }

    /// <summary>The lines that the game logged from an offset on, each with the second it was written in.</summary>
    List<(DateTime At, string Text)> Logged(long offset)
    {
        using var file = File.Open(folder.Box.PathOf("game.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Seek(Math.Min(offset, file.Length), SeekOrigin.Begin);
        using var reader = new StreamReader(file);
        var lines = new List<(DateTime, string)>();
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            if (line.Length > 24 && DateTime.TryParseExact(line[..19], "s", CultureInfo.InvariantCulture, DateTimeStyles.None, out var at))
                lines.Add((at, line[24..]));
        }
        return lines;
    }

    /// <summary>
    /// Whatever the log shows a second before the kill must be in the save: the coins it last showed by then (or a later
    /// balance), and on the board that it was playing, every word, extra word and hint letter it had found.
    /// </summary>
    void CheckKept(string what, List<(DateTime At, string Text)> lines, DateTime killed, int coins)
    {
        // A line stamped with second S was written before S + 1.
        var sure = killed.AddSeconds(-2);
        var balances = lines.Select((line, index) => (line.At, Coins: line.Text.StartsWith("Coins ", StringComparison.Ordinal)
            ? int.Parse(line.Text[6..], CultureInfo.InvariantCulture) : (int?)null)).Where(line => line.Coins is not null).ToList();
        var firstAllowed = balances.FindLastIndex(line => line.At <= sure);
        List<int> allowed = [.. firstAllowed < 0 ? [coins] : Array.Empty<int>(), .. balances.Skip(Math.Max(firstAllowed, 0)).Select(line => line.Coins!.Value)];
        var onDisk = CoinsOnDisk();
        SoakFailure.Unless(allowed.Contains(onDisk),
            () => $"{what}, the save holds {onDisk} coins where the game had shown {string.Join(" or ", allowed)} a second before the kill.");

        var board = lines.Where(line => line.At <= sure).Select(line => line.Text.Split(" on ")).Where(parts => parts.Length == 2)
            .Select(parts => (Board: parts[1], Found: parts[0])).ToList();
        if (board.Count == 0 || board[^1].Board.StartsWith("daily", StringComparison.Ordinal))
            return;
        var last = board[^1].Board;
        var sighting = Look();

        // A level that was finished, or left for another, has no board of its own to show.
        if (sighting.Board != last)
            return;
        checkedBoards++;
        foreach (var (_, found) in board.Where(entry => entry.Board == last))
        {
            var (kind, item) = found.StartsWith("Hint letter ", StringComparison.Ordinal) ? ("hint letter", found[12..])
                : found.StartsWith("Extra word ", StringComparison.Ordinal) ? ("extra word", found[11..])
                : ("word", found[6..]);
            SoakFailure.Unless(kind == "hint letter" ? sighting.Hints.Contains(item) : sighting.Words.Contains(item),
                () => $"{what}, {last} lost the {kind} {item} that it had a second before the kill.");
        }
    }

    /// <summary>What a start finds: the progress, and the board that Play opens with what it shows.</summary>
    sealed record Sighting((int Coins, int Score, int Highest) Saved, string Board, List<string> Words, List<string> Hints);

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

        // Often a word of the board, and now and then the bulb or the place of the buttons that go on to a board, so that
        // boards open and fill and hints are bought.
        if (roll is 2 or 3)
        {
            Trace([pixels(OnToABoard)]);
            return;
        }
        if (roll == 1 && bulb is { } hint)
        {
            TapOnce(pixels(hint));
            return;
        }
        if (roll < 8 && words.Count > 0)
        {
            Trace([.. dice.GetItems([.. words], 1)[0].Select(pixels)]);
            return;
        }

        List<Vector2> path = roll < 6 ? [anywhere()]
            : roll < 9 || wheel.Count < 2 ? [anywhere(), anywhere()]
            : [.. dice.GetItems([.. wheel], wheel.Count).Distinct().Take(dice.Next(2, wheel.Count + 1))];
        Trace([.. path.Select(pixels)]);
    }

    /// <summary>
    /// Clicks as fast as X can, the press and the release back to back; the bulb it clicks shows one letter at most.
    /// </summary>
    void TapOnce(Vector2 point)
    {
        var log = folder.Box.PathOf("game.log");
        var from = File.Exists(log) ? new FileInfo(log).Length : 0;
        Xdotool("mousemove", $"{(int)point.X}", $"{(int)point.Y}", "click", "1");
        Thread.Sleep(500);
        var letters = File.Exists(log) ? Logged(from).Count(line => line.Text.StartsWith("Hint letter ", StringComparison.Ordinal)) : 0;
        SoakFailure.Unless(letters <= 1, () => $"One click on the bulb showed {letters} hint letters.");
    }

    /// <summary>Presses at the first point, moves through the others and lets go: a tap when there is only one.</summary>
    void Trace(List<Vector2> path)
    {
        var points = path.Select(point => ($"{(int)point.X}", $"{(int)point.Y}")).ToList();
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
