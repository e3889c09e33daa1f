/*
 * Runs one rewarded unit of the fallback network: it loads a video, shows it and reports a single
 * result for it. The callback waits in _rewardedAdCallback while the video runs, and is answered
 * by the reward, by a failure to show, or by the closing. Reward and closing are separate events
 * that may come in either order, so the closing waits LateRewardSeconds before it counts as a
 * cancellation. After a closing or a failure to show, the next video is requested.
 */
using static PelkaStudio.PelkaLibs.AdsManager.Core.AdManager;

namespace PelkaStudio.PelkaLibs.AdsManager.Core;

sealed partial class AdMobManager
{
    /// <summary>One rewarded unit, which keeps its own video loaded.</summary>
    sealed class RewardedAdElement(AdMobManager _parent, string _rewardedAdUnitId)
    {
        /// <summary>How long after its video has closed a reward still counts.</summary>
        const float LateRewardSeconds = 1;

        IFallbackFullScreen? _rewardedAd;
        /// <summary>
        /// Non-null while a shown video still owes its answer. ShowRewardedAd refuses new requests
        /// for that long, so a path that ends a video without settling this would block the unit.
        /// </summary>
        Action<RewardedAdResult>? _rewardedAdCallback;
        int _retryAttemptRewardedAd;
        bool _isRewardedAdLoading;
        /// <summary>
        /// Tells the delayed closing whether the reward has already answered the callback.
        /// </summary>
        bool _isRewardedAdRewardEarned;

        public bool IsRewardedAdReady => _rewardedAd is { CanShow: true };

        public void RequestRewardedAd()
        {
            try
            {
                // Destroying a held video clears the loading flag, so the flag is set after it.
                DestroyRewardedAd();
                Log.Info("Loading rewarded ad.");
                _isRewardedAdLoading = true;
                Network.LoadRewarded(
                    _rewardedAdUnitId, LoadCallback("Rewarded", HandleRewardedAdLoaded, HandleRewardedAdFailedToLoad));
            }
            catch (ServiceException error)
            {
                Log.Error($"RequestRewardedAd() --> {error}");
            }
        }

        /// <summary>Answers whether the video is showing; only then will the callback be called.</summary>
        public bool ShowRewardedAd(Action<RewardedAdResult> callback)
        {
            // While the last request awaits its answer, a new one would take its place and be cancelled in its stead.
            if (_rewardedAdCallback is not null)
                return false;
            // Cleared for each new request, so that the reward of an earlier video cannot pass for
            // this one's.
            _isRewardedAdRewardEarned = false;
            if (_rewardedAd is { CanShow: true })
            {
                // Kept only on the path that returns true. On false the caller still owns the
                // callback and may offer it to another unit.
                _rewardedAdCallback = callback;
                _rewardedAd.Show(Dispatched<AdReward>(HandleRewardBasedVideoRewarded));
                return true;
            }

            // A video that is held but can no longer be shown is replaced here. With none held,
            // this call starts no load.
            if (_rewardedAd is not null && !_isRewardedAdLoading)
                RequestRewardedAd();
            return false;
        }

        void DestroyRewardedAd()
        {
            if (_rewardedAd is null)
                return;
            Log.Info("Destroying rewarded ad.");
            _rewardedAd.Destroy();
            (_rewardedAd, _isRewardedAdLoading) = (null, false);
        }

        void RegisterEventHandlersForRewarded(IFallbackFullScreen ad)
        {
            ad.Closed += Dispatched(HandleRewardedAdClosed);
            ad.FailedToShow += Dispatched<string>(HandleRewardedAdFailedToShow);
            ad.Paid += Dispatched<AdPayment>(HandleRewardedAdPaid);
        }

        void HandleRewardedAdLoaded(IFallbackFullScreen ad)
        {
            RegisterEventHandlersForRewarded(ad);
            (_rewardedAd, _retryAttemptRewardedAd, _isRewardedAdLoading) = (ad, 0, false);
            _parent.RewardedAdLoaded?.Invoke();
        }

        void HandleRewardedAdFailedToLoad()
        {
            _isRewardedAdLoading = false;
            // The count is cleared when a video loads, so it covers failures in a row.
            _parent.Retry(ref _retryAttemptRewardedAd, RequestRewardedAd);
            AdCallbacks.Settle(ref _rewardedAdCallback, RewardedAdResult.FailedToLoad);
        }

        void HandleRewardBasedVideoRewarded(AdReward reward)
        {
            Log.Info($"Rewarded ad granted a reward: {reward.Amount} {reward.Type}");
            _isRewardedAdRewardEarned = true;
            // The answer is given as soon as the reward comes, which may be before the video
            // closes.
            AdCallbacks.Settle(ref _rewardedAdCallback, RewardedAdResult.Rewarded);
        }

        void HandleRewardedAdClosed()
        {
            Log.Info("HandleRewardedAdClosed() called");
            Log.Info("Rewarded Close 1 saniye bekleyecek...");
            // Remembered so that the delayed step can tell whether the unit still holds the video
            // that closed.
            var closed = _rewardedAd;
            _parent.AfterRealSeconds(LateRewardSeconds, () =>
            {
                Log.Info($"Rewarded ad full screen content closed. : {_isRewardedAdRewardEarned}");

                // A request made meanwhile has fetched the next video, which may be on the screen by now.
                if (_rewardedAd != closed)
                    return;
                // A reward 0.4 seconds after the closing has set the flag and answered Rewarded,
                // so at 1 second only the next video is requested. With no reward by then, the
                // answer is Cancelled.
                RequestRewardedAd();
                if (!_isRewardedAdRewardEarned)
                    AdCallbacks.Settle(ref _rewardedAdCallback, RewardedAdResult.Cancelled);
            });
        }

        void HandleRewardedAdFailedToShow(string error)
        {
            Log.Error($"Rewarded ad failed to open full screen content with error : {error}");
            RequestRewardedAd();
            AdCallbacks.Settle(ref _rewardedAdCallback, RewardedAdResult.FailedToDisplay);
        }

        void HandleRewardedAdPaid(AdPayment payment)
        {
            Log.Info($"Rewarded ad paid {payment.Value} {payment.Currency}.");
            _parent.RewardedAdPaid?.Invoke();
        }
    }
}
