namespace LetrasViajeras.Game;

/// <summary>The one place where the game reacts to the quiz: with its background, the banner, a video or coins.</summary>
sealed class TestPuzzleEventHandler(SectionBackground gameplayBackground) : Component
{
    static TestPuzzleManager Quiz => TestPuzzleManager.Instance;

    protected override void OnEnable()
    {
        TestPuzzleManager.OnTestChallengeShown += OnTestChallengeShown;
        TestPuzzleManager.OnTestStopped += OnTestStopped;
        TestPuzzleManager.OnRewardedPrizeSelected += OnRewardedPrizeSelected;
        TestPuzzleManager.OnPrizeClaimed += OnPrizeClaimed;
    }

    protected override void OnDisable()
    {
        TestPuzzleManager.OnTestChallengeShown -= OnTestChallengeShown;
        TestPuzzleManager.OnTestStopped -= OnTestStopped;
        TestPuzzleManager.OnRewardedPrizeSelected -= OnRewardedPrizeSelected;
        TestPuzzleManager.OnPrizeClaimed -= OnPrizeClaimed;
    }

    // The winning answer is already counted, so its prize would never be offered again.
    protected override void OnQuit()
    {
        if (Quiz.HasUnclaimedPrize)
            ShopController.SaveCredit(TestPuzzleRemoteConfigController.PrizeAmount);
    }

    static void OnTestStopped(int questionIndex) => AdsController.ShowBanner();

    static void OnRewardedPrizeSelected(int rewardedPrizeAmount)
    {
        ShopController.instance.rewardedVideoSource = RewardedVideoSource.TestPuzzle;
        AdsController.ShowRewarded();
    }

    static void OnPrizeClaimed(int prizeAmount) => ShopController.instance.AnimateCoin(prizeAmount);

    void OnTestChallengeShown(int questionIndex)
    {
        Quiz.SetBackgroundImage(gameplayBackground.Artwork);
        Quiz.testPuzzleAudioController.AudioSource.Volume = SoundManager.instance.soundVolumeValue;
        AdsController.HideBanner();
    }
}
