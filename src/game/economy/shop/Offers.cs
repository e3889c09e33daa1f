using static LetrasViajeras.Game.RemoteConfigController;

namespace LetrasViajeras.Game;

/// <summary>What the packs and bundles hold at present, in the order of their numbers.</summary>
static class Offers
{
    public const string StarterDayKey = "StarterBundleDate";

    public static int[] PackCoins => [CoinPack1, CoinPack2, CoinPack3, CoinPack4, CoinPack5, CoinPack6];

    public static Bundle[] Bundles =>
    [
        new(StarterKitCoinCount, StarterKitHintCount, StarterDayKey),
        new(DailyBundleCoinCount, DailyBundleHintCount, "DailyBundleDate"),
        new(WeeklyBundleCoinCount, WeeklyBundleHintCount, "WeeklyBundleDate"),
        new(SuperBundleCoinCount, SuperBundleHintCount, null),
    ];

    /// <param name="Hints">Free uses of each booster.</param>
    /// <param name="DayKey">The preference that keeps the day it was bought on, if any.</param>
    public sealed record Bundle(int Coins, int Hints, string? DayKey);
}
