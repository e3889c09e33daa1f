namespace LetrasViajeras.Game;

/// <summary>The game's kinds of button.</summary>
static class Buttons
{
    public static PillButton Primary(string text, float fontSize = 48) => new(text, Theme.Green, fontSize);

    public static PillButton Secondary(string text, float fontSize = 48) => new(text, Theme.Blue, fontSize);

    /// <summary>A round button with a coloured icon.</summary>
    public static RoundButton Round(string icon, float diameter = Theme.RoundButton) => new(Icons.Of(icon, diameter * 0.62f), diameter);

    /// <summary>A round button with one of the white icons in navy.</summary>
    public static RoundButton Glyph(string icon, float diameter = Theme.TopButton) =>
        new(Icons.Of(icon, diameter * 0.54f, Theme.Navy), diameter);

    /// <summary>The button that doubles a reward for watching a video.</summary>
    public static PillButton Video(string text)
    {
        var button = Primary(text).Sized(560, 128).With(Icons.Of("video", 68).At(Anchor.Left, 82, 0));
        button.Caption.Filling(130, 8, 40, 8);
        return button;
    }
}
