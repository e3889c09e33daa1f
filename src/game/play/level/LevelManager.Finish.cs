/*
 * Ends a level and plays the finish screen. GameOver closes play once per board, then sends a
 * daily board to EndDailyPuzzle and a regular one to OpenFinishLevel, a coroutine that advances
 * the progress, clears the board, brings in the city and hands out prizes. Prizes exist only for a
 * first completion; they are taken on as owed before the animations, which then only show them
 * arriving. A null Prizes therefore marks a replay throughout.
 */
namespace LetrasViajeras.Game;

// The end of a level and the finish screen.
sealed partial class LevelManager
{
    const float FinishStep = 0.25f;

    public readonly FinishView FinishLevelPanel = Layers.Finish.Add(new FinishView());

    /// <summary>Ends the level. Only the first call for a board does anything.</summary>
    public void GameOver()
    {
        if (!IsPlaying)
            return;
        // Set before anything else, so that a second call returns at the test above.
        phase = Phase.Ended;
        co?.Stop();
        DismissBoosters();
        DisableGamePlayButtons(false);
        if (IsDaily)
        {
            EndDailyPuzzle();
            return;
        }

        // Levels are reported from 1, so index 0 is level 1. Read here because OpenFinishLevel
        // advances the current index.
        var number = Progress.currentPuzzleIndex.Value + 1;
        Outside.Get<IPlayAnalytics>().LevelComplete(number);
        Progress.ResetPuzzleState();
        SendAdjustEvent(number);
        Stage.Run(OpenFinishLevel());
    }

    public void CloseFinishLevel() => (FinishLevelPanel.Active, gamePlayBG.Tint) = (false, Color.White);

    /// <summary>The board's exit: its cells sink and fade, from the bottom right.</summary>
    public IEnumerator<Wait> clearGridAnimate()
    {
        // The layout is off while the cells move by themselves, or it could put them back in their
        // places.
        glg.Enabled = false;
        var delay = 0f;
        foreach (var cell in GridCellObjects.Cast<BoardCell>().Reverse())
        {
            // Cells under no word stand at scale 0 and have nothing to animate, so they go back to
            // the pool without using up a delay.
            if (cell.Scale < 0.5f)
            {
                pool.ReturnObject(cell);
                continue;
            }

            cell.MoveYTo(cell.Y - 3 * cell.Height, 0.4f, Ease.InSine).Delay(delay);
            cell.FadeTo(0, 0.4f, Ease.InExpo).Delay(delay).Then(() => cell.Scale = 0);
            // Spreads the starts over about 0.4 s: with a score of 20, cells leave 0.02 s apart
            // and the twentieth starts at 0.38 s. The 0.8 s wait below leaves room for that spread
            // plus the 0.4 s tween.
            delay += 0.4f / level.score();
        }
        yield return Wait.Seconds(0.8f);
        glg.Enabled = true;
    }

    /// <summary>Saves the level's extra words as one coin each, which <see cref="UpdateCreditWithFoundWords"/> shows landing.</summary>
    public Owed OweExtraWordCoins() => Owed.Coins(foundExtraWords.Count, Stage);

    public IEnumerator<Wait> UpdateCreditWithFoundWords(Owed coins)
    {
        var (start, swing) = (BagMouth, CoinSwing());
        var path = new Bezier(start, ShopButton.Corner + new Vector2(swing / 2), start + new Vector2(swing), ShopButton.Coin.WorldPosition);
        Sounds.PlaySoundFx("coinfirst");
        // Counts the bag down as coins leave, not as they land: three words show 2, 1, 0, and then
        // the label is emptied.
        for (var left = foundExtraWords.Count - 1; left >= 0; left--)
        {
            var coin = Stage.Add(CoinImageWidth());
            coin.WorldPosition = start;
            coin.FlyAlong(path, 0.5f, Ease.InQuad).Then(() =>
            {
                Sounds.PlayIncreaseCoin(0.5f);
                coin.After(0.1f, coin.Destroy);
                Sounds.PlayIncreaseCoin(0.35f);
                // Pays one coin of the debt per landing, just before the counter is refreshed.
                coins.Pay(1);
                ShopButton.ShowBalance();
            });
            yield return Wait.Seconds(0.05f);
            Hud.WordBagCount.Text = $"{left}";
        }
        Hud.WordBagCount.Text = "";
    }

    /// <summary>Clears the toolbar and the lists away for a finish screen.</summary>
    public void ClearHud()
    {
        Hud.extraWordPanel.Vanish();
        HideButtons();
        DictionaryController.instance.HideDictionaryButton();
    }

