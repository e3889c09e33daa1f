/*
 * Decides which network's banner is on screen. ShowBanner checks the game's rules, records the
 * wish in ShouldDisplayBannerView and tries both adapters in turn. When a banner loads later, the
 * two load handlers read that wish to decide whether to show it, until HideBanner or DestroyBanner
 * withdraws it.
 */
namespace PelkaStudio.PelkaLibs.AdsManager.Core;

// The primary network's banner wins; the fallback's only stands in until that one has loaded.
sealed partial class AdManager
{
    static readonly Dictionary<BannerPosition, Vector2> _maxBannerPositions = new()
    {
        [BannerPosition.TopLeft] = Anchor.TopLeft,
        [BannerPosition.TopCenter] = Anchor.Top,
        [BannerPosition.TopRight] = Anchor.TopRight,
        [BannerPosition.Centered] = Anchor.Centre,
        [BannerPosition.CenterLeft] = Anchor.Left,
        [BannerPosition.CenterRight] = Anchor.Right,
        [BannerPosition.BottomLeft] = Anchor.BottomLeft,
        [BannerPosition.BottomCenter] = Anchor.Bottom,
        [BannerPosition.BottomRight] = Anchor.BottomRight,
    };

    /// <summary>
    /// Copies the map above and overrides two places, so both side positions end up centred. Static
    /// initialisers run in textual order, so this must stay below the map it copies.
    /// </summary>
    static readonly Dictionary<BannerPosition, Vector2> _adMobBannerPosition = new(_maxBannerPositions)
    {
        [BannerPosition.CenterLeft] = Anchor.Centre,
        [BannerPosition.CenterRight] = Anchor.Centre,
    };

    Func<bool>? _shouldLoadBannerViewGetter;
    Func<bool>? _shouldShowBannerViewGetter;

    public event Action? BannerAdShown, BannerAdHidden, BannerAdClicked;
    public event Action? AnyBannerAdLoadFailed, AdMobBannerAdLoadFailed, MaxBannerAdLoadFailed;

    public enum BannerPosition
    {
        TopLeft, TopCenter, TopRight,
        Centered, CenterLeft, CenterRight,
        BottomLeft, BottomCenter, BottomRight,
    }

    /// <summary>Whether the last request showed a banner at once.</summary>
    public bool IsBannerViewVisible { get; private set; }

    /// <summary>Whether the game wants a banner, so that one that loads later is shown.</summary>
    public bool ShouldDisplayBannerView { get; private set; }

    public void ShowBanner()
    {
        // The show rule is asked only here; a banner that loads later goes by the recorded wish
        // alone.
        if (!Allows(_shouldLoadBannerViewGetter) || !Allows(_shouldShowBannerViewGetter))
            return;
        // A request that showed nothing still leaves the wish set, so repeated calls do nothing
        // until the banner is hidden or destroyed.
        if (IsBannerViewVisible || ShouldDisplayBannerView)
            return;
        ShouldDisplayBannerView = true;
        // The fallback is asked only when the primary returns false. If both do, the load handlers
        // take over.
        IsBannerViewVisible = _maxAdManager.TryShowBanner() || _adMobManager.TryShowBannerView();
    }

    public void HideBanner()
    {
        _maxAdManager.HideBanner();
        _adMobManager.HideBannerView();
        // Both flags are cleared before the event, so a handler that calls ShowBanner is not
        // turned away by them.
        IsBannerViewVisible = ShouldDisplayBannerView = false;
        BannerAdHidden?.Invoke();
    }

    public void DestroyBanner()
    {
        _maxAdManager.DestroyBanner();
        _adMobManager.DestroyBannerView();
        IsBannerViewVisible = ShouldDisplayBannerView = false;
    }

    void OnMaxBannerAdLoaded()
    {
        if (!ShouldDisplayBannerView)
            return;
        if (!_maxAdManager.IsBannerAdVisible)
            _maxAdManager.TryShowBanner();
        if (_adMobManager.IsBannerViewVisible)
            _adMobManager.HideBannerView();
    }

    void OnAdMobBannerAdLoaded()
    {
        // The fallback steps in only if a banner is wanted and neither network has one up.
        if (ShouldDisplayBannerView && !_maxAdManager.IsBannerAdVisible && !_adMobManager.IsBannerViewVisible)
            _adMobManager.TryShowBannerView();
    }

    void OnMaxBannerAdShown() => _adMobManager.HideBannerView();

    void OnAnyBannerLoadFailed() => AnyBannerAdLoadFailed?.Invoke();

    void OnBannerLoadFailedMax() => MaxBannerAdLoadFailed?.Invoke();

    void OnBannerLoadFailedAdMob() => AdMobBannerAdLoadFailed?.Invoke();
}
