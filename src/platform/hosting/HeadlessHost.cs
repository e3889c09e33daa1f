namespace LetrasViajeras.Platform;

/// <summary>A device clock that only moves when told to.</summary>
public sealed class SteppedTime(DateTime start) : TimeProvider
{
    public DateTime Now { get; set; } = start;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);
}

/// <summary>Runs the engine with no display, on a stepped clock and a seeded generator. Input comes through <see cref="Input"/>.</summary>
public sealed class HeadlessHost : IDisposable
{
    readonly SteppedTime time;

    public HeadlessHost(string dataFolder, SteppedTime time, int seed = 1, Vector2? screenSize = null)
    {
        this.time = time;
        var setup = new EngineSetup(dataFolder, Settings.Load(dataFolder)) { Time = time, Random = new(seed) };
        Engine.Boot(setup with { ScreenSize = screenSize ?? setup.ScreenSize });
    }

    public float FrameSeconds { get; set; } = 1 / 60f;

    /// <summary>Draws the present frame, with every picture in place.</summary>
    /// <param name="scale">Pixels a screen unit; the window opens at 0.5.</param>
    public static Offscreen Draw(float scale = 0.5f)
    {
        var frame = new Offscreen((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        frame.Renderer.DrawComplete();
        return frame;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            time.Now += TimeSpan.FromSeconds(FrameSeconds);
            Engine.Step(FrameSeconds);
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    public void Dispose() => Engine.Shutdown();
}
