/*
 * Starts the fallback network and shares out requests for rewarded videos among its units. Init
 * must come first: until the network reports back, the state is not Initialized, the array of
 * rewarded units is empty and requests to show are refused. Dispatched and LoadCallback wrap the
 * handlers given to the network, for banners, interstitials and rewarded videos alike. The
 * handlers therefore run from the dispatcher's queue, and the state may have changed since the
 * event was raised.
 */
using static PelkaStudio.PelkaLibs.AdsManager.Core.AdManager;

namespace PelkaStudio.PelkaLibs.AdsManager.Core;

/// <summary>The adapter of the fallback ad network. Whatever that reports is handed to the main thread first.</summary>
sealed partial class AdMobManager : Component
{
    InitState _initializationState;
    /// <summary>
    /// Empty until the network has started, so IsRewardedAdReady is false before then.
    /// </summary>
    RewardedAdElement[] _rewardedAdElements = [];

    public event Action? Initialized, RewardedAdLoaded, RewardedAdPaid;

    public bool IsRewardedAdReady => Array.Exists(_rewardedAdElements, static element => element.IsRewardedAdReady);

    static IFallbackAds Network => Outside.Get<IFallbackAds>();
    static string RewardedAdUnitId => ADManagerSettings!.AdMobRewardedAdUnitId;
    static string RewardedAdUnitIdSecond => ADManagerSettings!.AdMobRewardedAdUnitIdSecond;

    public void Init(Vector2 bannerViewPosition, bool initializeBannerView, bool initializeInterstitialAd, bool hasUserConsent)
    {
        // The state leaves NotInitialized at the first call, so a second one does nothing, even
        // while the start is still under way.
        if (_initializationState != InitState.NotInitialized)
            return;
        (_initializationState, _bannerViewPosition) = (InitState.Initializing, bannerViewPosition);
        Network.PausesInBackground = true;
        Network.ChildDirected = null;
        // Consent is handed over before Initialize, so the network starts with the player's answer
        // already set.
        UpdateConsent(hasUserConsent);
        Network.Initialize(Dispatched(() =>
        {
            _initializationState = InitState.Initialized;
            if (initializeBannerView)
                RequestBanner(_bannerViewPosition);
            if (initializeInterstitialAd)
                RequestInterstitialAd();
            // The order of the units is the order in which ShowRewardedAd tries them. Creating
            // each one also starts its first load.
            _rewardedAdElements = ADManagerSettings!.IsAdMob2NdRewardedBackFillUse
                ? [InitRewardedElement(RewardedAdUnitId), InitRewardedElement(RewardedAdUnitIdSecond)]
                : [InitRewardedElement(RewardedAdUnitId)];
            // Raised last, so that listeners find the state set and the rewarded units in place.
            Initialized?.Invoke();
        }));
    }

    public static void UpdateConsent(bool hasUserConsent) => Network.HasUserConsent = hasUserConsent;

    public void ShowRewardedAd(Action<RewardedAdResult> callback)
    {
        if (_initializationState != InitState.Initialized)
        {
            Log.Info($"{nameof(ShowRewardedAd)}() --> {_initializationState}!");
            callback(RewardedAdResult.NotInitialized);
        }
        else if (!_rewardedAdElements.Any(element => element.ShowRewardedAd(callback)))
        {
            // Any stops at the first unit that shows its video, so the second is asked only when
            // the first answers false. A unit that answers false has not kept the callback, so it
            // is called just once, here.
            callback(RewardedAdResult.NotLoaded);
        }
    }

    static Action Dispatched(Action handler) => () => ThreadDispatcher.AddAction(handler);

    /// <summary>
    /// The value is captured when the event is raised and reaches the handler when the queue runs.
    /// </summary>
    static Action<T> Dispatched<T>(Action<T> handler) => value => ThreadDispatcher.AddAction(() => handler(value));

    /// <summary>Sorts the answer to a load into its two outcomes, on the main thread.</summary>
    static Action<IFallbackFullScreen?, string?> LoadCallback(string kind, Action<IFallbackFullScreen> loaded, Action failed) =>
        (ad, error) => ThreadDispatcher.AddAction(() =>
        {
            // Success needs both an ad and no error. An ad that comes with an error, or neither of
            // the two, counts as a failed load.
            if (ad is not null && error is null)
            {
                Log.Info($"{kind} ad loaded with response : {ad.Response}");
                loaded(ad);
                return;
            }

            if (error is null)
                Log.Error($"Unexpected error: {kind} load event fired with null ad and null error.");
            else
                Log.Info($"{kind} ad failed to load with error : {error}");
            failed();
        });

    RewardedAdElement InitRewardedElement(string unitId)
    {
        var element = new RewardedAdElement(this, unitId);
        element.RequestRewardedAd();
        return element;
    }
}
