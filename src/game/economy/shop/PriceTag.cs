namespace LetrasViajeras.Game;

/// <summary>The green pill that carries an offer's price, or says, greyed, that the store has given none.</summary>
sealed class PriceTag : Box
{
    public readonly Label PriceText = Labels.Light("", 40).Filling(20, 6, 20, 6);

    public PriceTag() : base(Theme.Green, Pill)
    {
        Lip = (Theme.EdgeOf(Theme.Green), 8);
        this.Sized(240, 84).With(PillButton.Shine(), PriceText);
    }

    /// <param name="price">As the store writes it; null while the store has not said.</param>
    public void Show(string? price) => Paint(price is null ? Theme.Muted : Theme.Green, price ?? Texts.Get("price_unknown"), price is null ? 30 : 40);

    /// <summary>Says that the offer's purchase is in the store's hands.</summary>
    public void ShowWaiting() => Paint(Theme.Blue, Texts.Get("price_waiting"), 30);

    void Paint(Color color, string text, float fontSize) =>
        (Color, Lip, PriceText.Text, PriceText.FontSize) = (color, (Theme.EdgeOf(color), 8), text, fontSize);
}
