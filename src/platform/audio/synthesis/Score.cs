namespace LetrasViajeras.Platform;

/// <summary>The notes of one clip in playing order, and the room they sound in. Times are in seconds.</summary>
sealed class Score(Note[] notes, float length, float gain, float room, float echo)
{
    const float LongestEffect = 10;

    public static readonly Score Silence = new([], 0, 0, 0, 0);

    public Note[] Notes => notes;
    public float Gain => gain;

    /// <summary>How much reverberation is mixed in.</summary>
    public float Room => room;

    /// <summary>How long the reverberation takes to die away.</summary>
    public float Echo => echo;

    public bool IsTheme => length > LongestEffect;

    /// <summary>The frames of the written bars, after which a loop starts over.</summary>
    public int LoopFrames { get; } = (int)MathF.Ceiling(length * Mixer.SampleRate);

    /// <summary>The frames until the last note and its reverberation are gone; more than <see cref="LoopFrames"/>.</summary>
    public int Frames { get; } = notes.Length == 0 ? 0 : (int)(Mixer.SampleRate
        * (MathF.Max(length, notes.Max(note => note.Start + note.Audible) + (room > 0 ? echo / 2 : 0)) + 0.01f));
}
