namespace LetrasViajeras.Platform;

/// <summary>Frame time and the device's date.</summary>
public static class Clock
{
    public const float FixedDelta = 0.02f;

    static Clock() => PerRun.Track(typeof(Clock));

    internal static TimeProvider Source { get; set; } = TimeProvider.System;

    public static long Frame { get; private set; }

    /// <summary>How fast game time runs against real time.</summary>
    public static float Scale { get; set; } = 1;
    public static float Delta { get; private set; }
    public static float RealDelta { get; private set; }
    public static double Time { get; private set; }
    public static double RealTime { get; private set; }

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => Source.GetLocalNow().DateTime;

    public static DateTime ToLocal(DateTimeOffset moment) => TimeZoneInfo.ConvertTime(moment, Source.LocalTimeZone).DateTime;

    /// <param name="still">Game time stands still in this frame; only real time moves.</param>
    internal static void Advance(float seconds, bool still = false)
    {
        Frame++;
        RealTime += RealDelta = seconds;
        Time += Delta = still ? 0 : seconds * Scale;
    }
}
