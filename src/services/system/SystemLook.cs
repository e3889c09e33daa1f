namespace LetrasViajeras.Services;

/// <summary>The sober colours of whatever is not the game itself: dialogs, notices and sample ads.</summary>
static class SystemLook
{
    public static readonly Color Ink = Color.Hex(0x1D2B53);
    public static readonly Color Muted = Color.Hex(0x5C6784);
    public static readonly Color Paper = Color.Hex(0xF7F8FC);
    public static readonly Color Quiet = Color.Hex(0xE2E6F1);
    public static readonly Color Action = Color.Hex(0x2F80D6);
}
