namespace LetrasViajeras.Game;

// The next button, and the step to the next level.
sealed partial class LevelManager
{
    readonly Label sectionText = new Label("", 84, Color.White, Weight.ExtraBold).Inset(44);

    /// <summary>The card that names a new section.</summary>
    Box SectionTitle => field ??= Layers.Finish.Add(new Box(Theme.Chip, 60) { sectionText }.Sized(900, 330).At(0, 200).Scaled(0));

    static PassportController Passport => Scene.Find<PassportController>()!;

    /// <summary>Moves on from the finish screen. Only the first call for a level does anything.</summary>
    public void OnClickNext()
    {
        if (phase != Phase.Ended)
            return;
        phase = Phase.MovingOn;
        Stage.Run(Next());
    }

    IEnumerator<Wait> ScaleUpNextButton()
    {
        Stage.Run(ShowLevelCountText());
        yield return Wait.Seconds(1);

        Sounds.PlaySoundFx("swap");
        FinishLevelPanel.nextButton.PopIn(0.35f).Then(PulseNextButton);
        FinishLevelPanel.dictionarybutton.PopIn(0.35f);
        FinishLevelPanel.OtherGameButton.PopIn(0.35f);
        yield return Wait.Seconds(0.3f);
        if (phase != Phase.Ended)
            yield break;

        FinishLevelPanel.Sparkles.Active = true;
        Sounds.PlaySoundFx("next2");
        int next = Progress.currentPuzzleIndex;
        if (next % 4 == 0 && next % 5 != 0)
        {
            yield return Wait.Seconds(0.5f);
            if (phase != Phase.Ended)
                yield break;
            if (FirebaseRemoteConfigController.IsCrossPromoEndEnabled)
                FinishLevelPanel.SlideInPromotion();
        }
        GameManager.instance.backButtonDisabled = false;
    }

    void PulseNextButton() => FinishLevelPanel.nextButton.Punch(1.15f, 1.35f, Ease.InExpo).Endlessly();

    /// <summary>Turns the finished level's number into the next one's. After the last level there is no next.</summary>
    IEnumerator<Wait> ShowLevelCountText()
    {
        var (text, finished) = (FinishLevelPanel.levelCountText, Progress.currentPuzzleIndex.Value);
        text.CancelTweens();
        (text.Text, text.Alpha, FinishLevelPanel.LevelCounter.Active) = ($"NIVEL {finished}", 1, finished != -1);
        yield return Wait.For(text.FadeTo(0, 0.3f).Delay(0.2f));
        text.Text = $"NIVEL {finished + 1}";
        text.FadeTo(1, 0.3f).Delay(0.2f);
    }

    void HideLevelCountText() => FinishLevelPanel.LevelCounter.Active = false;

    IEnumerator<Wait> Next()
    {
        // A panel opened over the finish screen in the same frame as the press, or while the section gift pays, holds the
        // step until it has closed: a board built behind it would leave the panel returning to a finish screen that is gone.
        yield return Wait.Frame;
        yield return Wait.Until(() => !Layers.Panels.Any(panel => panel.Active));
        Sounds.PlayButtonClick();
        CloseFinishLevel();
        RequestAdsBetweenLevels();

        int next = Progress.currentPuzzleIndex, highest = Progress.highestPuzzleIndex;
        if (next == -1 && Progress.recentlyStartedPuzzle == highest - 1)
        {
            yield return Wait.For(EndJourney());
            yield break;
        }

        var isFirstProgress = highest == next && Progress.recentlyStartedPuzzle == next - 1;
        var puzzle = Progress.getCurrentPuzzle();
        TakeLevel(puzzle);
        if (isFirstProgress && next % Catalogue.LevelsPerCity == 0)
        {
            var city = Progress.puzzleList[next - 1].puzzleUpperLevel;
            Log.Info($"stamped city {city}");
            yield return Wait.For(Passport.AnimateFast(city));
            yield return Wait.For(ShowTitle(lead: 0.3f));
        }
        else if (isFirstProgress && next % Catalogue.LevelsPerSection == 0)
        {
            yield return Wait.For(ShowTitle(lead: 0.2f));
            Log.Info("alt menu ac");
        }

        BeginBoard();
        if (highest == 1)
            OpenWhenBuilt(GameManager.instance.OpenSecondLevelInformPanel);
        StartLevel(puzzle);
        if (Progress.isTimeToShowNoAdsPanel())
            OpenWhenBuilt(ShopController.instance.OpenDontLikeAdsPanel, mutesBack: false);
    }

    static IEnumerator<Wait> EndJourney()
    {
        yield return Wait.For(Passport.AnimateFast(Progress.puzzleList[^1].puzzleUpperLevel));
        GameManager.instance.backButtonDisabled = true;
        yield return Wait.Seconds(0.5f);
        Passport.OpenGameOverPanel();
        Progress.recentlyStartedPuzzle = -1;
    }

    static void RequestAdsBetweenLevels()
    {
        if (Progress.isAdsRemoved(StaticGameDataController.InterstitialAds))
        {
            OdeeoController.ShowAudioAd();
            return;
        }

        AdsController.ShowInterstitialAds(wasShown =>
        {
            if (wasShown)
                RemoteConfigController.SendFirebaseData("ce_interstitial_onnext");
            OdeeoController.ShowAudioAd();
        });
    }

    /// <summary>The title is still up while the next board builds.</summary>
    IEnumerator<Wait> ShowTitle(float lead)
    {
        sectionText.Text = $"{level.puzzleUpperDisplay}\n{level.puzzleName}";
        yield return Wait.Seconds(lead);
        SectionTitle.PopIn(0.5f).Then(() => SectionTitle.ScaleTo(0, 0.05f).Delay(1.25f));
        yield return Wait.Seconds(0.75f);
    }
}
