namespace LetrasViajeras.Game;

/// <summary>The green pill that carries an offer's price.</summary>
sealed class PriceTag : Box
{
    public readonly Label PriceText = Labels.Light("", 40).Filling(20, 6, 20, 6);

    public PriceTag() : base(Theme.Green, Pill)
    {
        Lip = (Theme.EdgeOf(Theme.Green), 8);
        this.Sized(240, 84).With(PillButton.Shine(), PriceText);
    }
}
