namespace LetrasViajeras.Game;

/// <summary>
/// The coin counter, which opens the shop. It shows the real balance unless a flight is counting it up or down. The balance
/// stays bright and readable wherever the counter shows; only its plus tells whether a press would open the shop.
/// </summary>
sealed class CoinButton : Button
{
    public readonly Picture Coin = Icons.Of("coin", 88).At(Anchor.Left, 36, 0);
    public readonly Label Figure = Labels.Light("", 42).Filling(86, 8, 72, 8);
    public readonly Box Plus = new Box(Theme.Green, Box.Pill) { Icons.Of("plus", 34) }.Sized(56).At(Anchor.Right, -40, 0);

    double shown = double.NaN;

    public CoinButton()
    {
        Dims = false;
        this.Sized(270, 80).At(Anchor.TopRight, -165, Theme.TopRow).With(new Box(Theme.Chip, Box.Pill).Filling(), Coin, Figure, Plus);
        Attach(new Upkeep(this));
    }

    /// <summary>Whether a press would open the shop now.</summary>
    public bool OpensShop => Pressable && TakesPointer;

    /// <summary>The upper left corner on the screen, which coin flights swing around.</summary>
    public Vector2 Corner => WorldPosition + new Vector2(-Width, Height) / 2;

    /// <summary>Shows a count of coins, rounded to a whole one; a double holds every balance exactly, where a float does not.</summary>
    public void Show(double coins)
    {
        if (coins != shown)
            Figure.Text = (shown = coins).ToString("N0");
    }

    public void ShowBalance() => Show(Owed.ShownBalance);

    static bool AnyActive<T>(Node layer) where T : Node
    {
        for (var i = 0; i < layer.Children.Count; i++)
        {
            if (layer.Children[i] is T and { Active: true })
                return true;
        }
        return false;
    }

    sealed class Upkeep(CoinButton button) : Component
    {
        protected override void OnFrame()
        {
            if (!AnyActive<CoinFlight>(Layers.canvas))
                button.ShowBalance();

            // It shows above the panels, but must not open the shop over one.
            button.TakesPointer = !AnyActive<Node>(Layers.Panels);
            button.Plus.Tint = button.OpensShop ? Color.White : Dimmed;
        }
    }
}
