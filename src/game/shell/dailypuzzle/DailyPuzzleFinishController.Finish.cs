namespace LetrasViajeras.Game;

// From the last word to the monthly gift.
sealed partial class DailyPuzzleFinishController
{
    /// <summary>The monthly gift, saved with the last word, until the player collects it or its double.</summary>
    Owed? uncollected;

    /// <summary>The coins of each star beyond a full slider, saved with the last word, which its flight shows landing.</summary>
    readonly Queue<Owed> spareStars = [];

    int PreTotalGainedStar, GainedStars;

    /// <summary>The coins of the monthly gift that the last finish reached; -1 when it reached none.</summary>
    public int gifttogive { get; private set; }

    /// <summary>Runs on the board's stage.</summary>
    public IEnumerator<Wait> OpenDailyGiftFinishPanelAfterFinish()
    {
        RecordToday();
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
        OpenPanel(closable: false, PreTotalGainedStar);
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
        if (CloseGift() is { } gift)
            ShopController.instance.AnimateCoin(gift.Amount, gift);
    }

    public void OnDailyPuzzleWatch2XButtonClicked()
    {
        View.DoubleCollectButton.Clickable = false;
        Sounds.PlayButtonClick();
        ShopController.instance.rewardedVideoSource = RewardedVideoSource.DailyPuzzle2X;
        ShopController.instance.WatchRewardedVideo();
        RemoteConfigController.SendFirebaseData("_rewarded_daily_puzzle_end_double");
    }

    /// <summary>Hands over the gift, saved already, if it was still there to be doubled.</summary>
    public Owed? AfterDaily2XClosed() => CloseGift();

    /// <summary>
    /// Saves the day, its stars, the month's total and the coins that they earn together with the last word, so that no end
    /// of the run loses them or pays them twice. The panel then only shows them and counts up.
    /// </summary>
    void RecordToday()
    {
        GainedStars = DailyPuzzleController.instance.gainedStar;
        DailyMonth.Record(currdate.Day, GainedStars);
        PreTotalGainedStar = DailyMonth.TotalStars;
        var isFull = PreTotalGainedStar >= DailyMonth.FullStars;
        if (!isFull)
            DailyMonth.TotalStars += GainedStars;
        gifttogive = DailyMonth.GiftBetween(PreTotalGainedStar, DailyMonth.TotalStars);
        uncollected = gifttogive > 0 ? Owed.Coins(gifttogive, Level.Stage) : null;
        spareStars.Clear();
        for (var star = 0; isFull && star < GainedStars; star++)
            spareStars.Enqueue(Owed.Coins(DailyMonth.CoinsPerSpareStar, Level.Stage));
        Log.Info($"gift to give {gifttogive} PreTotalGainedStar {PreTotalGainedStar} TotalGainedStar {DailyMonth.TotalStars}");
    }

    void EndFinish()
    {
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
                if (spareStars.TryDequeue(out var coins))
                    ShopController.instance.AnimateCoin(coins.Amount, coins);
            });
            yield return Wait.Seconds(1);
        }
        HidePuzzleFinishItemShowCalendar();
    }

    /// <summary>Only the first call for a gift does anything, and its caller shows the gift landing.</summary>
    Owed? CloseGift()
    {
        if (uncollected is not { } gift)
            return null;
        uncollected = null;
        DailyFinishView.HidePopUp(View.GiftPanel);
        HidePuzzleFinishItemShowCalendar();
        return gift;
    }

    // The button stands where today's praise does, so it comes with the calendar, once the praise is gone.
    void HidePuzzleFinishItemShowCalendar() => View.Today.ScaleTo(0, 0.3f, Ease.InBack).Then(() =>
    {
        View.Continue.Active = true;
        View.Calendar.PopIn();
    });
}
