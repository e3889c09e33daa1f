namespace LetrasViajeras.Game;

sealed partial class ShopController
{
    const float FlightSeconds = 0.75f;

    /// <summary>Where flying coins land.</summary>
    public Node coinposofshop => ShopButton.Coin;

    public static void SaveCredit(int coinCount)
    {
        var progress = GameDataController.instance;
        progress.credit = (int)Math.Min(int.MaxValue, (long)progress.credit.Value + coinCount);
        progress.SaveCredit();
    }

    /// <summary>Pays a reward: it is saved at once, and nine coins fly to the counter, which counts up as they land.</summary>
    /// <param name="saved">The part of the reward that was saved before, which the flight only shows.</param>
    public Routine AnimateCoin(int coincount, Owed? saved = null) => CoinFlight.Start(flight => FlyReward(flight, coincount, saved));

    IEnumerator<Wait> FlyReward(CoinFlight flight, int coincount, Owed? saved)
    {
        const int Coins = 9;
        var reward = Owed.Coins(coincount - (saved?.Amount ?? 0), flight);
        yield return Wait.Seconds(0.5f);

        flight.Tally = Owed.ShownBalance;
        SoundManager.instance.PlaySoundFx("coinfirst");
        for (var i = 0; i < Coins; i++)
        {
            FlyFromMiddle(flight, worth: (double)coincount / Coins);
            yield return i < Coins - 1 ? Wait.Frame : Wait.Seconds(1);
        }
        reward.Settle();
        saved?.Settle();
    }

    void FlyFromMiddle(CoinFlight flight, double worth, float size = CoinFlight.CoinSize, string icon = "coin")
    {
        var reach = Screen.Width / 3;
        var coin = flight.Launch(Screen.Centre + new Vector2(Chance.Between(-reach, reach), Chance.Between(-reach, reach)), size, icon);
        coin.FlyTo(coinposofshop, FlightSeconds, Ease.InQuad).Then(() =>
        {
            SoundManager.instance.PlayIncreaseCoin(FlightSeconds);
            coin.After(0.1f, coin.Destroy);
            flight.Land(worth);
        });
    }
}
