namespace LetrasViajeras.Platform;

/// <summary>One note, which slides from its pitch to its end pitch (semitones, middle C is 60).</summary>
readonly record struct Note(Voice Voice, float Start, float Length, float Pitch, float EndPitch, float Strength)
{
    /// <summary>Seconds until it is gone, whether by release or by decay.</summary>
    public float Audible => MathF.Min(Length + Voice.Release, Voice.Decay > 0 ? Voice.Attack + Voice.Decay : float.MaxValue);
}
