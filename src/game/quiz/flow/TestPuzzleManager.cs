/*
 * Opens and closes the quiz, connects its buttons and raises the events that the game answers.
 * OnCreate wires the buttons, notes the card's size and loads a language; OnStart then resets
 * everything, and ShowTestChallenge opens the intro once a level passes its checks. The skip,
 * continue and prize buttons all go through Close, which fades the view, resets it and raises
 * OnTestStopped. IsActive guards this path: it refuses a second opening, a second closing and a
 * change of language in between.
 */
using Pelka.TestPuzzle.Utility;
using static Pelka.TestPuzzle.TestPuzzleLocalizationController;

namespace Pelka.TestPuzzle;

/// <summary>Runs the correct-word quiz, and tells the game of it by events. This file holds the ways in and out.</summary>
sealed partial class TestPuzzleManager(Node layer) : QuizSingleton<TestPuzzleManager>
{
    public readonly TestPuzzleView View = layer.Add(new TestPuzzleView());
    public readonly TestPuzzleAudioController testPuzzleAudioController = new();
    public readonly TestPuzzleLocalizationController testPuzzleLocalizationController = new();

    List<TestPuzzleData> _allTestPuzzles = [];
    Vector2 _questionPanelInitSizeDelta;
    /// <summary>
    /// Survives ResetAll, because FinishClosing raises OnTestStopped with it after the reset.
    /// </summary>
    int questionIndex;
    Tween? closingFade;

    static TestPuzzleManager() => PerRun.Track(typeof(TestPuzzleManager));

    /// <summary>These three carry the index of the question.</summary>
    public static event Action<int>? OnTestChallengeShown, OnTestStarted, OnTestStopped;

    /// <summary>These two carry the coins.</summary>
    public static event Action<int>? OnRewardedPrizeSelected, OnPrizeClaimed;

    public LanguageCode defaultLanguage { get; init; } = LanguageCode.ES;

    /// <summary>True from the intro until the quiz starts to close.</summary>
    public bool IsActive { get; private set; }

    /// <summary>
    /// Set when the intro opens and null again after a reset; LeaveIntro counts on it being set.
    /// </summary>
    public TestPuzzleData? _activeTestData { get; private set; }

    TestPuzzleAudioController Audio => testPuzzleAudioController;

    /// <summary>Opens the intro if the quiz is due at that level, and answers whether it did.</summary>
    public bool ShowTestChallenge(int completedLevelIndex)
    {
        // The first check that fails gives the reason. TryMarkAsShown has to stay last, because it
        // saves the level as shown: any earlier, a refusal for another reason would use up the
        // level's only offer.
        var refusal = !TestPuzzleRemoteConfigController.IsTestEnabled ? "Test puzzle is not enabled!"
            : !IsTimeToTest(completedLevelIndex) ? "Not test puzzle time!"
            : IsActive ? "Test puzzle is already active!"
            : _allTestPuzzles.Count == 0 ? "Test puzzle has no questions!"
            : !TryMarkAsShown(completedLevelIndex) ? $"This level is already shown!: {completedLevelIndex}"
            : null;
        if (refusal is not null)
        {
            Log.Error(refusal);
            return false;
        }

        // IsActive turns false when the fade starts, so a new opening can arrive during it.
        // Closing is finished here first, so that OnTestStopped, on which the game shows its
        // banner, comes before OnTestChallengeShown, on which it hides it.
        if (closingFade is { IsRunning: true })
            FinishClosing();

        // The remote prize list arrives after the first reset.
        View.prizeSlider.Calculate();
        IsActive = View.Active = true;
        // Questions go round by the number of answers counted: with 10 questions and 23 answers
        // the index is 3. Skipping counts nothing, so the same question comes up next time.
        questionIndex = TotalSolvedTestCount % _allTestPuzzles.Count;
        _activeTestData = _allTestPuzzles[questionIndex];
        View.challengeGlow.Rotation = 0;
        View.challengeGlow.RotateBy(360, 5).Endlessly();
        OnTestChallengeShown?.Invoke(questionIndex);
        return true;
    }

