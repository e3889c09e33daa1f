/*
 * Runs a rewarded ad from loading to the result its caller hears. ShowRewardedAd either answers at
 * once, when nothing can be shown, or stores the callback and shows the ad; the network's events
 * then settle that callback with the outcome. InitializeRewardedAds attaches those handlers and
 * starts the first load, and a new load follows each ad that is hidden or fails to display.
 */
using static PelkaStudio.PelkaLibs.AdsManager.Core.AdManager;

namespace PelkaStudio.PelkaLibs.AdsManager.Core;

sealed partial class MaxAdManager
{
    InitState _rewardedInitializationState;
    Action<RewardedAdResult>? _rewardedAdCallback;
    bool _isRewarded;
    int _retryAttemptRewarded;

    public event Action? RewardedAdLoaded;

    static IPrimaryFullScreen Rewarded => Network.Rewarded;
    static string RewardedAdUnitId => ADManagerSettings!.MaxRewardedAdUnitId;

    public bool IsRewardedReady() => ADManagerSettings is not null && Rewarded.IsReady(RewardedAdUnitId);

    public void ShowRewardedAd(Action<RewardedAdResult> rewardedAdCallback)
    {
        // Cleared for each request: a true left by the last rewarded ad would keep
        // OnRewardedAdHiddenEvent from reporting Cancelled for this one.
        _isRewarded = false;
        if (_initializationState != InitState.Initialized)
        {
            Log.Info($"{nameof(ShowRewardedAd)}() --> {_initializationState}!");
            rewardedAdCallback(RewardedAdResult.NotInitialized);
        }
        else if (_rewardedInitializationState == InitState.NotInitialized)
        {
            InitializeRewardedAds();
            rewardedAdCallback(RewardedAdResult.NotInitialized);
        }
        else if (!IsRewardedReady())
        {
            // The callback gets its answer now and is not stored, so the load started next does
            // not report to it.
            rewardedAdCallback(RewardedAdResult.NotLoaded);
            LoadRewardedAd();
        }
        else
        {
            _rewardedAdCallback = rewardedAdCallback;
            Rewarded.Show(RewardedAdUnitId);
        }
    }

    static void LoadRewardedAd() => Rewarded.Load(RewardedAdUnitId);

    void InitializeRewardedAds()
    {
        Rewarded.Loaded += OnRewardedAdLoadedEvent;
        Rewarded.LoadFailed += OnRewardedAdFailedToLoadEvent;
        Rewarded.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        Rewarded.Displayed += OnRewardedAdDisplayedEvent;
        Rewarded.Hidden += OnRewardedAdHiddenEvent;
        Rewarded.RewardReceived += OnRewardedAdReceivedRewardEvent;
        // This adds the handlers AdRevenuePaid holds at this moment, so a listener must subscribe
        // earlier to hear of rewarded revenue.
        Rewarded.RevenuePaid += AdRevenuePaid;
        LoadRewardedAd();
        _rewardedInitializationState = InitState.Initialized;
    }

    void OnRewardedAdLoadedEvent()
    {
        _retryAttemptRewarded = 0;
        RewardedAdLoaded?.Invoke();
    }

    void OnRewardedAdFailedToLoadEvent()
    {
        this.Retry(ref _retryAttemptRewarded, LoadRewardedAd);
        AdCallbacks.Settle(ref _rewardedAdCallback, RewardedAdResult.FailedToLoad);
    }

    void OnRewardedAdFailedToDisplayEvent()
    {
        LoadRewardedAd();
        AdCallbacks.Settle(ref _rewardedAdCallback, RewardedAdResult.FailedToDisplay);
    }

    void OnRewardedAdDisplayedEvent() => _audioMuteStateSetter?.Invoke(true);

    void OnRewardedAdReceivedRewardEvent()
    {
        _isRewarded = true;
        AdCallbacks.Settle(ref _rewardedAdCallback, RewardedAdResult.Rewarded);
    }

    void OnRewardedAdHiddenEvent()
    {
        LoadRewardedAd();
        _audioMuteStateSetter?.Invoke(false);
        // A reward that came first has already settled the callback as Rewarded; without one,
        // hiding the ad means Cancelled.
        if (!_isRewarded)
            AdCallbacks.Settle(ref _rewardedAdCallback, RewardedAdResult.Cancelled);
    }
}
