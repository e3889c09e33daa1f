namespace LetrasViajeras.Platform;

/// <summary>The screen as the game sees it, whatever the window's size: origin bottom left, y upward.</summary>
public static class Screen
{
    public const float Dpi = 320;

    static Screen() => PerRun.Track(typeof(Screen));

    public static Vector2 Size { get; internal set; } = new(1080, 1920);
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static Vector2 Centre => Size / 2;
}
