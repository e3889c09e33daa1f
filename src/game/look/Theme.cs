namespace LetrasViajeras.Game;

/// <summary>The colours and sizes that every view shares.</summary>
static class Theme
{
    public const float RoundButton = 120;
    public const float TopButton = 108;

    /// <summary>How far below the top edge the middle of the top row of buttons lies.</summary>
    public const float TopRow = -100;
    public const float PanelWidth = 920;
    public const float TitleText = 54;
    public const float BodyText = 44;
    public const float SmallText = 34;

    public static readonly Color Navy = Color.Hex(0x1D2B53);
    public static readonly Color Accent = Color.Hex(0xD6456B);
    public static readonly Color Gold = Color.Hex(0xFFC233);
    public static readonly Color Green = Color.Hex(0x2FB36B);
    public static readonly Color Blue = Color.Hex(0x2F80D6);
    public static readonly Color Cream = Color.Hex(0xFFF8EC);

    /// <summary>A card on a cream panel.</summary>
    public static readonly Color Sand = Color.Hex(0xF3E8D2);

    /// <summary>A panel's edge, and the empty part of a bar on it.</summary>
    public static readonly Color DeepSand = Color.Hex(0xDCCBAA);
    public static readonly Color Muted = Color.Hex(0x66708F);
    public static readonly Color Shadow = Color.Hex(0x10163A).WithAlpha(0.3f);

    /// <summary>A dark chip under white text, on any picture.</summary>
    public static readonly Color Chip = Navy.WithAlpha(0.78f);

    /// <summary>The darker edge under something of a colour.</summary>
    public static Color EdgeOf(Color color) => color * Color.Grey(0.74f);
}
