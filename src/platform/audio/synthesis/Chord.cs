namespace LetrasViajeras.Platform;

/// <summary>A harmony from which accompanying parts pick their notes. Its steps are semitones over the root.</summary>
sealed record Chord(float Root, int[] Steps)
{
    /// <summary>Every tone, within the octave that starts at <paramref name="lowest"/>, so that voices barely move.</summary>
    public IEnumerable<float> Voicing(float lowest) => Steps.Select(step => Above(lowest, Root + step)).Order();

    /// <summary>The tone of one degree, counted from the first root at or above <paramref name="lowest"/>.</summary>
    public float Degree(string degree, float lowest) => Above(lowest, Root) + degree switch
    {
        "1" => 0,
        "3" => Steps[1],
        "5" => Steps[2],
        "7" => Steps.Length > 3 ? Steps[3] : 12,
        "8" => 12,
        "9" => 14,
        "10" => 12 + Steps[1],
        "12" => 12 + Steps[2],
        "-5" => Steps[2] - 12,
        _ => throw new FormatException($"\"{degree}\" is not a degree of a chord"),
    };

    static float Above(float lowest, float pitch) => pitch + 12 * MathF.Ceiling((lowest - pitch) / 12);
}
