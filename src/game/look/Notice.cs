namespace LetrasViajeras.Game;

/// <summary>A small card with a line or two, which takes no input.</summary>
sealed class Notice : Box
{
    readonly Label text = Labels.Body("", 42).Filling(36, 24, 36, 24);

    public Notice() : base(Theme.Cream, 40)
    {
        Lip = (Theme.DeepSand, 10);
        this.Sized(680, 230).With(text);
    }

    /// <summary>Pops up with a text, in front of its siblings.</summary>
    public Tween Show(string message)
    {
        text.Text = message;
        BringToFront();
        this.CancelTweens();
        return this.PopIn(0.35f);
    }
}
