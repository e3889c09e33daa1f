using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Game;

// Rewarded videos, the panel that offers one, and the panel that explains why there are ads.
sealed partial class ShopController
{
    public readonly WatchView VideoPanel = Layers.Panels.Add(new WatchView());

    readonly InfoView DontLikeAdsPanel = Layers.Panels.Add(new InfoView("dont_like_ads", "heart"));

    bool _firstOpenWatchPanel = true;
    Routine? enabling;

    /// <summary>What the next rewarded video pays. Whoever asks for a video sets it first.</summary>
    public RewardedVideoSource rewardedVideoSource { get; set; } = RewardedVideoSource.AfterShopPanelClosed;

    /// <summary>Asks for a rewarded video, when there is one, and otherwise says why none comes.</summary>
    /// <param name="unrewarded">Hears that no reward came: the video ended early, could not be shown or was not there.</param>
    public void WatchRewardedVideo(Action? unrewarded = null)
    {
        var ads = AdsController.instance;
        if (ads.IsRewardedVideoAvailable())
        {
            AdsController.ShowRewarded(unrewarded);
            return;
        }

        Notice.Pass(Texts.Get(ads.AreAdsRefused() ? "notice_ads_refused" : "notice_no_video"));
        unrewarded?.Invoke();
    }

    public void OpenVideoPanel()
    {
        if (VideoPanel.IsOpen || !AdsController.instance.IsRewardedVideoAvailable())
            return;
        _firstOpenWatchPanel = true;
        EnableWatchButton();
        currentScreen = Shell.Cover(Screens.WatchPanel);
        VideoPanel.videoCost.Text = $"+{RemoteConfigController.rewarded_video_cost:N0}";
        VideoPanel.facebookCost.Text = $"+{RemoteConfigController.coin_per_invite:N0}";
        VideoPanel.Open();
    }

    public void CloseVideoPanel()
    {
        Shell.Uncover(Screens.WatchPanel, currentScreen);
        VideoPanel.Close();
    }

    public void OnWatchButtonOnWatchClicked()
    {
        DisableWatchButton();
        rewardedVideoSource = RewardedVideoSource.AfterShopPanelClosed;
        // A video that paid nothing leaves the offer, to be taken again once another video is there.
        WatchRewardedVideo(unrewarded: EnableWatchButton);
    }

    public void DisableWatchButton() =>
        (_firstOpenWatchPanel, VideoPanel.watchButton.Interactable, VideoPanel.watchButton.Caption.Text) = (false, false, "...");

    public void EnableWatchButton()
    {
        enabling?.Stop();
        enabling = Run(EnableOnceAvailable());
    }

    /// <summary>It thanks the player for the ads that keep the game free, so a player who refused them does not see it.</summary>
    public void OpenDontLikeAdsPanel()
    {
        if (AdsController.instance.AreAdsRefused())
            return;
        VideoPanel.watchButton.Clickable = true;
        currentScreen = Shell.Cover(Screens.DontLikeAdsPanel);
        DontLikeAdsPanel.Open();
    }

    public void CloseDontLikeAdsPanel()
    {
        Shell.Uncover(Screens.DontLikeAdsPanel, currentScreen);
        DontLikeAdsPanel.Close();
    }

    void BindAdPanels()
    {
        VideoPanel.Cross.Clicked += CloseVideoPanel;
        VideoPanel.watchButton.Clicked += OnWatchButtonOnWatchClicked;
        DontLikeAdsPanel.Ok.Clicked += CloseDontLikeAdsPanel;
    }

    IEnumerator<Wait> EnableOnceAvailable()
    {
        yield return Wait.Until(AdsController.instance.IsRewardedVideoAvailable);
        VideoPanel.watchButton.Interactable = true;
        VideoPanel.watchButton.Caption.Text = _firstOpenWatchPanel ? "SÍ" : "¿OTRA VEZ?";
    }
}