    IEnumerator<Wait> OpenFinishLevel()
    {
        HideLevelCountText();
        InitFinishPanel();
        // Must be worked out before IncreaseCurrentPuzzleIndex; the code below it reads
        // highestPuzzleIndex as already advanced.
        var isFirstCompletion = Progress.getPuzzleIndex(level) == Progress.highestPuzzleIndex.Value;
        Progress.IncreaseCurrentPuzzleIndex();
        if (isFirstCompletion && Progress.highestPuzzleIndex.Value % Catalogue.LevelsPerCity == 0)
            StampDates.Finish(level.puzzleUpperLevel);
        var prizes = isFirstCompletion ? OwePrizes() : null;
        GameManager.instance.ActiveScreen = GameManager.Screens.LevelFinishPanel;
        ClearHud();
        // On a first completion the bag is not hidden here, because the extra-word coins fly out
        // of it and its label counts them down.
        if (prizes is null)
            HideButton(Hud.WordBagButton);
        yield return Wait.Seconds(1.2f);

        Sounds.PlaySoundFx("finishpuzzle");
        HideControlsPanel();
        yield return Wait.For(clearGridAnimate());
        Stage.Run(clearGrid());
        ShowsBoard = false;
        yield return Wait.For(BringInCity());
        yield return prizes is null ? Wait.Seconds(FinishStep) : Wait.For(HandOutPrizes(prizes));

        if (prizes?.SectionGift is { } gift)
        {
            yield return Wait.Seconds(FinishStep);
            // With a section gift, the gift animation takes over from here and the next button is
            // not scaled up by this method.
            Stage.Run(SectionGiftAnimator.instance.AnimateBox(gift));
        }
        else
        {
            Stage.Run(ScaleUpNextButton());
        }

        if (Progress.isTimeToOpenRatePanel())
            RateController.instance.OpenRatePanel();
        LeaderBoardManager.instance.ReportScore(Progress.score.Value);
    }

    void InitFinishPanel()
    {
        FinishLevelPanel.Reset(LevelColor);
        SectionTitle.Vanish();
        foreach (var button in cityFinishInfoPanel)
            button.Vanish();
    }

    Prizes OwePrizes()
    {
        const float PerSection = RemoteConfigController.SectionLevelCount;
        // A remainder of 0 means a full section. With sections of 5 levels, index 7 gives 2 done,
        // while index 10 gives 5, which also earns the section gift below.
        var done = Progress.highestPuzzleIndex.Value % PerSection is > 0 and var rest ? rest : PerSection;
        // Kept from before the addition so that UpdateScore can count up from it.
        int scoreBefore = Progress.score;
        Progress.score = scoreBefore + level.score();
        return new(
            done,
            scoreBefore,
            OweExtraWordCoins(),
            done == PerSection ? Owed.Coins(RemoteConfigController.level_finish_gift_coin, Stage) : null);
    }

    IEnumerator<Wait> BringInCity()
    {
        var view = FinishLevelPanel;
        view.FinishLevelPanelUpplerlevel.Text = level.puzzleUpperDisplay;
        view.FinishLevelEpisodeText.Text = LevelLook.TitleOf(level.puzzleName);
        (view.Active, gamePlayBG.Tint) = (true, Color.Grey(132 / 255f));
        yield return Wait.Seconds(FinishStep);

        yield return Swap(view.FinishLevelPanelUpplerlevel, view.FinishLevelEpisodeText);
        yield return Swap(view.World);
        foreach (var (i, building) in view.Buildings.Index())
            building.ScaleTo(1, 0.3f, Ease.OutBounce).Delay(0.05f * i);
        // The first plane leaves just after the last building has landed: with six buildings, the
        // last ends at 0.55 s and the plane starts at 0.6 s.
        Stage.Run(KeepFlying(firstAfter: 0.3f + 0.05f * view.Buildings.Children.Count));
    }

    IEnumerator<Wait> KeepFlying(float firstAfter)
    {
        yield return Wait.Seconds(firstAfter);
        // Stops by itself once the panel is closed, at the first check after the wait.
        while (FinishLevelPanel.Active)
        {
            FinishLevelPanel.FlyPlane();
            yield return Wait.Seconds(5);
        }
    }

    IEnumerator<Wait> HandOutPrizes(Prizes prizes)
    {
        // The bar starts one level back and then fills by one: for the third level of a section it
        // shows 2, then 3.
        var (slider, label, done) = (FinishLevelPanel.FinishPuzzleSlider, FinishLevelPanel.FinishPuzzleSliderText, prizes.DoneInSection);
        (slider.Value, label.Text) = (done - 1, $"{done - 1}/{slider.Max}");
        yield return Swap(slider);

        // The coins are not waited for, so they fly while the score counts up.
        if (foundExtraWords.Count > 0)
            Stage.Run(UpdateCreditWithFoundWords(prizes.ExtraWordCoins));
        yield return Wait.For(UpdateScore(prizes.ScoreBefore));

        Sounds.PlaySoundFx("processbar");
        slider.Animate(done - 1, done, 0.3f, value => slider.Value = value);
        label.Text = $"{done}/{slider.Max}";
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Counts the score up to what was saved with the last word.</summary>
    IEnumerator<Wait> UpdateScore(int from)
    {
        Sounds.PlayIncreasePoint(0.5f);
        Stage.Count(from, from + level.score(), 0.5f, FinishLevelPanel.ScoreText.Show);
        // Slightly longer than the 0.5 s count, so the score reaches its end before the next step.
        yield return Wait.Seconds(0.55f);
        Progress.SaveScore();
    }

    /// <summary>A reward coin, ready to fly.</summary>
    static Picture CoinImageWidth() => Icons.Of("coin", CoinFlight.CoinSize);

    /// <summary>One step of the finish screen: things pop in with a swish.</summary>
    static Wait Swap(params Node[] nodes)
    {
        // This is an ordinary method, not a coroutine, so the sound and the pop start at the call
        // and only the pause is left to yield.
        Sounds.PlaySoundFx("swap");
        foreach (var node in nodes)
            node.PopIn();
        return Wait.Seconds(FinishStep);
    }

    /// <summary>What the first completion of a level earns. It is the player's, and saved, from the last word on.</summary>
    sealed record Prizes(float DoneInSection, int ScoreBefore, Owed ExtraWordCoins, Owed? SectionGift);
}