    public void SetBackgroundImage(Artwork? image) => (View.backgroundImage.Artwork, View.backgroundImage.Active) = (image, true);

    public void SetLanguage(LanguageCode languageCode)
    {
        // A new language replaces the question list, and the open question and its index belong to
        // the old one.
        if (IsActive)
        {
            Log.Error("You cannot change language when test is active!");
            return;
        }

        testPuzzleLocalizationController.SetLanguage(languageCode);
        LoadTestData(languageCode);
    }

    public string GetLocalizedValue(string localizationKey) =>
        testPuzzleLocalizationController.GetLocalizedValue(localizationKey);

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.With(testPuzzleAudioController).With(testPuzzleLocalizationController);
        View.answerButton1.AddOnClickListener(OnAnswerButton1Clicked);
        View.answerButton2.AddOnClickListener(OnAnswerButton2Clicked);
        View.yesButton.AddOnClickListener(OnYesButtonClicked);
        View.playButton.AddOnClickListener(OnPlayButtonClicked);
        View.skipButton.AddOnClickListener(OnSkipButtonClicked);
        View.continueButton.AddOnClickListener(OnContinueButtonClicked);
        View.prizePanelController.rewardDoubleButton.AddOnClickListener(OnRewardDoubleButtonClicked);
        View.prizePanelController.rewardClaimButton.AddOnClickListener(OnRewardClaimButtonClicked);
        // Read before anything resizes the card: Judge grows it to twice this height, and ResetAll
        // puts this size back.
        _questionPanelInitSizeDelta = View.questionPanel.Size;
        SetLanguage(defaultLanguage);
    }

    protected override void OnStart() => ResetAll();

    void LoadTestData(LanguageCode languageCode)
    {
        _allTestPuzzles = TestPuzzleData.Load(languageCode);
        Log.Info($"TestPuzzleData has loaded! : {languageCode}");
    }

    void OnSkipButtonClicked() => Close();

    void OnContinueButtonClicked() => Close();

    void OnRewardClaimButtonClicked()
    {
        // Close answers true once per opening, so a second press during the fade cannot raise the
        // event again.
        if (Close())
            OnPrizeClaimed?.Invoke(TestPuzzleRemoteConfigController.PrizeAmount);
    }

    void OnRewardDoubleButtonClicked()
    {
        if (Close())
            OnRewardedPrizeSelected?.Invoke(TestPuzzleRemoteConfigController.RewardedPrizeAmount);
    }

    /// <summary>Answers false when the quiz was already closing.</summary>
    bool Close()
    {
        if (!IsActive)
            return false;
        StopTest();
        Audio.PlaySound(Audio.ClickSound);
        return true;
    }

    void StopTest()
    {
        IsActive = View.Controls.TakesPointer = false;
        // Skipping can interrupt LeaveIntro, which would otherwise go on to start the question in
        // a view that is fading out.
        step?.Stop();
        // The reset waits for the end of the fade, or the parts would vanish at once.
        closingFade = View.FadeTo(0, 0.5f).Then(FinishClosing);
    }

    void FinishClosing()
    {
        ResetAll();
        OnTestStopped?.Invoke(questionIndex);
    }

    void ResetAll()
    {
        // When a new opening cuts the closing short, the fade is still running; left alone, it
        // would go on to fade and reset the quiz that is about to open.
        closingFade?.Cancel();
        // Stopped before View.Reset clears the answer text that this routine writes to.
        _displayAnswerRoutine?.Stop();
        (_activeTestData, _selectedAnswerButton, unshown) = (null, null, (0, 0));
        View.Reset();
        View.questionPanel.Size = _questionPanelInitSizeDelta;
        View.prizeSlider.Calculate();
    }
}
