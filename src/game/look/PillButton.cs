namespace LetrasViajeras.Game;

/// <summary>The chunky button with a caption. It can be given any size.</summary>
sealed class PillButton : Button
{
    public readonly Label Caption;

    public PillButton(string text, Color color, float fontSize = 48)
    {
        Caption = Labels.Light(text, fontSize).Filling(30, 8, 30, 8);
        DimsUnclickable = true;
        this.Sized(360, 116).With(new Box(color, Box.Pill) { Lip = (Theme.EdgeOf(color), 10) }.Filling(), Shine(), Caption);
    }

    /// <summary>The gleam along the top of a pill.</summary>
    public static Box Shine() => new(Color.White.WithAlpha(0.2f), Box.Pill) { AnchorMin = new(0.1f, 0.7f), AnchorMax = new(0.9f, 0.92f) };
}
