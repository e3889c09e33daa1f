namespace LetrasViajeras.Platform;

/// <summary>A rectangle of window pixels, measured from the top left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);

/// <summary>How the game's screen lies in a window: as large as fits, centred.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    public float PixelsPerUnit => MathF.Min(Width / Screen.Size.X, Height / Screen.Size.Y);

    internal Matrix3x2 ScreenToPixels => new(
        PixelsPerUnit, 0, 0, -PixelsPerUnit,
        MathF.Round((Width - Screen.Width * PixelsPerUnit) / 2),
        MathF.Round((Height - Screen.Height * PixelsPerUnit) / 2) + Screen.Height * PixelsPerUnit);

    public Vector2 ToPixels(Vector2 screen) => Vector2.Transform(screen, ScreenToPixels);

    public Vector2 ToScreen(Vector2 pixel) =>
        Matrix3x2.Invert(ScreenToPixels, out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;
}
