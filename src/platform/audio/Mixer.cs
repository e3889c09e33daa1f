namespace LetrasViajeras.Platform;

/// <summary>Sums what the sources play. A host calls <see cref="Fill"/> if it has a device, else <see cref="Advance"/>.</summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;

    /// <summary>Below this level the limiter leaves the mix alone.</summary>
    const float Knee = 0.7f;

    /// <summary>How much of the lost gain the limiter wins back in a frame; it recovers in about a fifth of a second.</summary>
    const float Recovery = 10f / SampleRate;

    float limiterGain = 1;

    /// <summary>Raised on the caller's thread whenever a source is told to play a clip.</summary>
    public event Action<SoundClip>? Started;

    internal Lock Gate { get; } = new();

    internal List<Playback> Playbacks { get; } = [];

    public SoundSource CreateSource() => new(this);

    /// <summary>Writes the next frames. Meant for the device's thread: it neither allocates nor waits for synthesis.</summary>
    public void Fill(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        lock (Gate)
        {
            if (Playbacks.Count == 0)
                return;
            for (var i = Playbacks.Count - 1; i >= 0; i--)
                if (!Playbacks[i].Mix(interleavedStereo))
                    Playbacks.RemoveAt(i);
        }
        Limit(interleavedStereo);
    }

    /// <summary>Lets time pass without a device: delays run out and clips end, but nothing is synthesised.</summary>
    public void Advance(float seconds)
    {
        var frames = (int)MathF.Round(seconds * SampleRate);
        lock (Gate)
        {
            for (var i = Playbacks.Count - 1; i >= 0; i--)
                if (!Playbacks[i].Skip(frames))
                    Playbacks.RemoveAt(i);
        }
    }

    internal void Start(SoundSource source, SoundClip clip, bool isOneShot, float volume, float delay)
    {
        lock (Gate)
            Playbacks.Add(new Playback(source, clip, isOneShot, volume, delay));
        Started?.Invoke(clip);
    }

    /// <summary>Turns the mix down just enough for each peak to land on a curve that never reaches full scale.</summary>
    void Limit(Span<float> mix)
    {
        const float Room = 0.98f - Knee;
        for (var i = 0; i + 1 < mix.Length; i += 2)
        {
            limiterGain += (1 - limiterGain) * Recovery;
            var peak = MathF.Max(MathF.Abs(mix[i]), MathF.Abs(mix[i + 1]));
            if (peak > Knee)
                limiterGain = MathF.Min(limiterGain, (Knee + Room * MathF.Tanh((peak - Knee) / Room)) / peak);
            mix[i] *= limiterGain;
            mix[i + 1] *= limiterGain;
        }
    }
}
