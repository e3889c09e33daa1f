namespace LetrasViajeras.Platform;

/// <summary>A note while it sounds: the state of its partials and of its noise.</summary>
sealed class Tone
{
    const float BlockSeconds = (float)Synthesiser.Block / Mixer.SampleRate;
    const float VibratoHertz = 5.2f, VibratoOnset = 0.5f;

    /// <summary>Partials above this frequency are rolled off, which keeps high notes from turning shrill.</summary>
    const float Mellow = 5000;

    const float HighestHertz = 0.45f * Mixer.SampleRate;

    /// <summary>A decay time is the time to fall by this many nepers, about 48 dB.</summary>
    const float DecayDepth = 5.5f;

    const float Inaudible = 2e-5f;
    const int TableBits = 13;

    static readonly float[] Sine =
        [.. Enumerable.Range(0, 1 << TableBits).Select(i => MathF.Sin(MathF.Tau * i / (1 << TableBits)))];

    readonly Note note;
    readonly Voice voice;
    readonly Partial[] partials;
    readonly float left, right, noiseFade;
    float time, envelope, noiseLevel, noiseLow, noiseBand, noiseOut;
    uint noiseSeed;

    public Tone(Note note, float gain, int seed)
    {
        this.note = note;
        voice = note.Voice;
        noiseSeed = (uint)seed * 2654435761 + 1;
        (right, left) = MathF.SinCos((voice.Pan + 1) * MathF.PI / 4);

        var level = gain * note.Strength * voice.Level;
        noiseLevel = level * voice.Noise;
        noiseFade = Fade(voice.NoiseDecay > 0 ? voice.NoiseDecay : voice.Decay, 1);
        partials = [.. Partials(level)];
    }

    /// <summary>Adds the next block to an interleaved stereo one. False once the note is over.</summary>
    public bool AddTo(Span<float> stereo, Span<float> mono)
    {
        var hertz = Hertz(PitchNow());
        time += BlockSeconds;

        mono.Clear();
        foreach (ref var partial in partials.AsSpan())
            if (partial.Level > Inaudible && hertz * partial.Ratio < HighestHertz)
                AddPartial(mono, ref partial, hertz);
        if (noiseLevel > Inaudible)
            AddNoise(mono, MathF.Min(hertz * voice.NoiseRatio, HighestHertz));

        var (gain, target) = (envelope, EnvelopeNow());
        var step = (target - gain) / mono.Length;
        for (var i = 0; i < mono.Length; i++, gain += step)
        {
            stereo[2 * i] += mono[i] * gain * left;
            stereo[2 * i + 1] += mono[i] * gain * right;
        }
        envelope = target;
        return time < note.Audible;
    }

    static float Hertz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    /// <summary>What a level is multiplied by in each block.</summary>
    static float Fade(float decay, float speed) => decay > 0 ? MathF.Exp(-DecayDepth * speed * BlockSeconds / decay) : 1;

    static void AddPartial(Span<float> mono, ref Partial partial, float hertz)
    {
        var (phase, level, sine) = (partial.Phase, partial.Level, Sine);
        var advance = (uint)(hertz * partial.Ratio / Mixer.SampleRate * uint.MaxValue);
        var step = level * (partial.Fade - 1) / mono.Length;
        for (var i = 0; i < mono.Length; i++, phase += advance, level += step)
            mono[i] += level * sine[phase >> (32 - TableBits)];
        (partial.Phase, partial.Level) = (phase, level);
    }

    IEnumerable<Partial> Partials(float level)
    {
        // Scaled to equal power, so that a richer voice is not a louder one.
        level /= MathF.Max(1, MathF.Sqrt(voice.Partials.Sum(share => share * share)));
        foreach (var (index, share) in voice.Partials.Index())
        {
            var ratio = index < voice.Ratios.Length ? voice.Ratios[index] : index + 1;
            var softened = level * share / MathF.Sqrt(1 + MathF.Pow(Hertz(note.Pitch) * ratio / Mellow, 4));
            var fade = Fade(voice.Decay, 1 + voice.Damp * MathF.Max(0, ratio - 1));
            yield return new Partial { Ratio = ratio, Level = softened, Fade = fade, Phase = NextRandom() };
            if (voice.Chorus > 0)
            {
                var detuned = ratio * MathF.Pow(2, voice.Chorus / 12);
                yield return new Partial { Ratio = detuned, Level = 0.4f * softened, Fade = fade, Phase = NextRandom() };
            }
        }
    }

    float PitchNow() =>
        float.Lerp(note.Pitch, note.EndPitch, Smooth(time / note.Length))
        + voice.Bend * MathF.Exp(-time / voice.BendTime)
        + voice.Vibrato * Smooth(time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoHertz * time);

    float EnvelopeNow()
    {
        var release = Math.Clamp(1 - (time - note.Length) / voice.Release, 0, 1);
        var ending = Math.Clamp((note.Audible - time) / 0.01f, 0, 1);
        // A note with vibrato is blown or bowed: it swells a little and eases off, as a breath does.
        var breath = voice.Vibrato > 0 ? 0.75f + 0.25f * MathF.Sin(2.9f * MathF.Min(1, time / note.Length) + 0.2f) : 1;
        return Smooth(time / voice.Attack) * release * release * ending * breath;
    }

    static float Smooth(float progress) => progress >= 1 ? 1 : progress * progress * (3 - 2 * progress);

    /// <summary>White noise through a state-variable band-pass filter, and a gentle low-pass that takes the hiss off.</summary>
    void AddNoise(Span<float> mono, float hertz)
    {
        var tuning = MathF.Tan(MathF.PI * hertz / Mixer.SampleRate);
        var feedback = 1 / (1 + tuning * (tuning + voice.NoiseWidth));
        var equalPower = MathF.Sqrt(1.5f * voice.NoiseWidth / tuning);
        var smoothing = MathF.Min(0.7f, 4 * tuning);
        var step = noiseLevel * (noiseFade - 1) / mono.Length;
        for (var i = 0; i < mono.Length; i++, noiseLevel += step)
        {
            var white = (int)NextRandom() / (float)int.MaxValue;
            var band = feedback * (noiseBand + tuning * (white - noiseLow));
            noiseLow += 2 * tuning * band;
            noiseBand = 2 * band - noiseBand;
            noiseOut += smoothing * (band - noiseOut);
            mono[i] += noiseOut * equalPower * noiseLevel;
        }
    }

    uint NextRandom() => noiseSeed = noiseSeed * 1664525 + 1013904223;

    struct Partial
    {
        public float Ratio, Level, Fade;
        public uint Phase;
    }
}
