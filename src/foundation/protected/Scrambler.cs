namespace Pelka.PelkaLibs.AntiCheat.Core;

/// <summary>Draws the offsets of one protected type. It has its own generator, so that it never disturbs the game's.</summary>
static class Scrambler<TOwner>
{
    static readonly Lazy<Random> rnd = new(() => new());

    public static int NextOffset() => rnd.Value.Next(1, 100_000);

    /// <summary>The check string is only ever carried along; nothing reads it.</summary>
    public static string CheckSum(int offset, long value) => $"{(offset * 31 + value) & 0xFFFF:x4}";
}
