namespace LetrasViajeras.Game;

/// <summary>The round white button with an icon.</summary>
class RoundButton : Button
{
    public readonly Box Face = new Box(Color.White, Box.Pill) { Lip = (Theme.Shadow, 4) }.Filling();

    public RoundButton(Node icon, float diameter = Theme.RoundButton) => this.Sized(diameter).With(Face, icon).Named(icon.Name);

    /// <summary>Writes a name under the button.</summary>
    public RoundButton Captioned(string text) =>
        this.With(new Label(text, 31, Color.White) { Shadow = Theme.Shadow }.Sized(190, 0).At(Anchor.Bottom, 0, -42));
}
