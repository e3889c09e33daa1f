/*
 * Owns one adapter for each ad network and sits between them and the game. Instance spawns the
 * component, and OnCreate puts both adapters on its node and keeps that node across scenes. Init
 * then stores the game's rules, subscribes to the adapters and starts them; from there on their
 * events drive the handlers that choose between networks or pass news outward.
 */
namespace PelkaStudio.PelkaLibs.AdsManager.Core;

/// <summary>The mediation core: for each kind of ad it decides which of the two networks shows it.</summary>
sealed partial class AdManager : Component
{
    static AdManager? _instance;

    readonly MaxAdManager _maxAdManager = new();
    readonly AdMobManager _adMobManager = new();

    static AdManager() => PerRun.Track(typeof(AdManager));

    public event Action? MaxAdInitialized, AdMobInitialized;

    public enum InitState { NotInitialized, Initializing, Initialized }

    public static AdManager Instance => _instance ??= Scene.Spawn(new AdManager());

    /// <summary>Null until the library is started.</summary>
    public static AdManagerSettings? ADManagerSettings { get; private set; }

    public void Init(
        AdManagerSettings adManagerSettings,
        BannerPosition bannerPosition,
        Color? bannerBackgroundColor,
        Func<bool>? shouldLoadBannerViewGetter,
        Func<bool>? shouldShowBannerViewGetter,
        Func<bool>? shouldLoadInterstitialGetter,
        Func<bool>? shouldShowInterstitialGetter,
        Func<int>? interstitialShowIntervalGetter,
        Action<bool> audioMuteStateSetter,
        bool cmpDoNotSell,
        bool hasUserConsent)
    {
        // Has to be set before the adapters start: BackfillsInterstitials reads it below and would
        // be false while it is null.
        ADManagerSettings = adManagerSettings;
        _shouldLoadBannerViewGetter = shouldLoadBannerViewGetter;
        _shouldShowBannerViewGetter = shouldShowBannerViewGetter;
        _shouldLoadInterstitialGetter = shouldLoadInterstitialGetter;
        _shouldShowInterstitialGetter = shouldShowInterstitialGetter;
        _interstitialShowIntervalGetter = interstitialShowIntervalGetter;
        // These answers settle what the adapters are told at startup; the stored getters are asked
        // again on each request.
        var (bannerOn, interstitialOn) = (Allows(shouldLoadBannerViewGetter), Allows(shouldLoadInterstitialGetter));

        // Subscribing comes first so that an event raised during either Init finds its handler.
        // Init is meant to run once, since another call would add every handler again.
        ListenToAdapters();
        _adMobManager.Init(_adMobBannerPosition[bannerPosition], bannerOn, BackfillsInterstitials && interstitialOn, hasUserConsent);
        var position = _maxBannerPositions[bannerPosition];
        _maxAdManager.Init(position, bannerOn, interstitialOn, bannerBackgroundColor, audioMuteStateSetter, cmpDoNotSell, hasUserConsent);
    }

    /// <summary>Tells both networks the player's new answer, whether or not they have started.</summary>
    public void UpdateConsent(bool hasUserConsent)
    {
        MaxAdManager.UpdateConsent(hasUserConsent);
        AdMobManager.UpdateConsent(hasUserConsent);
    }

    protected override void OnCreate() => Scene.Keep(Node.With(_maxAdManager).With(_adMobManager));

    /// <summary>
    /// A rule that was not supplied counts as permission.
    /// </summary>
    static bool Allows(Func<bool>? rule) => rule?.Invoke() ?? true;

    static void OnMaxAdRevenuePaid(string adUnitId, Impression adInfo)
    {
        // A ServiceException from analytics is logged and goes no further, so the remaining
        // revenue handlers still run.
        try
        {
            Outside.Get<IAnalytics>().LogEvent("ad_impression", new OrderedDictionary<string, object>
            {
                ["ad_platform"] = "AppLovin",
                ["ad_source"] = adInfo.Network,
                ["ad_unit_name"] = adInfo.UnitId,
                ["ad_format"] = adInfo.Format,
                ["value"] = adInfo.Revenue,
                ["currency"] = "USD",
            });
        }
        catch (ServiceException error)
        {
            Log.Error($"{nameof(AdManager)} --> {nameof(OnMaxAdRevenuePaid)}() --> {error}");
        }
    }

    void ListenToAdapters()
    {
        _maxAdManager.Initialized += OnMaxAdInitialized;
        _maxAdManager.AdRevenuePaid += OnMaxAdRevenuePaid;
        _maxAdManager.BannerAdLoaded += OnMaxBannerAdLoaded;
        _maxAdManager.BannerAdLoadFailed += OnAnyBannerLoadFailed;
        // Handlers run in the order they were added, so AnyBannerAdLoadFailed is raised before the
        // network's own event.
        _maxAdManager.BannerAdLoadFailed += OnBannerLoadFailedMax;
        // Added ahead of the game's BannerAdShown handlers, so the fallback banner is told to hide
        // before they hear of the new one.
        _maxAdManager.BannerAdShown += OnMaxBannerAdShown;
        // Starts the interstitial interval. The fallback has no matching hook, so closing one of
        // its ads does not restart the interval.
        Outside.Get<IPrimaryAds>().Interstitial.Hidden += OnInterstitialAdClosed;
        _adMobManager.Initialized += OnAdMobInitialized;
        _adMobManager.BannerViewLoaded += OnAdMobBannerAdLoaded;
        _adMobManager.BannerViewLoadFailed += OnAnyBannerLoadFailed;
        _adMobManager.BannerViewLoadFailed += OnBannerLoadFailedAdMob;

        // These three reach only those who have subscribed by now.
        _maxAdManager.BannerAdShown += BannerAdShown;
        // Adding an event to another copies the handlers it holds at that moment, and an empty one
        // adds nothing.
        _adMobManager.BannerViewShown += BannerAdShown;
        _maxAdManager.BannerAdClicked += BannerAdClicked;
        _adMobManager.BannerViewClicked += BannerAdClicked;
        _maxAdManager.RewardedAdLoaded += RewardedAdLoaded;
        _adMobManager.RewardedAdLoaded += RewardedAdLoaded;
    }

    /// <summary>
    /// Raises the event at call time instead of copying its handlers, so those who subscribe after
    /// Init are reached too.
    /// </summary>
    void OnMaxAdInitialized() => MaxAdInitialized?.Invoke();

    void OnAdMobInitialized() => AdMobInitialized?.Invoke();
}
