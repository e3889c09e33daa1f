/*
 * Holds the settings by which ScoreReader turns written words into notes and Tone turns notes into
 * sound. With parses one setting and returns a changed copy, so a part can adjust a voice that
 * others share. An unknown name or a number out of range throws a FormatException, and the ranges
 * keep the times that Tone divides by, such as Attack and Release, above zero.
 */
namespace LetrasViajeras.Platform;

/// <summary>How a part sounds: a stack of sine partials and a band of noise under one envelope. See docs/sound.md.</summary>
sealed record Voice
{
    public float[] Partials { get; init; } = [1];
    /// <summary>
    /// Multiples of the note's frequency. A partial beyond the end of this list takes its own place
    /// as its ratio, so the third gets 3.
    /// </summary>
    public float[] Ratios { get; init; } = [];
    public float Attack { get; init; } = 0.004f;
    /// <summary>
    /// In seconds. At 0 the partials hold their level; otherwise the note is over after Attack plus
    /// Decay at the latest, however long it is written.
    /// </summary>
    public float Decay { get; init; }
    /// <summary>
    /// Makes higher partials fade sooner: at 0.5, a partial of ratio 3 decays 1 + 0.5 * 2 = 2 times
    /// as fast.
    /// </summary>
    public float Damp { get; init; }
    public float Release { get; init; } = 0.1f;
    public float Vibrato { get; init; }
    public float Chorus { get; init; }
    public float Bend { get; init; }
    public float BendTime { get; init; } = 0.04f;
    public float Noise { get; init; }
    public float NoiseRatio { get; init; } = 1;
    public float NoiseWidth { get; init; } = 1;
    /// <summary>
    /// At 0 the noise follows Decay instead.
    /// </summary>
    public float NoiseDecay { get; init; }
    /// <summary>
    /// A factor, though its setting is written in decibels: -20 gives 0.1.
    /// </summary>
    public float Level { get; init; } = 1;
    public float Pan { get; init; }
    public float Strum { get; init; }
    public float Roll { get; init; }
    public float Base { get; init; } = 60;
    /// <summary>
    /// The bar in which the part first plays, counted from 1. A fraction is cut off, so 2.7 means
    /// bar 2.
    /// </summary>
    public int Enter { get; init; } = 1;

    /// <summary>This voice with one "name=value" setting changed.</summary>
    public Voice With(string setting) => setting.Split('=') switch
    {
        ["partials", var list] => this with { Partials = [.. list.Split(',').Select(item => Notation.Number(item, 0, 10))] },
        ["ratios", var list] => this with { Ratios = [.. list.Split(',').Select(item => Notation.Number(item, 0.1f, 40))] },
        ["attack", var value] => this with { Attack = Notation.Number(value, 0.001f, 10) },
        ["decay", var value] => this with { Decay = Notation.Number(value, 0, 20) },
        ["damp", var value] => this with { Damp = Notation.Number(value, 0, 10) },
        ["release", var value] => this with { Release = Notation.Number(value, 0.005f, 10) },
        ["vibrato", var value] => this with { Vibrato = Notation.Number(value, 0, 12) },
        ["chorus", var value] => this with { Chorus = Notation.Number(value, 0, 1) },
        ["bend", var value] => this with { Bend = Notation.Number(value, -36, 36) },
        ["bendtime", var value] => this with { BendTime = Notation.Number(value, 0.001f, 10) },
        ["noise", var value] => this with { Noise = Notation.Number(value, 0, 10) },
        ["noiseratio", var value] => this with { NoiseRatio = Notation.Number(value, 0.1f, 100) },
        ["noisewidth", var value] => this with { NoiseWidth = Notation.Number(value, 0.02f, 2) },
        ["noisedecay", var value] => this with { NoiseDecay = Notation.Number(value, 0, 20) },
        ["level", var value] => this with { Level = Notation.Decibels(value) },
        ["pan", var value] => this with { Pan = Notation.Number(value, -1, 1) },
        ["strum", var value] => this with { Strum = Notation.Number(value, 0, 1) },
        ["roll", var value] => this with { Roll = Notation.Number(value, 0, 40) },
        ["base", var value] => this with { Base = Notation.Pitch(value) },
        ["enter", var value] => this with { Enter = (int)Notation.Number(value, 1, 999) },
        _ => throw new FormatException($"\"{setting}\" is not a setting"),
    };
}
