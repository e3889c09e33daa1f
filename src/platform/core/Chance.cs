namespace LetrasViajeras.Platform;

/// <summary>The shared random generator; the host seeds it.</summary>
public static class Chance
{
    static Chance() => PerRun.Track(typeof(Chance));

    internal static Random Source { get; set; } = Random.Shared;

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Between(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static float Between(float min, float max) => float.Lerp(min, max, Source.NextSingle());

    public static T Pick<T>(IReadOnlyList<T> items) => items[Between(0, items.Count)];
}
