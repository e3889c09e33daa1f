namespace LetrasViajeras.Platform;

/// <summary>A small soft room: eight delay lines that feed one another and lose their treble on every pass.</summary>
sealed class Reverb(float amount, float echo)
{
    const float Send = 0.12f, Treble = 0.55f;

    /// <summary>Keeps the lines out of the denormal range, where arithmetic is very slow.</summary>
    const float Floor = 1e-18f;

    // Primes, so that the echoes never line up.
    static readonly int[] Lengths = [601, 773, 947, 1153, 1361, 1597, 1871, 2203];

    readonly Line[] lines = [.. Lengths.Select(length => new Line(length, echo))];

    public void AddTo(Span<float> stereo)
    {
        for (var i = 0; i < stereo.Length; i += 2)
        {
            float sum = 0, left = 0, right = 0;
            for (var n = 0; n < lines.Length; n++)
            {
                var line = lines[n];
                line.Output += Treble * (line.Samples[line.Position] * line.Loss - line.Output);
                sum += line.Output;
                // Two different patterns of signs give the two ears unrelated echoes.
                left += (n & 1) == 0 ? line.Output : -line.Output;
                right += (n & 2) == 0 ? line.Output : -line.Output;
            }

            var shared = Send * (stereo[i] + stereo[i + 1]) + Floor - 2 * sum / lines.Length;
            for (var n = 0; n < lines.Length; n++)
            {
                var line = lines[n];
                line.Samples[line.Position] = shared + lines[(n + 3) % lines.Length].Output;
                if (++line.Position == line.Samples.Length)
                    line.Position = 0;
            }

            stereo[i] += amount * left;
            stereo[i + 1] += amount * right;
        }
    }

    sealed class Line(int length, float echo)
    {
        public readonly float[] Samples = new float[length];
        public readonly float Loss = MathF.Pow(0.001f, length / (echo * Mixer.SampleRate));
        public int Position;
        public float Output;
    }
}
