/*
 * Keeps one full-screen ad of the fallback network loaded and answers each request to show it with
 * true or false. A request that finds no ad to show is answered false at once and at most starts a
 * load. Otherwise the callback waits in _interstitialAdCallback until the ad has closed or failed
 * to show. Both of those endings fetch the next ad before they answer.
 */
using static PelkaStudio.PelkaLibs.AdsManager.Core.AdManager;

namespace PelkaStudio.PelkaLibs.AdsManager.Core;

sealed partial class AdMobManager
{
    IFallbackFullScreen? _interstitialAd;
    /// <summary>
    /// Set from the moment an ad is told to show until its answer is given, so a non-null value
    /// also means that an ad is in use.
    /// </summary>
    Action<bool>? _interstitialAdCallback;
    bool _isInterstitialAdLoading;
    int _retryAttemptInterstitialAd;

    public event Action? InterstitialAdPaid;

    public bool IsInterstitialReady => _interstitialAd is { CanShow: true };

    static string InterstitialAdUnitId => ADManagerSettings!.AdMobInterstitialAdUnitId;

    public void ShowInterstitial(Action<bool> onComplete)
    {
        if (_interstitialAd is { CanShow: true })
        {
            // Stored before Show, because the handlers that answer it may run as soon as the ad is
            // told to show.
            _interstitialAdCallback = onComplete;
            _interstitialAd.Show();
            return;
        }

        if (_initializationState != InitState.Initialized)
            Log.Info("ShowInterstitial() --> Not initialized!");
        else if (_interstitialAd is null || !_isInterstitialAdLoading)
            RequestInterstitialAd();
        // Reached only when nothing was shown. A load started above does not serve this request:
        // its ad waits for the next one.
        onComplete(false);
    }

    void RequestInterstitialAd()
    {
        try
        {
            // Destroying a held ad clears the loading flag, so this has to come before the flag is
            // set.
            DestroyInterstitialAd();
            Log.Info("Loading interstitial ad.");
            _isInterstitialAdLoading = true;
            Network.LoadInterstitial(
                InterstitialAdUnitId, LoadCallback("Interstitial", HandleInterstitialAdLoaded, HandleInterstitialAdFailedToLoad));
        }
        catch (ServiceException error)
        {
            // The exception ends here, so the handlers that request the next ad still go on to
            // answer their callback.
            Log.Error($"RequestInterstitialAd() --> {error}");
        }
    }

    void DestroyInterstitialAd()
    {
        if (_interstitialAd is null)
            return;
        Log.Info("Destroying interstitial ad.");
        _interstitialAd.Destroy();
        (_interstitialAd, _isInterstitialAdLoading) = (null, false);
    }

    void RegisterEventHandlersForInterstitial(IFallbackFullScreen ad)
    {
        ad.Closed += Dispatched(HandleInterstitialAdClosed);
        ad.FailedToShow += Dispatched<string>(HandleInterstitialAdFailedToShow);
        ad.Paid += Dispatched<AdPayment>(HandleInterstitialAdPaid);
    }

    void HandleInterstitialAdLoaded(IFallbackFullScreen ad)
    {
        // Each loaded ad is a new object, so it gets its own handlers before it is stored and can
        // be shown.
        RegisterEventHandlersForInterstitial(ad);
        (_interstitialAd, _retryAttemptInterstitialAd, _isInterstitialAdLoading) = (ad, 0, false);
    }

    void HandleInterstitialAdFailedToLoad()
    {
        _isInterstitialAdLoading = false;
        this.Retry(ref _retryAttemptInterstitialAd, () =>
        {
            // A retry left over from earlier failures must not destroy the ad on the screen, whose answer the game awaits.
            if (_interstitialAdCallback is null)
                RequestInterstitialAd();
        });
    }

    void HandleInterstitialAdClosed()
    {
        Log.Info("Interstitial ad full screen content closed.");
        // The closed ad is destroyed and the field emptied first, so a callback that asks for
        // another ad at once cannot find the spent one.
        RequestInterstitialAd();
        AdCallbacks.Settle(ref _interstitialAdCallback, true);
    }

    void HandleInterstitialAdFailedToShow(string error)
    {
        Log.Error($"Interstitial ad failed to open full screen content with error : {error}");
        RequestInterstitialAd();
        AdCallbacks.Settle(ref _interstitialAdCallback, false);
    }

    void HandleInterstitialAdPaid(AdPayment payment)
    {
        Log.Info($"Interstitial ad paid {payment.Value} {payment.Currency}.");
        InterstitialAdPaid?.Invoke();
    }
}
