namespace PelkaStudio.PelkaLibs.Utilities;

/// <summary>The clocks that a routine can count with.</summary>
public static class TimeHelper
{
    public static Func<float> DeltaTimeFunc { get; } = () => Clock.Delta;
    public static Func<float> UnscaledDeltaTimeFunc { get; } = () => Clock.RealDelta;
    public static Func<float> FixedDeltaTimeFunc { get; } = () => Clock.FixedDelta;
}
