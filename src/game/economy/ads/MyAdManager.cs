namespace PelkaStudio.PelkaLibs.AdsManager.CustomizableScripts;

/// <summary>
/// The game's side of the ad library: it starts the library once consent allows, with the game's rules, and lets no request
/// through while the player's answer rules ads out.
/// </summary>
sealed class MyAdManager : Component
{
    /// <summary>Whether the game has asked for the banner since it last hid it, so that a consent given later brings it.</summary>
    static bool _isBannerWanted;

    static MyAdManager() => PerRun.Track(typeof(MyAdManager));

    public AdManagerSettings adManagerSettings { get; init; } = new();

    public static bool IsInterstitialAdReady => MayRequestAds && AdManager.Instance.IsInterstitialAdReady;
    public static bool IsRewardedAdReady => MayRequestAds && AdManager.Instance.IsRewardedAdReady;
    public static bool IsBannerViewVisible => AdManager.Instance.IsBannerViewVisible;
    public static bool ShouldDisplayBannerView => AdManager.Instance.ShouldDisplayBannerView;

    static bool MayRequestAds => PelkaGdprManager.MayRequestAds;

    public static void ShowBanner()
    {
        _isBannerWanted = true;
        if (MayRequestAds)
            AdManager.Instance.ShowBanner();
    }

    public static void HideBanner()
    {
        _isBannerWanted = false;
        AdManager.Instance.HideBanner();
    }

    public static void DestroyBanner()
    {
        _isBannerWanted = false;
        AdManager.Instance.DestroyBanner();
    }

    public static void ShowInterstitial(Action<bool>? onComplete = null)
    {
        if (MayRequestAds)
            AdManager.Instance.ShowInterstitial(onComplete);
        else
            onComplete?.Invoke(false);
    }

    /// <summary>Without consent the answer is the one the library gives before it has started.</summary>
    public static void ShowRewardedAd(Action<AdManager.RewardedAdResult>? onComplete = null)
    {
        if (MayRequestAds)
            AdManager.Instance.ShowRewardedAd(onComplete);
        else
            onComplete?.Invoke(AdManager.RewardedAdResult.NotInitialized);
    }

    public static Task<bool> ShowInterstitialAsync(Action<bool>? onComplete = null) =>
        AdCallbacks.AsTask(ShowInterstitial, onComplete);

    public static Task<AdManager.RewardedAdResult> ShowRewardedAdAsync(Action<AdManager.RewardedAdResult>? onComplete = null) =>
        AdCallbacks.AsTask(ShowRewardedAd, onComplete);

    protected override void OnCreate() => Scene.Keep(Node);

    protected override void OnStart()
    {
        Log.Info("MyAdManager Started...");
        PelkaGdprManager.AnswerChanged += OnAnswerChanged;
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
            PelkaGdprManager.IsDoNotSell,
            PelkaGdprManager.HasUserConsent));
    }

    protected override void OnDestroy() => PelkaGdprManager.AnswerChanged -= OnAnswerChanged;

    // A refusal takes the banner down at once; a consent brings it back where the game had asked for it.
    static void OnAnswerChanged()
    {
        var core = AdManager.Instance;
        core.UpdateConsent(PelkaGdprManager.HasUserConsent);
        if (!MayRequestAds)
            core.DestroyBanner();
        else if (_isBannerWanted)
            core.ShowBanner();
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
