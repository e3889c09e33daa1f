namespace LetrasViajeras.Platform;

/// <summary>The 16-bit stereo samples of a score. One thread appends them while another plays what is ready.</summary>
sealed class Recording(Score score)
{
    volatile int ready;

    public Score Score => score;

    public short[] Samples { get; } = new short[2 * score.Frames];

    /// <summary>How many frames have been written.</summary>
    public int Ready => ready;

    public void Append(ReadOnlySpan<float> interleavedStereo)
    {
        var target = Samples.AsSpan(2 * ready, interleavedStereo.Length);
        for (var i = 0; i < target.Length; i++)
            target[i] = (short)(Math.Clamp(interleavedStereo[i], -1, 1) * short.MaxValue);
        ready += target.Length / 2;
    }
}
