namespace LetrasViajeras.Platform;

/// <summary>The 16-bit stereo samples of a score. One thread appends them while another plays what is ready.</summary>
sealed class Recording(Score score, short[]? buffer = null)
{
    readonly Lock gate = new();
    volatile int ready;
    volatile bool discarded;

    public Score Score => score;

    public short[] Samples { get; } = buffer?.Length >= 2 * score.Frames ? buffer : new short[2 * score.Frames];

    /// <summary>How many frames have been written.</summary>
    public int Ready => ready;

    public bool Discarded => discarded;

    public void Append(ReadOnlySpan<float> interleavedStereo)
    {
        lock (gate)
        {
            if (discarded)
                return;
            var target = Samples.AsSpan(2 * ready, interleavedStereo.Length);
            for (var i = 0; i < target.Length; i++)
                target[i] = (short)(Math.Clamp(interleavedStereo[i], -1, 1) * short.MaxValue);
            ready += target.Length / 2;
        }
    }

    /// <summary>Ends the recording for writer and players alike, and gives up its buffer for another to use.</summary>
    public short[] Discard()
    {
        lock (gate)
            discarded = true;
        return Samples;
    }
}
