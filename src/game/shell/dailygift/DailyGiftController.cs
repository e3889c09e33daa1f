namespace LetrasViajeras.Game;

/// <summary>The gift on the first start of each day: one of three boxes, whose coins can be doubled for a video.</summary>
sealed class DailyGiftController : Component
{
    static readonly SavedDay LastDay = new("DR_LastDOY", "DR_LastYear");
    const string StreakKey = "DR_LastRewardDay";

    /// <summary>The coins of a box that has opened and not been collected, which a run that ends first leaves to the next.</summary>
    const string DrawnKey = "DR_PendingCoins";

    public readonly DailyGiftView DailyGiftPanel = Layers.Panels.Add(new DailyGiftView());

    /// <summary>The coins of today's gift, once its box has opened.</summary>
    public int credittoadd { get; private set; }

    /// <summary>Today and the streak it makes, once the gift has opened.</summary>
    (DateTime Day, int Streak) due;

    static GameManager Shell => GameManager.instance;
    static SoundManager Sounds => SoundManager.instance;

    public void SelectDailyGift(int index)
    {
        // From now on the boxes are the gift being opened, no longer something to press.
        foreach (var box in DailyGiftPanel.Boxes)
            (box.Clickable, box.TakesPointer) = (false, false);
        Run(animateSelectedButton(index));
    }

    public void Collect()
    {
        DailyGiftPanel.CollectButton.Clickable = false;
        if (TakeGift())
            ShopController.instance.AnimateCoin(credittoadd);
    }

    /// <summary>The panel stays until a video pays twice the gift, so that a video that fails or never comes leaves the plain collect.</summary>
    public void OnDailyGiftWatch2XButtonClicked()
    {
        var view = DailyGiftPanel;
        view.DoubleCollectButton.Clickable = false;
        if (view.CollectButton.Scale < 1)
        {
            view.CollectButton.CancelTweens();
            view.CollectButton.PopIn();
        }
        ShopController.instance.rewardedVideoSource = RewardedVideoSource.DailyGift2X;
        ShopController.instance.WatchRewardedVideo();
        RemoteConfigController.SendFirebaseData("ce_rewarded_daily_double");
    }

    /// <summary>Answers whether the drawn gift was still there to be paid, and closes its panel. Its caller pays.</summary>
    public bool TakeGift()
    {
        if (!Preferences.HasKey(DrawnKey))
            return false;
        Preferences.Delete(DrawnKey);
        CloseDailyGiftPanel();
        return true;
    }

    protected override void OnCreate()
    {
        foreach (var (index, box) in DailyGiftPanel.Boxes.Index())
            box.Clicked += () => SelectDailyGift(index);
        DailyGiftPanel.CollectButton.Clicked += Collect;
        DailyGiftPanel.DoubleCollectButton.Clicked += OnDailyGiftWatch2XButtonClicked;
    }

    protected override void OnStart()
    {
        PayDrawnGift();
        Run(CheckDailyGift());
    }

    // A box that has opened is the player's, whether or not they got to collect it.
    protected override void OnQuit() => PayDrawnGift();

    static void PayDrawnGift()
    {
        if (!Preferences.HasKey(DrawnKey))
            return;
        ShopController.SaveCredit(Preferences.GetInt(DrawnKey));
        Preferences.Delete(DrawnKey);
    }

    static int getRandomCredit() => 5 * Chance.Between(4, 11);

    IEnumerator<Wait> CheckDailyGift()
    {
        yield return Wait.Frame;
        var timer = TimerController.instance;
        yield return Wait.Until(() => timer.Today is not null);
        var today = timer.Today!.Value;
        if (LastDay.DayOfYear == 0 || LastDay.Is(today))
        {
            LastDay.Write(today);
            yield break;
        }

        var daysAway = LastDay.DaysTo(today);
        if (daysAway <= 7)
            Run(ReportReturn());
        var ads = AdsController.instance;
        yield return Wait.Until(() => Shell.ActiveScreen == GameManager.Screens.WelcomeScreen
            && (ads.IsRewardedVideoAvailable() || ads.AreAdsRefused()));

        // The day is given only once a box has opened: a run that ends before that leaves the gift to the next start.
        due = (today, daysAway == 1 ? Preferences.GetInt(StreakKey) + 1 : 1);
        DailyGiftPanel.CongText.Alpha = 0.01f;
        animateButtons();
        OpenDailyGiftPanel();
    }

