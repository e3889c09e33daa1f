namespace LetrasViajeras.Platform;

/// <summary>Performs a score in small blocks, so that its opening can be heard while the rest is made.</summary>
static class Synthesiser
{
    /// <summary>The frames over which pitch holds still and loudness moves in a straight line.</summary>
    public const int Block = 64;

    /// <summary>The level of one plain note, which leaves room for many at once.</summary>
    const float NoteLevel = 0.15f;

    const float FinalFadeFrames = 0.01f * Mixer.SampleRate;

    public static void Render(Recording recording)
    {
        var score = recording.Score;
        Span<float> block = stackalloc float[2 * Block];
        Span<float> scratch = stackalloc float[Block];
        var reverb = score.Room > 0 ? new Reverb(score.Room, score.Echo) : null;
        var sounding = new List<Tone>();
        var next = 0;

        for (var frame = 0; frame < score.Frames && !recording.Discarded; frame += Block)
        {
            for (; next < score.Notes.Length && score.Notes[next].Start * Mixer.SampleRate <= frame; next++)
                sounding.Add(new Tone(score.Notes[next], NoteLevel * score.Gain, seed: next));

            block.Clear();
            for (var i = sounding.Count - 1; i >= 0; i--)
                if (!sounding[i].AddTo(block, scratch))
                    sounding.RemoveAt(i);
            reverb?.AddTo(block);

            var remaining = score.Frames - frame;
            if (remaining < FinalFadeFrames + Block)
                for (var i = 0; i < block.Length; i++)
                    block[i] *= Math.Clamp((remaining - 1 - i / 2) / FinalFadeFrames, 0, 1);
            recording.Append(block[..(2 * Math.Min(Block, remaining))]);
        }
    }
}
