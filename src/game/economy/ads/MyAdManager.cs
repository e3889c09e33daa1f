namespace PelkaStudio.PelkaLibs.AdsManager.CustomizableScripts;

/// <summary>The game's side of the ad library: it starts the library once consent is settled, with the game's rules.</summary>
sealed class MyAdManager : Component
{
    public AdManagerSettings adManagerSettings { get; init; } = new();

    public static bool IsInterstitialAdReady => AdManager.Instance.IsInterstitialAdReady;
    public static bool IsRewardedAdReady => AdManager.Instance.IsRewardedAdReady;
    public static bool IsBannerViewVisible => AdManager.Instance.IsBannerViewVisible;
    public static bool ShouldDisplayBannerView => AdManager.Instance.ShouldDisplayBannerView;

    public static void ShowBanner() => AdManager.Instance.ShowBanner();

    public static void HideBanner() => AdManager.Instance.HideBanner();

    public static void DestroyBanner() => AdManager.Instance.DestroyBanner();

    public static void ShowInterstitial(Action<bool>? onComplete = null) => AdManager.Instance.ShowInterstitial(onComplete);

    public static void ShowRewardedAd(Action<AdManager.RewardedAdResult>? onComplete = null) =>
        AdManager.Instance.ShowRewardedAd(onComplete);

    public static Task<bool> ShowInterstitialAsync(Action<bool>? onComplete = null) =>
        AdCallbacks.AsTask(ShowInterstitial, onComplete);

    public static Task<AdManager.RewardedAdResult> ShowRewardedAdAsync(Action<AdManager.RewardedAdResult>? onComplete = null) =>
        AdCallbacks.AsTask(ShowRewardedAd, onComplete);

    protected override void OnCreate() => Scene.Keep(Node);

    protected override void OnStart()
    {
        Log.Info("MyAdManager Started...");
        PelkaGdprManager.Instance.Init(() => AdManager.Instance.Init(
            adManagerSettings,
            AdManager.BannerPosition.BottomCenter,
            Color.White.WithAlpha(0),
            shouldLoadBannerViewGetter: BannerGateIsOpen,
            shouldShowBannerViewGetter: BannerGateIsOpen,
            shouldLoadInterstitialGetter: InterstitialGateIsOpen,
            shouldShowInterstitialGetter: InterstitialGateIsOpen,
            interstitialShowIntervalGetter: null,
            MuteMusic,
            PelkaGdprManager.IsDoNotSell));
    }

    static bool BannerGateIsOpen() => !StaticGameDataController.IsAdsRemoved(StaticGameDataController.BannerAds);

    static bool InterstitialGateIsOpen() => !StaticGameDataController.IsAdsRemoved(StaticGameDataController.InterstitialAds);

    static void MuteMusic(bool mute)
    {
        if (mute)
            SoundManager.instance.PauseBgMusic();
        else
            SoundManager.instance.PlayBgMusic();
    }
}
