using System.Globalization;

namespace LetrasViajeras.Platform;

/// <summary>Reads the single words of a score: numbers, pitches and chord names.</summary>
static class Notation
{
    public static float Number(string word, float least, float most) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= least && value <= most
            ? value
            : throw new FormatException(FormattableString.Invariant($"\"{word}\" is not a number from {least} to {most}"));

    /// <summary>The factor that a level in decibels stands for.</summary>
    public static float Decibels(string word) => MathF.Pow(10, Number(word, -60, 30) / 20);

    /// <summary>A name such as C4, F#3, Bb2 or Ed4 (half flat), in semitones with middle C at 60.</summary>
    public static float Pitch(string word) => PitchClass(word, out var rest) is { } pitch && rest is [>= '0' and <= '8']
        ? pitch + 12 * (rest[0] - '0' + 1)
        : throw new FormatException($"\"{word}\" is not a note");

    public static Chord Chord(string word) => PitchClass(word, out var kind) is not { } root
        ? throw new FormatException($"\"{word}\" is not a chord")
        : new Chord(root, kind switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "6" => [0, 4, 7, 9],
            "m6" => [0, 3, 7, 9],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m7b5" => [0, 3, 6, 10],
            "sus2" => [0, 2, 7],
            "sus4" => [0, 5, 7],
            _ => throw new FormatException($"\"{word}\" is not a chord"),
        });

    static float? PitchClass(string word, out string rest)
    {
        var shift = word switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, [_, 'd', ..] => -0.5f, _ => 0 };
        rest = word[Math.Min(word.Length, shift == 0 ? 1 : 2)..];
        return word is [>= 'A' and <= 'G', ..] ? "C D EF G A B".IndexOf(word[0]) + shift : null;
    }
}