    // This early in the run the backend may not be up yet, and would drop the event.
    static IEnumerator<Wait> ReportReturn()
    {
        yield return Wait.Until(() => RemoteConfigController.isFirebaseInitialized);
        RemoteConfigController.SendFirebaseData("ce_returned_within_7_days");
    }

    void animateButtons()
    {
        foreach (var box in DailyGiftPanel.Boxes)
            box.ScaleTo(0.55f, 0.5f, Ease.InCubic).AndBack().Endlessly();
    }

    void OpenDailyGiftPanel()
    {
        // A finger that is already down must not press what the panel covers.
        Input.Cancel();
        Shell.backButtonDisabled = true;
        DailyGiftPanel.Open();
    }

    void CloseDailyGiftPanel()
    {
        Shell.backButtonDisabled = BlockUIController.instance.isdailyblock;
        DailyGiftPanel.Close().Then(DailyGiftPanel.isik.CancelTweens);
    }

    IEnumerator<Wait> animateSelectedButton(int buttonindex)
    {
        var view = DailyGiftPanel;
        var (selectedButton, coin) = (view.Boxes[buttonindex], view.CoinImagBig);
        foreach (var box in view.Boxes)
            box.CancelTweens();
        yield return Wait.Frame;
        foreach (var box in view.Boxes)
        {
            if (box != selectedButton)
                box.Scale = 0;
            yield return Wait.Frame;
        }

        Sounds.PlaySoundFx("dailygiftboxbring");
        selectedButton.MoveTo(Vector2.Zero, 0.5f);
        view.picktext.FadeTo(0, 0.7f);
        yield return Wait.For(selectedButton.ScaleTo(0.8f, 0.5f, Ease.InCubic));
        yield return Wait.For(DailyGiftView.LidOf(selectedButton).RotateBy(100, 0.5f, Ease.InCubic));

        coin.Active = true;
        Sounds.PlaySoundFx("dailygiftboxopen");
        view.isik.RotateBy(500, 20).Endlessly();
        yield return Wait.For(coin.MoveYTo(coin.Y + 100, 0.5f, Ease.OutQuart));

        selectedButton.FadeTo(0, 0.7f);
        credittoadd = getRandomCredit();
        Give(credittoadd);
        view.CongText.FadeTo(1, 1.7f);
        coin.MoveYTo(coin.Y - 140, 0.4f, Ease.OutQuart).Delay(0.3f);
        Sounds.PlaySoundFx("dailygiftcoinoutbox", 0.25f);
        yield return Wait.For(coin.ScaleTo(DailyGiftView.CoinZoom, 0.4f, Ease.OutQuart).Delay(0.3f));
        selectedButton.Active = false;
        Offer();
    }

    /// <summary>Records the day together with the coins it owes, so that no end of the run can lose the one or repeat the other.</summary>
    void Give(int coins)
    {
        LastDay.Write(due.Day);
        Preferences.SetInt(StreakKey, due.Streak);
        Preferences.SetInt(DrawnKey, coins);
        Preferences.Flush();
    }

    void Offer()
    {
        var (view, collect) = (DailyGiftPanel, Texts.Get("collect"));
        var canDouble = AdsController.instance.IsRewardedVideoAvailable();
        view.CollectButton.Caption.Text = $"{collect} {credittoadd}";
        view.DoubleCollectButton.Caption.Text = $"{collect} {2 * credittoadd}";
        Outside.Get<IPlayAnalytics>().CustomEvent(
            "DailyGift", new Dictionary<string, object> { [canDouble ? "DoubleOfferLoaded" : "DoubleOfferNotLoaded"] = 1 });
        view.CollectButton.PopIn().Delay(canDouble ? 2 : 0);
        if (canDouble)
            view.DoubleCollectButton.PopIn();
        else
            view.CollectButton.Y = (view.CollectButton.Y + view.DoubleCollectButton.Y) / 2;
    }
}
