using Pelka.PelkaLibs.AntiCheat.Core;

namespace LetrasViajeras.Game;

/// <summary>Holds the highest puzzle where the ad library can read it without the progress component.</summary>
static class StaticGameDataController
{
    public const int BannerAds = 1;
    public const int InterstitialAds = 2;

    static SafeInt _highestPuzzleIndex = 0;

    static StaticGameDataController() => PerRun.Track(typeof(StaticGameDataController));

    /// <summary>The first regular puzzle never completed; the number of puzzles once all are.</summary>
    public static SafeInt highestPuzzleIndex
    {
        get => _highestPuzzleIndex;
        set => _highestPuzzleIndex = SavedNumber.Highest.Save(value);
    }

    public static void InitHighestPuzzleIndex() => _highestPuzzleIndex = SavedNumber.Highest.Load(0);

    /// <summary>Whether ads of a kind are still kept off because the player has not come far enough.</summary>
    public static bool IsAdsRemoved(int adsno) => adsno switch
    {
        BannerAds => highestPuzzleIndex < RemoteConfigController.banner_ads_begin,
        InterstitialAds => highestPuzzleIndex < FirebaseRemoteConfigController.InterstitialStartLevel,
        _ => false,
    };
}
