using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using LetrasViajeras.Services;

namespace LetrasViajeras.Rig;

/// <summary>
/// A data folder, a clock and the local services for the headless engine to boot on, as often as needed.
/// An exception that the engine had to catch is thrown again from the next step.
/// </summary>
sealed class Sandbox : IDisposable
{
    readonly ConcurrentQueue<LogEntry> log = [];
    readonly ConcurrentQueue<Exception> unhandled = [];
    readonly Action? windowFrame;
    HeadlessHost? host;
    int boots;

    // The game syncs its save many times a level, which memory takes much faster than a disk.
    public Sandbox()
        : this(Directory.CreateDirectory(
            Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), $"letras-{Guid.NewGuid():N}")).FullName, null)
    {
    }

    Sandbox(string folder, Action? windowFrame)
    {
        (Folder, this.windowFrame) = (folder, windowFrame);
        Log.Written += Record;
    }

    /// <summary>The game already running in a real window on that folder, which waits for each step to let it draw one frame.</summary>
    /// <remarks>It keeps its own time and its own services, and the folder stays when this is disposed.</remarks>
    public static Sandbox InWindow(string folder, Action frame) => new(folder, frame);

    public string Folder { get; }

    public SteppedTime Time { get; } = new(new(2025, 3, 12, 10, 0, 0));
    public int Seed { get; set; } = 1;
    public float FrameSeconds { get; set; } = 1 / 60f;
    public bool IsRunning => host is not null || windowFrame is not null;

    public IEnumerable<LogEntry> LogEntries => log;
    public IEnumerable<string> LogLines => log.Select(entry => entry.Message);

    /// <summary>The names of the clips played so far.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The addresses that reached the system's opener.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>The notifications that reached the desktop's notifier.</summary>
    public List<Notification> Notified { get; } = [];
    public IClipboard Clipboard { get; } = new MemoryClipboard();

    /// <summary>The lines of the analytics events sent so far, once the writer behind the frame has caught up.</summary>
    public List<string> EventLines => Appends.WaitUntilDone(TimeSpan.FromSeconds(5)) && File.Exists(PathOf(EventFile.FileName))
        ? [.. File.ReadLines(PathOf(EventFile.FileName))]
        : [];

    /// <summary>The names of the analytics events sent so far.</summary>
    public List<string> Events => [.. EventLines.Select(line => (string)JsonNode.Parse(line)!["name"]!)];

    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>Replacements for local services, made again at every boot.</summary>
    public List<Action> StandIns { get; } = [];

    /// <summary>Sets one value, at a path such as "Services:Backend", in a JSON file of the folder.</summary>
    public Sandbox Put(string file, string path, JsonNode? value)
    {
        var root = File.Exists(PathOf(file)) ? JsonNode.Parse(File.ReadAllText(PathOf(file)))! : new JsonObject();
        var keys = path.Split(':');
        keys[..^1].Aggregate(root, (parent, key) => parent[key] ??= new JsonObject())[keys[^1]] = value;
        // A save set up by hand is taken as the game's own, not as one changed behind its back.
        if (file == Preferences.FileName)
            root.AsObject().Remove("check");
        File.WriteAllText(PathOf(file), root.ToJsonString());
        return this;
    }

    /// <summary>
    /// Hears of each file of the folder that the game has replaced, on the thread that replaced it, from the next boot on;
    /// and while it listens, the save is written at every hand-over, as by a writer that never falls behind.
    /// </summary>
    public Action<string>? Replaced { get; set; }

    /// <summary>A folder of its own that starts as a copy of that one, on a clock set to that time.</summary>
    public static Sandbox CopyOf(string folder, DateTime time)
    {
        var box = new Sandbox();
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, box.PathOf(Path.GetFileName(file)));
        box.Time.Now = time;
        return box;
    }

    public Sandbox Boot(Vector2? screenSize = null)
    {
        if (windowFrame is not null)
            throw new InvalidOperationException("The window's game is booted by the window.");
        host = new(Folder, Time, Seed + boots++, screenSize);
        (Files.Replaced, Preferences.WritesEachHandOver) = (Replaced, Replaced is not null);
        LocalServices.Provide();
        Outside.Provide(() => Clipboard);
        Outside.Provide<IOpener>(() => new SystemOpener(address =>
        {
            Opened.Add(address.AbsoluteUri);
            return true;
        }));
        Outside.Provide<INotifications>(() => new LocalNotifications(Notified.Add));
        Sound.Mixer.Started += clip => Sounds.Add(clip.Name);
        StandIns.ForEach(provide => provide());
        return this;
    }

    /// <summary>Hears of each frame once it has been stepped, with the timestamp at which its step began.</summary>
    public Action<long>? AfterFrame { get; set; }

    public void Step(int frames = 1)
    {
        if (windowFrame is not null)
        {
            for (var i = 0; i < frames; i++)
                windowFrame();
            ThrowUnhandled();
            return;
        }
        host!.FrameSeconds = FrameSeconds;
        if (AfterFrame is null)
            host.Step(frames);
        for (var i = 0; AfterFrame is not null && i < frames; i++)
        {
            var began = System.Diagnostics.Stopwatch.GetTimestamp();
            host.Step();
            AfterFrame(began);
        }
        ThrowUnhandled();
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>Steps until something holds, for at most so many seconds of game time.</summary>
    public void WaitUntil(Func<bool> condition, float seconds = 30, string? what = null)
    {
        for (var end = Clock.RealTime + seconds; !condition(); Step())
        {
            if (Clock.RealTime > end)
                throw new TimeoutException($"Gave up after {seconds} s waiting for {what ?? "a condition"}.");
        }
    }

    /// <summary>Steps until work on another thread has brought something about, giving it real time to do so.</summary>
    public void WaitForBackground(Func<bool> condition, float realSeconds = 20)
    {
        var began = System.Diagnostics.Stopwatch.StartNew();
        for (; !condition(); Step())
        {
            if (began.Elapsed.TotalSeconds > realSeconds)
                throw new TimeoutException($"Gave up after {realSeconds} s of real time.");
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Waits until every file handed to a writer behind the frame is on disk, and steps a frame so that the game hears of it.
    /// </summary>
    public Sandbox AfterWrites()
    {
        if (!Files.WaitUntilWritten(TimeSpan.FromSeconds(20)))
            throw new TimeoutException("The files behind the frame were not written within 20 s.");
        if (IsRunning)
            Step();
        return this;
    }

    /// <summary>Hands over the exceptions that the engine caught, for tests that mean to cause one.</summary>
    public List<Exception> CatchUnhandled(Action action)
    {
        try
        {
            action();
            ThrowUnhandled();
            return [];
        }
        catch (AggregateException caught)
        {
            return [.. caught.InnerExceptions];
        }
    }

    public void Quit()
    {
        host?.Dispose();
        host = null;
        ThrowUnhandled();
    }

    /// <summary>
    /// Ends the run as a power cut would, a second after the last frame: the folder keeps only what the save's writer had
    /// put on disk by then. A second is plenty for the writer on a quiet machine, so the cut waits for it however busy
    /// this one is, and a long run's verdict does not depend on the load.
    /// </summary>
    public void Crash()
    {
        SpinWait.SpinUntil(() => Preferences.IsSaved, TimeSpan.FromSeconds(10));
        var written = Directory.GetFiles(Folder).ToDictionary(path => path, File.ReadAllBytes);
        Quit();
        Array.ForEach(Directory.GetFiles(Folder), File.Delete);
        foreach (var (path, bytes) in written)
            File.WriteAllBytes(path, bytes);
    }

    /// <summary>Forgets the log and the sounds so far, which a very long run has no room for.</summary>
    public void Forget()
    {
        log.Clear();
        Sounds.Clear();
    }

    public void Dispose()
    {
        try
        {
            Quit();
        }
        finally
        {
            Log.Written -= Record;
            if (windowFrame is null)
                Directory.Delete(Folder, recursive: true);
        }
    }

    void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Unhandled is { } error)
            unhandled.Enqueue(error);
    }

    void ThrowUnhandled()
    {
        if (unhandled.IsEmpty)
            return;
        var errors = unhandled.ToList();
        unhandled.Clear();
        throw new AggregateException("The engine caught an exception.", errors);
    }

    sealed class MemoryClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
