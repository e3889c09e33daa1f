namespace LetrasViajeras.Game;

/// <summary>The game's one way to advertising. It also makes room for the banner and pays for watched videos.</summary>
sealed class AdsController : Controller<AdsController>
{
    /// <summary>Does nothing while the quiz is up: the banner is asked for again when that closes.</summary>
    public static void ShowBanner()
    {
        if (!TestPuzzleManager.Instance.IsActive)
            MyAdManager.ShowBanner();
    }

    /// <summary>Asks for the banner unless the player has not yet reached its level.</summary>
    public static void ShowBannerIfDue()
    {
        if (!GameDataController.instance.isAdsRemoved(StaticGameDataController.BannerAds))
            ShowBanner();
    }

    public static void HideBanner() => MyAdManager.HideBanner();

    /// <param name="interstitialCallback">Hears whether an ad was shown, once it has been closed.</param>
    public static void ShowInterstitialAds(Action<bool>? interstitialCallback) => MyAdManager.ShowInterstitial(interstitialCallback);

    /// <param name="unrewarded">Hears that the video ended without a reward.</param>
    /// <remarks>A video that could not be shown is said so; one that the player closed early needs no word.</remarks>
    public static void ShowRewarded(Action? unrewarded = null) => MyAdManager.ShowRewardedAd(result =>
    {
        if (result == AdManager.RewardedAdResult.Rewarded)
            instance.RewardUser();
        else
        {
            if (result != AdManager.RewardedAdResult.Cancelled)
                Notice.Pass(Texts.Get("notice_video_failed"));
            unrewarded?.Invoke();
        }
    });

    public bool IsRewardedVideoAvailable() => MyAdManager.IsRewardedAdReady;

    /// <summary>Whether the player's answer rules ads out for now, so that no video is worth waiting for.</summary>
    public bool AreAdsRefused() => PelkaGdprManager.RefusesAds;

    public void AdjustLayoutForBanner() => FitPanels(Screen.Dpi / 160 * 75);

    protected override void OnStart() => Run(KeepRoomForBanner());

    static void SendWatched(RewardedVideoSource source) =>
        Outside.Get<IPlayAnalytics>().CustomEvent("WatchRV", new Dictionary<string, object> { [$"{source}"] = 1 });

    /// <summary>
    /// Room is made once a level has been finished, from the start on, and given back while the player's answer rules ads out.
    /// A later change waits for a change of screen: the consent service's answer, or its give-up, comes while the welcome
    /// screen is in sight, and would move its buttons under the player's eyes or finger. It is made as soon as neither the
    /// welcome screen nor a board is in sight, or when the screen in sight has changed since, never onto a board, and never
    /// while a finger is down.
    /// </summary>
    IEnumerator<Wait> KeepRoomForBanner()
    {
        var hasRoom = WantsRoom();
        if (hasRoom)
            AdjustLayoutForBanner();
        while (true)
        {
            var shown = Shown();
            yield return Wait.Until(() =>
            {
                if (WantsRoom() == hasRoom)
                {
                    shown = Shown();
                    return false;
                }
                return Shown() is var now && (now == (false, false) || (now != shown && !now.Board)) && !Input.IsDown;
            });
            hasRoom = !hasRoom;
            if (hasRoom)
                AdjustLayoutForBanner();
            else
                FitPanels(bannerHeight: 0);
        }

        static bool WantsRoom() => GameDataController.instance.highestPuzzleIndex.Value != 0 && !PelkaGdprManager.RefusesAds;

        static (bool Welcome, bool Board) Shown() => (GameManager.instance.WellcomeScreen.Active, LevelManager.instance.ShowsBoard);
    }

    static void FitPanels(float bannerHeight)
    {
        Node[] panels = [Layers.gameplaypanel, GameManager.instance.WellcomeScreen.welcomepanel, Layers.settingandshoppanel];
        foreach (var panel in panels)
            (panel.Get<SafeAreaNotAwake>() ?? panel.Attach(new SafeAreaNotAwake())).Refresh();
        var bottom = Layers.gameplaypanel.AnchorMin.Y + bannerHeight * 1.1f / Screen.Height;
        foreach (var panel in panels)
            panel.AnchorMin = new(0, bottom);
    }

    void RewardUser()
    {
        var shop = ShopController.instance;
        var source = shop.rewardedVideoSource;
        switch (source)
        {
            case RewardedVideoSource.DailyGift2X:
                if (Scene.Find<DailyGiftController>() is { } gift && gift.TakeGift())
                    shop.AnimateCoin(2 * gift.credittoadd);
                SendWatched(source);
                break;
            case RewardedVideoSource.DailyPuzzle2X:
                if (DailyPuzzleFinishController.instance.AfterDaily2XClosed() is { } monthGift)
                    shop.AnimateCoin(2 * monthGift.Amount, monthGift);
                SendWatched(source);
                RemoteConfigController.SendFirebaseData("ce_rewarded_daily_puzzle_end_double");
                break;
            case RewardedVideoSource.FinishPuzzle2X:
                SectionGiftAnimator.instance.AnimateCollectedCoins(2 * RemoteConfigController.level_finish_gift_coin);
                SendWatched(source);
                break;
            case RewardedVideoSource.DailyTask:
                DailyTaskController.instance.AfterWatchVideo();
                break;
            case RewardedVideoSource.TestPuzzle:
                if (TestPuzzleManager.Instance.TakeUnclaimedPrize() > 0)
                    shop.AnimateCoin(TestPuzzleRemoteConfigController.RewardedPrizeAmount);
                RemoteConfigController.SendFirebaseData("c_correctword_rewarded");
                break;
            case RewardedVideoSource.AfterShopPanelClosed:
                shop.AnimateCoin(RemoteConfigController.rewarded_video_cost);
                shop.EnableWatchButton();
                RemoteConfigController.SendFirebaseData("ce_rewarded_shop_close");
                break;
            case RewardedVideoSource.InGame:
                shop.AnimateCoin(RemoteConfigController.rewarded_video_cost);
                SendWatched(source);
                break;
        }
    }
}
