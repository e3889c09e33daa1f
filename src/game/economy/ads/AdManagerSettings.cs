/*
 * Holds the unit ids and switches that the ad code reads. The switches and the primary network's
 * ids are read once, when the object is built. The fallback network's ids are worked out at each
 * access through FallbackUnit, which gives a test unit while test mode is on.
 */
namespace PelkaStudio.PelkaLibs.AdsManager.Core;

/// <summary>The unit ids and switches of the two ad networks, from the settings.</summary>
sealed class AdManagerSettings
{
    public bool IsAdMobInterstitialBackFillUse { get; } = Settings.Flag("Ads:Fallback:BackfillsInterstitials");
    public bool IsAdMob2NdRewardedBackFillUse { get; } = Settings.Flag("Ads:Fallback:UsesSecondRewarded");
    public bool IsAdMobTestModeActive { get; } = Settings.Flag("Ads:Fallback:TestMode");

    public string MaxBannerAdUnitId { get; } = Settings.Text("Ads:Primary:Units:Banner");
    public string MaxInterstitialAdUnitId { get; } = Settings.Text("Ads:Primary:Units:Interstitial");
    public string MaxRewardedAdUnitId { get; } = Settings.Text("Ads:Primary:Units:Rewarded");

    public string AdMobBannerAdUnitId => FallbackUnit("Banner", AdMobBannerAdTestID);
    public string AdMobInterstitialAdUnitId => FallbackUnit("Interstitial", AdMobInterstitialAdTestID);
    public string AdMobRewardedAdUnitId => FallbackUnit("Rewarded", AdMobRewardedAdTestID);
    /// <summary>
    /// In test mode this equals AdMobRewardedAdUnitId, since both pass the same test id.
    /// </summary>
    public string AdMobRewardedAdUnitIdSecond => FallbackUnit("SecondRewarded", AdMobRewardedAdTestID);

    static string AdMobBannerAdTestID => Settings.Text("Ads:Fallback:TestUnits:Banner");
    static string AdMobInterstitialAdTestID => Settings.Text("Ads:Fallback:TestUnits:Interstitial");
    static string AdMobRewardedAdTestID => Settings.Text("Ads:Fallback:TestUnits:Rewarded");

    /// <summary>
    /// With test mode off, "Banner" reads Ads:Fallback:Units:Banner; with it on, the name goes
    /// unused and testId comes back.
    /// </summary>
    string FallbackUnit(string name, string testId) =>
        IsAdMobTestModeActive ? testId : Settings.Text($"Ads:Fallback:Units:{name}");
}
