/*
 * Shows the primary network's full-screen ad and tells the caller whether it was shown. The first
 * request after the network has started only subscribes and begins a load, and is answered false.
 * Later ones show the ad if it is ready, or else ask for a load and answer false. A shown ad keeps
 * its callback in _interstitialShown until it is hidden or fails to display, and both lead to
 * EndInterstitial.
 */
using static PelkaStudio.PelkaLibs.AdsManager.Core.AdManager;

namespace PelkaStudio.PelkaLibs.AdsManager.Core;

sealed partial class MaxAdManager
{
    InitState _interstitialInitializationState;
    Action<bool>? _interstitialShown;
    int _retryAttemptInterstitial;

    static IPrimaryFullScreen Interstitial => Network.Interstitial;
    static string InterstitialAdUnitId => ADManagerSettings!.MaxInterstitialAdUnitId;

    /// <summary>
    /// The null check comes first because InterstitialAdUnitId cannot be read before there are
    /// settings.
    /// </summary>
    public bool IsInterstitialReady() => ADManagerSettings is not null && Interstitial.IsReady(InterstitialAdUnitId);

    public void ShowInterstitial(Action<bool> onComplete)
    {
        if (_initializationState != InitState.Initialized)
        {
            Log.Info("ShowInterstitial() --> Not initialized!");
            onComplete(false);
        }
        else if (_interstitialInitializationState == InitState.NotInitialized)
        {
            InitializeInterstitialAds();
            onComplete(false);
        }
        else if (!IsInterstitialReady())
        {
            LoadInterstitial();
            onComplete(false);
        }
        else
        {
            // The callback is stored and the sound muted before Show, so that EndInterstitial
            // finds both in place however soon the ad ends.
            _interstitialShown = onComplete;
            _audioMuteStateSetter?.Invoke(true);
            Interstitial.Show(InterstitialAdUnitId);
        }
    }

    static void LoadInterstitial() => Interstitial.Load(InterstitialAdUnitId);

    void InitializeInterstitialAds()
    {
        Interstitial.Loaded += OnInterstitialLoadedEvent;
        Interstitial.LoadFailed += OnInterstitialLoadFailedEvent;
        Interstitial.DisplayFailed += OnInterstitialFailedToDisplayEvent;
        Interstitial.Hidden += OnInterstitialDismissedEvent;
        Interstitial.RevenuePaid += AdRevenuePaid;
        LoadInterstitial();
        // Keeps later requests out of this method, which would otherwise subscribe the handlers a
        // second time.
        _interstitialInitializationState = InitState.Initialized;
    }

    void OnInterstitialLoadedEvent() => _retryAttemptInterstitial = 0;

    void OnInterstitialLoadFailedEvent() => this.Retry(ref _retryAttemptInterstitial, LoadInterstitial);

    void OnInterstitialFailedToDisplayEvent() => EndInterstitial(shown: false);

    void OnInterstitialDismissedEvent() => EndInterstitial(shown: true);

    void EndInterstitial(bool shown)
    {
        // The next load is started and the sound given back before the caller hears the result, so
        // its callback runs with the mute already lifted.
        LoadInterstitial();
        _audioMuteStateSetter?.Invoke(false);
        AdCallbacks.Settle(ref _interstitialShown, shown);
    }
}
