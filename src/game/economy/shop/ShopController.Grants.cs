namespace LetrasViajeras.Game;

// What a purchase brings. It is the player's at once; the flight only shows it.
sealed partial class ShopController
{
    public static void SetAndSaveHintCosts(int hintcount)
    {
        PickUpHintController.instance.FreePickUpHintCount += hintcount;
        MultiHintController.instance.FreeMultiHintCount += hintcount;
        RandomHintController.instance.FreeRandomHintCount += hintcount;
        PickUpHintController.instance.SetPickUpHintButtonCost();
        MultiHintController.instance.SetMultiHintButtonCost();
        RandomHintController.instance.SetRandomHintButtonCost();
    }

    public void BuyCoinSucces(int coinGroup) => CoinFlight.Start(flight => AnimateCoinIAP(flight, coinGroup));

    public void BuyBundleSucces(int bundleGroup)
    {
        if (Offers.Bundles.ElementAtOrDefault(bundleGroup - 1) is not { } bundle)
            return;
        if (bundle.Day is { } day)
            Run(StoreDay(day));
        BuyBundle(bundle.Hints, bundle.Coins);
    }

    /// <summary>
    /// Keeps the day of the purchase with what it brings, from the date in hand, so that an end of the run while the date
    /// is asked for again never offers a bundle sold once a second time; the day after the answer then takes its place. Both
    /// are today as the daily features take it, which only moves forward: a server's answer on an earlier day, or years
    /// ahead, is never the day of a purchase.
    /// </summary>
    static IEnumerator<Wait> StoreDay(SavedDay day)
    {
        var timer = TimerController.instance;
        day.Write(timer.TodayOrClock);
        yield return Wait.For(timer.Run(timer.GetCurrentDate()));
        if (timer.Today is { } today)
            day.Write(today);
    }

    void BuyBundle(int hints, int coins)
    {
        SetAndSaveHintCosts(hints);
        CoinFlight.Start(flight => NewAnimationForShop(flight, coins));
    }

    IEnumerator<Wait> AnimateCoinIAP(CoinFlight flight, int coinGroup)
    {
        var packs = Offers.PackCoins;
        if (coinGroup < 1 || coinGroup > packs.Length)
            Log.Info("Invalid group number");
        return FlyPurchase(flight, packs.ElementAtOrDefault(coinGroup - 1), icons: 10, _ => "coin");
    }

    IEnumerator<Wait> NewAnimationForShop(CoinFlight flight, int coins) =>
        FlyPurchase(flight, coins, icons: 20, i => i % 4 == 0 ? "bulb" : i % 5 == 0 ? "stars" : i % 6 == 0 ? "target" : "coin");

    IEnumerator<Wait> FlyPurchase(CoinFlight flight, int coins, int icons, Func<int, string> iconAt)
    {
        SaveCredit(coins);
        SoundManager.instance.PlaySoundFx("coinfirst");
        for (var i = 0; i < icons; i++)
        {
            FlyFromMiddle(flight, worth: (double)coins / icons, ShopButton.Height, iconAt(i));
            yield return i < icons - 1 ? Wait.Frame : Wait.Seconds(1);
        }
    }
}
