/*
 * Keeps one banner view of the fallback network and puts it up on request. TryShowBannerView
 * creates a view and starts its load when there is none, and shows it only on a later call, once
 * the load has succeeded. A failed load hands RequestBanner to Retry, so the next attempt builds a
 * new view in place of the failed one.
 */
using static PelkaStudio.PelkaLibs.AdsManager.Core.AdManager;

namespace PelkaStudio.PelkaLibs.AdsManager.Core;

sealed partial class AdMobManager
{
    InitState _bannerInitializationState;
    IFallbackBanner? _bannerView;
    Vector2 _bannerViewPosition;
    bool _isBannerAdLoaded;
    /// <summary>
    /// Goes back to 0 only when a load succeeds; destroying the view keeps the count.
    /// </summary>
    int _retryAttemptBannerView;

    public event Action? BannerAdInitialized, BannerAdDestroyed;
    public event Action? BannerViewLoaded, BannerViewLoadFailed, BannerViewShown, BannerViewClicked, BannerViewAdPaid;

    public bool IsBannerViewVisible { get; private set; }

    static string BannerAdUnitId => ADManagerSettings!.AdMobBannerAdUnitId;

    public bool TryShowBannerView()
    {
        if (_initializationState != InitState.Initialized)
        {
            Log.Info($"{nameof(AdMobManager)} --> {nameof(TryShowBannerView)}() --> {_initializationState}!");
            return false;
        }

        if (_bannerInitializationState != InitState.Initialized || _bannerView is null)
        {
            // The load has only begun, so this call answers false, and the banner comes up only if
            // it is asked for again after loading.
            RequestBanner(_bannerViewPosition);
            return false;
        }

        if (!_isBannerAdLoaded)
        {
            Log.Info("AdMobManager --> TryShowBannerView() --> Not loaded!");
            return false;
        }

        IsBannerViewVisible = true;
        _bannerView.Show();
        BannerViewShown?.Invoke();
        return true;
    }

    public void HideBannerView()
    {
        _bannerView?.Hide();
        IsBannerViewVisible = false;
    }

    public void DestroyBannerView()
    {
        _isBannerAdLoaded = IsBannerViewVisible = false;
        // BannerAdDestroyed is raised only where there was a view to destroy.
        if (_bannerView is null)
            return;
        _bannerView.Destroy();
        (_bannerView, _bannerInitializationState) = (null, InitState.NotInitialized);
        BannerAdDestroyed?.Invoke();
    }

    void RequestBanner(Vector2 position)
    {
        Log.Info("Creating banner view.");
        // Replacing a view raises BannerAdDestroyed too, and leaves IsBannerViewVisible false for
        // the new one.
        DestroyBannerView();
        _bannerView = Network.CreateBanner(BannerAdUnitId, position);
        // The handlers go on before Load, so that its outcome cannot come before anyone listens.
        RegisterEventHandlersForBanner(_bannerView);
        Log.Info("Banner view created.");
        Log.Info("Loading banner ad.");
        _bannerView.Load();
        _bannerInitializationState = InitState.Initialized;
        BannerAdInitialized?.Invoke();
    }

    void RegisterEventHandlersForBanner(IFallbackBanner view)
    {
        // The lambda keeps the view it was made for, which lets the handler tell late news of a
        // replaced view from news of the current one.
        view.Loaded += Dispatched(() => HandleBannerAdLoaded(view));
        view.LoadFailed += Dispatched(HandleBannerAdLoadFailed);
        view.Clicked += Dispatched(HandleBannerViewOpened);
        view.Paid += Dispatched<AdPayment>(HandleBannerAdPaid);
    }

    void HandleBannerAdLoaded(IFallbackBanner view)
    {
        // The view may have been destroyed while the news waited for the main thread.
        if (view != _bannerView)
            return;
        Log.Info($"Banner view loaded an ad with response : {view.Response}");
        (_retryAttemptBannerView, _isBannerAdLoaded) = (0, true);
        // RequestBanner left the flag false, so a first load ends hidden until TryShowBannerView
        // shows it. A further load in a view already on the screen leaves it up.
        if (!IsBannerViewVisible)
            view.Hide();
        BannerViewLoaded?.Invoke();
    }

    void HandleBannerAdLoadFailed()
    {
        _isBannerAdLoaded = false;
        BannerViewLoadFailed?.Invoke();
        this.Retry(ref _retryAttemptBannerView, () => RequestBanner(_bannerViewPosition));
    }

    void HandleBannerViewOpened() => BannerViewClicked?.Invoke();

    void HandleBannerAdPaid(AdPayment payment)
    {
        Log.Info($"Banner view paid {payment.Value} {payment.Currency}.");
        BannerViewAdPaid?.Invoke();
    }
}
