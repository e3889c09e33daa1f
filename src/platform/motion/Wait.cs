namespace LetrasViajeras.Platform;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    // Frame times are floats, so six frames of 1/60 s may add up to a hair under 0.1 s.
    const double Slack = 1e-5;

    /// <summary>The next frame.</summary>
    public static Wait Frame => Frames(1);

    /// <summary>The next multiple of <see cref="Clock.FixedDelta"/> in game time.</summary>
    public static Wait FixedStep => new() { IsFixedStep = true };

    internal Routine? Routine { get; private init; }
    internal IEnumerator<Wait>? Steps { get; private init; }
    long FrameCount { get; init; }
    double Time { get; init; }
    double RealTime { get; init; }
    bool IsFixedStep { get; init; }
    Func<bool>? Condition { get; init; }

    public static Wait Frames(int count) => new() { FrameCount = count };

    public static Wait Seconds(float seconds) => new() { FrameCount = 1, Time = seconds };

    public static Wait RealSeconds(float seconds) => new() { FrameCount = 1, RealTime = seconds };

    /// <summary>Asks once a frame; a condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>The end of a routine that is already running.</summary>
    public static Wait For(Routine routine) => new() { Routine = routine };

    /// <summary>Runs other steps as part of this routine: stopping it stops them too.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Steps = steps };

    public static Wait For(Tween tween) => Until(() => !tween.IsRunning);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    internal bool IsOver => Clock.Frame >= FrameCount && Clock.Time >= Time - Slack && Clock.RealTime >= RealTime - Slack
        && Routine is not { IsRunning: true } && (Condition?.Invoke() ?? true);

    /// <summary>The same wait with its durations turned into deadlines.</summary>
    internal Wait FromNow() => this with
    {
        FrameCount = Clock.Frame + FrameCount,
        Time = IsFixedStep ? (Math.Floor((Clock.Time + 2 * Slack) / Clock.FixedDelta) + 1) * Clock.FixedDelta : Clock.Time + Time,
        RealTime = Clock.RealTime + RealTime,
    };
}
