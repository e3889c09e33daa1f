namespace LetrasViajeras.Game;

// From the last word to the monthly gift.
sealed partial class DailyPuzzleFinishController
{
    /// <summary>The gift, or the spare stars' coins, not yet handed over. Leaving the board or the game pays them.</summary>
    int coinsDue;
    int PreTotalGainedStar;

    /// <summary>The coins of the monthly gift that the last finish reached; -1 when it reached none.</summary>
    public int gifttogive { get; private set; }

    static int GainedStars => DailyPuzzleController.instance.gainedStar;

    /// <summary>Runs on the board's stage.</summary>
    public IEnumerator<Wait> OpenDailyGiftFinishPanelAfterFinish()
    {
        var unrecorded = Owed.Once(RecordToday, Level.Stage);
        Owed.Once(EndFinish, Level.Stage);
        var extraWordCoins = Level.OweExtraWordCoins();
        (Shell.ActiveScreen, Shell.backButtonDisabled) = (GameManager.Screens.DailyPuzzleFinsihScreen, true);
        Level.SettingsButton.Clickable = Level.ShopButton.Clickable = Level.Hud.WordBagButton.Clickable = false;
        Level.Hud.extraWordPanel.Vanish();
        yield return Wait.Seconds(2);

        Sounds.PlaySoundFx("finishpuzzle");
        yield return Wait.For(Level.clearGridAnimate());
        DailyPuzzleController.instance.DailyPuzzlesliderContainer.Active = false;
        Level.ClearHud();
        Level.HideControlsPanel();
        Level.Stage.Run(Level.clearGrid());
        if (Level.foundExtraWords.Count > 0)
        {
            yield return Wait.Seconds(0.25f);
            yield return Wait.For(Level.UpdateCreditWithFoundWords(extraWordCoins));
            yield return Wait.Seconds(0.25f);
        }

        // A hint can end the board behind another panel, which names its own screen again as it closes.
        yield return Wait.Until(() => !Layers.Panels.Any(node => node is Panel { IsOpen: true }));
        (Shell.ActiveScreen, Shell.backButtonDisabled) = (GameManager.Screens.DailyPuzzleFinsihScreen, true);
        OpenPanel(closable: false);
        unrecorded.Settle();
        SetCalendar();
        if (GainedStars <= 0)
        {
            View.Calendar.PopIn();
            View.Continue.Active = true;
            yield break;
        }

        var FinishPuzzleItem = View.ShowToday(currdate.Day, GainedStars);
        var stars = FinishPuzzleItem.Stars.Take(GainedStars);
        var hasRoom = PreTotalGainedStar < DailyMonth.FullStars;
        yield return Wait.For(hasRoom ? AnimateGaindedStars(stars) : AnimateGaindedStarsForFullSlider(stars));
    }

    public void Collect()
    {
        View.CollectButton.Clickable = false;
        Sounds.PlayButtonClick();
        if (CloseGift())
            ShopController.instance.AnimateCoin(gifttogive);
    }

    public void OnDailyPuzzleWatch2XButtonClicked()
    {
        View.DoubleCollectButton.Clickable = false;
        Sounds.PlayButtonClick();
        ShopController.instance.rewardedVideoSource = RewardedVideoSource.DailyPuzzle2X;
        ShopController.instance.WatchRewardedVideo();
        RemoteConfigController.SendFirebaseData("_rewarded_daily_puzzle_end_double");
    }

    /// <summary>Answers whether the gift was still there to be doubled.</summary>
    public bool AfterDaily2XClosed() => CloseGift();

    void RecordToday()
    {
        DailyMonth.Record(currdate.Day, GainedStars);
        PreTotalGainedStar = DailyMonth.TotalStars;
        var isFull = PreTotalGainedStar >= DailyMonth.FullStars;
        if (!isFull)
            DailyMonth.TotalStars += GainedStars;
        gifttogive = DailyMonth.GiftBetween(PreTotalGainedStar, DailyMonth.TotalStars);
        coinsDue = isFull ? GainedStars * DailyMonth.CoinsPerSpareStar : Math.Max(gifttogive, 0);
        Log.Info($"gift to give {gifttogive} PreTotalGainedStar {PreTotalGainedStar} TotalGainedStar {DailyMonth.TotalStars}");
    }

    void EndFinish()
    {
        ShopController.SaveCredit(coinsDue);
        coinsDue = 0;
        if (View.IsOpen)
            View.Close();
    }

    IEnumerator<Wait> AnimateGaindedStars(IEnumerable<Picture> stars)
    {
        var total = PreTotalGainedStar;
        yield return Wait.Seconds(1);
        foreach (var star in stars)
        {
            star.ScaleTo(View.SliderStar.Width / star.Width, 0.5f);
            star.FlyTo(View.SliderStar, 0.5f).Then(() =>
            {
                Sounds.PlaySoundFx("dailygiftcoinoutbox");
                star.After(0.2f, star.Destroy);
                View.ShowTotal(++total);
                View.SliderStar.Punch(1.2f, 0.1f);
            });
            yield return Wait.Seconds(1);
        }

        View.TotalGainedStarText.Active = total < DailyMonth.FullStars;
        if (gifttogive <= 0)
        {
            HidePuzzleFinishItemShowCalendar();
            yield break;
        }

        yield return Wait.Seconds(0.5f);
        View.ShowGift(gifttogive, AdsController.instance.IsRewardedVideoAvailable());
    }

    IEnumerator<Wait> AnimateGaindedStarsForFullSlider(IEnumerable<Picture> stars)
    {
        yield return Wait.Seconds(1);
        foreach (var star in stars)
        {
            Sounds.PlaySoundFx("dailygiftboxbring");

            // Seven times a star of the calendar.
            View.Page.Adopt(star).ScaleTo(7 / DailyFinishView.FinishItemZoom, 0.25f);
            star.MoveTo(Vector2.Zero, 0.25f).Then(() => star.After(0.2f, star.Destroy));
            Level.Stage.After(0.25f, () =>
            {
                coinsDue -= DailyMonth.CoinsPerSpareStar;
                ShopController.instance.AnimateCoin(DailyMonth.CoinsPerSpareStar);
            });
            yield return Wait.Seconds(1);
        }
        HidePuzzleFinishItemShowCalendar();
    }

    /// <summary>Only the first call for a gift does anything, and its caller pays.</summary>
    bool CloseGift()
    {
        if (coinsDue == 0)
            return false;
        coinsDue = 0;
        DailyFinishView.HidePopUp(View.GiftPanel);
        HidePuzzleFinishItemShowCalendar();
        return true;
    }

    void HidePuzzleFinishItemShowCalendar()
    {
        View.Continue.Active = true;
        View.Today.ScaleTo(0, 0.3f, Ease.InBack).Then(() => View.Calendar.PopIn());
    }
}
