/*
 * Runs the primary network's banner, which is addressed by its unit id and not held as an object.
 * TryShowBanner creates the banner and starts its load at the first call, and shows it only when a
 * later call finds it loaded. A failed load is tried again on the same banner through Retry.
 * DestroyBanner undoes the creation, subscriptions included, so that the next TryShowBanner starts
 * afresh.
 */
using static PelkaStudio.PelkaLibs.AdsManager.Core.AdManager;

namespace PelkaStudio.PelkaLibs.AdsManager.Core;

sealed partial class MaxAdManager
{
    /// <summary>
    /// Decides whether TryShowBanner must create the banner. It is separate from
    /// _initializationState, which covers the network as a whole.
    /// </summary>
    InitState _bannerInitializationState;
    Vector2 _bannerPosition;
    Color? _bannerBackgroundColor;
    bool _isBannerAdLoaded;
    int _retryAttemptBanner;

    public event Action? BannerAdInitialized, BannerAdDestroyed;
    public event Action? BannerAdLoaded, BannerAdLoadFailed, BannerAdShown, BannerAdClicked;

    public bool IsBannerAdVisible { get; private set; }

    static IPrimaryBanner Banner => Network.Banner;
    static string BannerAdUnitId => ADManagerSettings!.MaxBannerAdUnitId;

    public bool TryShowBanner()
    {
        if (_initializationState != InitState.Initialized)
        {
            Log.Info($"{nameof(MaxAdManager)} --> {nameof(TryShowBanner)}() --> {_initializationState}!");
            return false;
        }

        if (_bannerInitializationState == InitState.NotInitialized)
        {
            // The load has just begun, so there is nothing to show yet and the answer is false.
            InitializeBannerAds(_bannerPosition, _bannerBackgroundColor);
            return false;
        }

        if (!_isBannerAdLoaded)
        {
            Log.Info("MaxAdManager --> TryShowBanner() --> Not loaded!");
            return false;
        }

        IsBannerAdVisible = true;
        Banner.Show(BannerAdUnitId);
        BannerAdShown?.Invoke();
        return true;
    }

    public void HideBanner()
    {
        // BannerAdUnitId reads the settings without a null check, so the call is left out while
        // there are none. The flag below is cleared either way.
        if (ADManagerSettings is not null)
            Banner.Hide(BannerAdUnitId);
        IsBannerAdVisible = false;
    }

    public void DestroyBanner()
    {
        (_retryAttemptBanner, _isBannerAdLoaded, IsBannerAdVisible) = (0, false, false);
        if (ADManagerSettings is not null)
            Banner.Destroy(BannerAdUnitId);

        // The next banner subscribes anew, and would otherwise report every impression twice.
        Banner.Loaded -= OnBannerLoadedEvent;
        Banner.LoadFailed -= OnBannerAdLoadFailedEvent;
        Banner.Clicked -= OnBannerAdClickedEvent;
        Banner.RevenuePaid -= AdRevenuePaid;
        // Makes the next TryShowBanner create and subscribe again. If this stayed Initialized, the
        // destroyed banner would never be rebuilt.
        _bannerInitializationState = InitState.NotInitialized;
        BannerAdDestroyed?.Invoke();
    }

    void InitializeBannerAds(Vector2 position, Color? color)
    {
        // Subscribed before Create and Load, so that an early answer is not missed. This must run
        // once per banner, with DestroyBanner in between, or each handler would be called twice.
        Banner.Loaded += OnBannerLoadedEvent;
        Banner.LoadFailed += OnBannerAdLoadFailedEvent;
        Banner.Clicked += OnBannerAdClickedEvent;
        Banner.RevenuePaid += AdRevenuePaid;
        Banner.Create(BannerAdUnitId, position);
        // Without a colour the background is white with alpha 0, which is fully transparent.
        Banner.SetBackground(BannerAdUnitId, color ?? Color.White.WithAlpha(0));
        Banner.Load(BannerAdUnitId);
        _bannerInitializationState = InitState.Initialized;
        BannerAdInitialized?.Invoke();
    }

    void OnBannerLoadedEvent()
    {
        (_retryAttemptBanner, _isBannerAdLoaded) = (0, true);
        BannerAdLoaded?.Invoke();
    }

    void OnBannerAdLoadFailedEvent()
    {
        _isBannerAdLoaded = false;
        BannerAdLoadFailed?.Invoke();
        // Only the load is repeated. The banner and its subscriptions stay, so going through
        // InitializeBannerAds here would double them.
        this.Retry(ref _retryAttemptBanner, () => Banner.Load(BannerAdUnitId));
    }

    void OnBannerAdClickedEvent() => BannerAdClicked?.Invoke();
}
