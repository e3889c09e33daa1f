/*
 * Passes each full-screen request to the primary network and turns to the fallback when that shows
 * nothing. Interstitials must first pass the game's rules and a minimum interval, measured from
 * _lastInterstitialShownTime, which OnInterstitialAdClosed sets; rewarded videos have no such
 * gate. The async forms wrap the callback forms.
 */
namespace PelkaStudio.PelkaLibs.AdsManager.Core;

// Interstitials and rewarded videos. Each request is answered exactly once.
sealed partial class AdManager
{
    Func<bool>? _shouldLoadInterstitialGetter;
    Func<bool>? _shouldShowInterstitialGetter;
    Func<int>? _interstitialShowIntervalGetter;

    /// <summary>When the primary network's last interstitial was closed; 0 before the first.</summary>
    float _lastInterstitialShownTime;

    public event Action? InterstitialAdClosed, RewardedAdLoaded;

    public enum RewardedAdResult { NotInitialized, NotLoaded, Rewarded, Cancelled, FailedToDisplay, FailedToLoad }

    public bool IsInterstitialAdReady => ShouldShowInterstitial()
        && (_maxAdManager.IsInterstitialReady() || (BackfillsInterstitials && _adMobManager.IsInterstitialReady));

    public bool IsRewardedAdReady => _maxAdManager.IsRewardedReady() || _adMobManager.IsRewardedAdReady;

    static bool BackfillsInterstitials => ADManagerSettings is { IsAdMobInterstitialBackFillUse: true };

    public bool ShouldShowInterstitial()
    {
        if (!Allows(_shouldLoadInterstitialGetter) || !Allows(_shouldShowInterstitialGetter))
            return false;
        var interval = _interstitialShowIntervalGetter?.Invoke() ?? 0;
        // With an interval of 30 and a close at 100, a request at 120 is refused and one at 130
        // passes. A missing getter counts as 0, which means no limit.
        return interval == 0 || _lastInterstitialShownTime == 0 || Clock.RealTime - _lastInterstitialShownTime >= interval;
    }

    /// <param name="interstitialCallback">Hears true once an ad has been shown and closed, and false when none is shown.</param>
    public void ShowInterstitial(Action<bool>? interstitialCallback)
    {
        if (!ShouldShowInterstitial())
        {
            interstitialCallback?.Invoke(false);
            return;
        }

        _maxAdManager.ShowInterstitial(shown =>
        {
            // The backfill setting is read when the primary answers, not when the request is made.
            if (!shown && BackfillsInterstitials)
                _adMobManager.ShowInterstitial(backfilled => interstitialCallback?.Invoke(backfilled));
            else
                interstitialCallback?.Invoke(shown);
        });
    }

    public void ShowRewardedAd(Action<RewardedAdResult>? onComplete) => _maxAdManager.ShowRewardedAd(result =>
    {
        // Cancelled is final like Rewarded, so a player who closes a video is not handed a second
        // one. Any other result moves on to the fallback, whose answer stands.
        if (result is RewardedAdResult.Rewarded or RewardedAdResult.Cancelled)
            onComplete?.Invoke(result);
        else
            _adMobManager.ShowRewardedAd(fallbackResult => onComplete?.Invoke(fallbackResult));
    });

    /// <summary>
    /// The task is completed through SetResult, which throws on a second call, so this relies on
    /// ShowInterstitial answering once.
    /// </summary>
    public Task<bool> ShowInterstitialAsync() => AdCallbacks.AsTask<bool>(ShowInterstitial);

    public Task<RewardedAdResult> ShowRewardedAdAsync() => AdCallbacks.AsTask<RewardedAdResult>(ShowRewardedAd);

    void OnInterstitialAdClosed()
    {
        _lastInterstitialShownTime = (float)Clock.RealTime;
        InterstitialAdClosed?.Invoke();
    }
}
