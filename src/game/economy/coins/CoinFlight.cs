namespace LetrasViajeras.Game;

/// <summary>Coins on their way to the counter. While a flight lasts, the counter shows the flight's own tally.</summary>
sealed class CoinFlight : Node
{
    public const float CoinSize = 84;

    CoinFlight() => Tally = Owed.ShownBalance;

    /// <summary>What the counter shows; it starts where the counter stands.</summary>
    public double Tally { get; set; }

    /// <summary>Runs the steps of a flight, which ends with them and does not depend on whoever started it.</summary>
    public static Routine Start(Func<CoinFlight, IEnumerator<Wait>> steps)
    {
        var flight = Layers.canvas.Add(new CoinFlight());
        return flight.Run(flight.Fly(steps(flight)));
    }

    /// <summary>A coin, or another icon, at a screen position.</summary>
    public Picture Launch(Vector2 from, float size = CoinSize, string icon = "coin")
    {
        var coin = Add(Icons.Of(icon, size));
        coin.WorldPosition = from;
        return coin;
    }

    /// <summary>Counts coins in.</summary>
    public void Land(double coins) => ShopController.instance.ShopButton.Show(Tally += coins);

    IEnumerator<Wait> Fly(IEnumerator<Wait> steps)
    {
        yield return Wait.For(steps);
        Destroy();
    }
}
