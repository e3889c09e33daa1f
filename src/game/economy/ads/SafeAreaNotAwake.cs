namespace LetrasViajeras.Game;

/// <summary>Fits its full-screen node to the part of the screen that nothing covers, but only when asked to.</summary>
sealed class SafeAreaNotAwake : Component
{
    public (Vector2 Corner, Vector2 Size) LastSafeArea { get; private set; }

    /// <summary>A window has no notch, so all of it is safe.</summary>
    public static (Vector2 Corner, Vector2 Size) GetSafeArea() => (Vector2.Zero, Screen.Size);

    public void Refresh() => ApplySafeArea(GetSafeArea());

    public void ApplySafeArea((Vector2 Corner, Vector2 Size) r)
    {
        LastSafeArea = r;
        (Node.AnchorMin, Node.AnchorMax) = (r.Corner / Screen.Size, (r.Corner + r.Size) / Screen.Size);
    }
}
