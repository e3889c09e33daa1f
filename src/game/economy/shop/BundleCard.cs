namespace LetrasViajeras.Game;

/// <summary>A bundle of coins and boosters in the shop. All of it is the button.</summary>
sealed class BundleCard : Button
{
    public readonly Label CoinCount = Count();
    public readonly Label RandomHintCount = Count();
    public readonly Label PickUpHintCount = Count();
    public readonly Label MultiHintCount = Count();
    public readonly PriceTag PriceBg = new PriceTag().At(Anchor.Right, -146, -30);

    /// <summary>Shows only while the bundle is greyed out.</summary>
    public readonly Label TimerText = Labels.Light("", 34).Sized(260, 50).At(Anchor.TopRight, -146, -36).Hidden();

    public BundleCard(string title, Color color)
    {
        PressedScale = 0.98f;
        this.Sized(ShopView.RowWidth, 262).With(
            new Box(color, 36).Filling(),
            new Box(Theme.Sand, 30).Filling(7, 7, 7, 70),
            Labels.Light(title, 38).Sized(400, 54).At(Anchor.Top, 0, -36),
            TimerText,
            new Row(gap: 4)
            {
                Item("coin", CoinCount, 176),
                Item("bulb", RandomHintCount),
                Item("target", PickUpHintCount),
                Item("stars", MultiHintCount),
            }.At(-130, -32),
            PriceBg);
    }

    public void Show(Offers.Bundle bundle, string? price)
    {
        CoinCount.Text = $"x{bundle.Coins:N0}";
        PriceBg.Show(price);
        RandomHintCount.Text = PickUpHintCount.Text = MultiHintCount.Text = $"x{bundle.Hints:N0}";
    }

    /// <summary>Updates a timer that is showing, and puts the bundle back on sale when it has run out.</summary>
    public void ShowTimeLeft(double seconds, string format)
    {
        if (!TimerText.Active)
            return;
        if (seconds > 0)
            TimerText.Text = TimeSpan.FromSeconds(seconds).ToString(format);
        else
            (TimerText.Active, Interactable) = (false, true);
    }

    static Label Count() => Labels.Dark("", 38);

    static Node Item(string icon, Label count, float width = 136) =>
        new Node { Icons.Of(icon, 92).At(0, 26), count.Sized(width, 50).At(0, -50) }.Sized(width, 160);
}
