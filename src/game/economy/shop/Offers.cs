using static LetrasViajeras.Game.RemoteConfigController;

namespace LetrasViajeras.Game;

/// <summary>What the packs and bundles hold at present, in the order of their numbers.</summary>
static class Offers
{
    public const string StarterDayKey = "StarterBundleDate";

    public static int[] PackCoins => [CoinPack1, CoinPack2, CoinPack3, CoinPack4, CoinPack5, CoinPack6];

    public static Bundle[] Bundles =>
    [
        new(StarterKitCoinCount, StarterKitHintCount, new(StarterDayKey, "StarterBundleYear")),
        new(DailyBundleCoinCount, DailyBundleHintCount, new("DailyBundleDate", "DailyBundleYear")),
        new(WeeklyBundleCoinCount, WeeklyBundleHintCount, new("WeeklyBundleDate", "WeeklyBundleYear")),
        new(SuperBundleCoinCount, SuperBundleHintCount, null),
    ];

    /// <param name="Hints">Free uses of each booster.</param>
    /// <param name="Day">The day it was bought on, with its year, if it is kept. A save from before the year was kept has the day alone.</param>
    public sealed record Bundle(int Coins, int Hints, SavedDay? Day);
}
