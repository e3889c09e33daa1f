namespace LetrasViajeras.Game;

/// <summary>The coin shop, and the rewards that fly to its button.</summary>
sealed partial class ShopController : Controller<ShopController>
{
    public readonly CoinButton ShopButton = Layers.Wallet.Add(new CoinButton());

    /// <summary>What the next rewarded video pays. Whoever asks for a video sets it first.</summary>
    public RewardedVideoSource rewardedVideoSource { get; set; } = RewardedVideoSource.AfterShopPanelClosed;

    /// <summary>Asks for a rewarded video, when there is one.</summary>
    public void WatchRewardedVideo()
    {
        if (AdsController.instance.IsRewardedVideoAvailable())
            AdsController.ShowRewarded();
    }
}
