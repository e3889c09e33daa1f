namespace LetrasViajeras.Platform;

/// <summary>A cubic curve. Mind the order: the control point near the start comes first.</summary>
public readonly record struct Bezier(Vector2 Start, Vector2 NearStart, Vector2 NearEnd, Vector2 End)
{
    public Vector2 At(float t)
    {
        var u = 1 - t;
        return u * u * u * Start + 3 * u * u * t * NearStart + 3 * u * t * t * NearEnd + t * t * t * End;
    }
}
