/*
 * Lays out one coin pack as a single large button: the constructor picks the picture by pack
 * number, and Show fills in the texts, which are empty before.
 */
namespace LetrasViajeras.Game;

/// <summary>A pack of coins in the shop. All of it is the button.</summary>
sealed class PackCard : Button
{
    public readonly Label CoinCount = Labels.Dark("", 52).Sized(260, 64).At(0, -52);
    public readonly Label InfoText = new Label("", 29, Theme.Accent, Weight.ExtraBold).Sized(260, 40).At(Anchor.Top, 0, -34);
    public readonly PriceTag PriceBg = new PriceTag().At(Anchor.Bottom, 0, 68);

    public PackCard(int number) => this.Sized(292, 412).With(
        new Box(Theme.Sand, 36).Filling(),
        new Picture($"Art/ui/coins{number}").Sized(184).At(0, 66),
        InfoText,
        CoinCount,
        PriceBg);

    public void Show(int coins, string? price, string info)
    {
        (CoinCount.Text, InfoText.Text) = ($"{coins:N0}", info);
        // A null price is passed on as it is; PriceTag then turns grey and shows its text for an
        // unknown price.
        PriceBg.Show(price);
    }
}
