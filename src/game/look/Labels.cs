namespace LetrasViajeras.Game;

/// <summary>The game's kinds of text.</summary>
static class Labels
{
    /// <summary>Heavy white text that reads on any picture or button.</summary>
    public static Label Light(string text, float size) => new(text, size, Color.White, Weight.ExtraBold) { Shadow = Theme.Shadow };

    /// <summary>Heavy navy text, for headings and figures on a panel.</summary>
    public static Label Dark(string text, float size) => new(text, size, Theme.Navy, Weight.ExtraBold);

    /// <summary>Running text on a panel; it wraps to the size it is given.</summary>
    public static Label Body(string text, float size = Theme.BodyText) => new(text, size, Theme.Navy, Weight.SemiBold) { Wraps = true };
}
