/*
 * Starts the primary ad network once and sets up the ad kinds when it reports ready. Init hands
 * over the key and the privacy answers before it calls Initialize; the network's Initialized event
 * then prepares the ads, moves the state to Initialized and tells subscribers. Rewarded ads are
 * set up whatever the flags say, banners and interstitials only on request.
 */
using static PelkaStudio.PelkaLibs.AdsManager.Core.AdManager;

namespace PelkaStudio.PelkaLibs.AdsManager.Core;

/// <summary>The adapter of the primary ad network: it keeps one ad of each kind loaded, and shows it on request.</summary>
sealed partial class MaxAdManager : Component
{
    InitState _initializationState;
    Action<bool>? _audioMuteStateSetter;

    public event Action? Initialized;
    public event Action<string, Impression>? AdRevenuePaid;

    static IPrimaryAds Network => Outside.Get<IPrimaryAds>();
    static string SDKKey => Settings.Text("Ads:Primary:Key");

    public void Init(
        Vector2 bannerPosition,
        bool initializeBannerView,
        bool initializeInterstitialAd,
        Color? bannerBackgroundColor,
        Action<bool> audioMuteStateSetter,
        bool cmpDoNotSell,
        bool hasUserConsent)
    {
        // A second call is ignored, even while the first still waits for the network, so the
        // handler below is attached once.
        if (_initializationState != InitState.NotInitialized)
            return;
        _initializationState = InitState.Initializing;
        (_bannerPosition, _bannerBackgroundColor) = (bannerPosition, bannerBackgroundColor);
        _audioMuteStateSetter = audioMuteStateSetter;

        Network.Initialized += () =>
        {
            if (initializeBannerView)
                InitializeBannerAds(_bannerPosition, _bannerBackgroundColor);
            if (initializeInterstitialAd)
                InitializeInterstitialAds();
            InitializeRewardedAds();
            // Set before the event is raised, so that a subscriber calling ShowRewardedAd from its
            // handler gets past the state check.
            _initializationState = InitState.Initialized;
            Initialized?.Invoke();
        };
        Network.Key = SDKKey;
        UpdateConsent(hasUserConsent);
        Network.DoNotSell = cmpDoNotSell;
        Network.InspectsCreatives = false;
        Network.Initialize();
    }

    public static void UpdateConsent(bool hasUserConsent) => Network.HasUserConsent = hasUserConsent;

    public void ShowMediationDebugger()
    {
        if (_initializationState == InitState.Initialized)
            Network.ShowDiagnostics();
    }
}
