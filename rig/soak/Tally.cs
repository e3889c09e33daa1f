namespace LetrasViajeras.Rig;

/// <summary>What a player should have, counted from the rules. The prices are written out on purpose, apart from the game's own.</summary>
sealed class Tally(Player game)
{
    readonly Dictionary<string, (int Price, int Free)> boosters = new() { ["bulb"] = (40, 0), ["target"] = (100, 2), ["stars"] = (200, 2) };

    public int Coins { get; set; } = 200;
    public int Score { get; set; }

    /// <summary>What a daily puzzle pays for taking the month's stars from one total to another.</summary>
    public static int StarGift(int before, int after) => before >= 50
        ? 5 * (after - before)
        : new (int Stars, int Coins)[] { (5, 25), (15, 50), (30, 100), (50, 500) }
            .Where(gift => before < gift.Stars && gift.Stars <= after).Sum(gift => gift.Coins);

    /// <summary>Takes a free use of the booster with that icon, or else its price if there is enough.</summary>
    public bool TryPayFor(string booster)
    {
        var (price, free) = boosters[booster];
        if (free > 0)
            boosters[booster] = (price, free - 1);
        else if (Coins >= price)
            Coins -= price;
        else
            return false;
        return true;
    }

    /// <summary>Lets the coins in flight land, and compares.</summary>
    public void Check(string when)
    {
        game.WaitUntil(() => !Layers.canvas.OfType<CoinFlight>().Any(), "the coins to land").Wait(0.1f);
        SoakFailure.Unless(
            (game.Coins, game.CoinsShown, game.Score) == (Coins, $"{Coins:N0}", Score),
            () => $"The tally {when} is {this}, but the game has {game.Score} and {game.Coins}, shown as {game.CoinsShown}.");
    }

    public override string ToString() => $"score {Score} and {Coins} coins";
}
