namespace LetrasViajeras.Tools;

/// <summary>What a job yields after each step. The window runs one step a frame; the command line all at once.</summary>
readonly record struct Progress(int Done, int Total)
{
    public static readonly Progress Complete = new(1, 1);

    public float Fraction => Total == 0 ? 0 : (float)Done / Total;
}
