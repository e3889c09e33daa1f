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

    // A prize that was won is the player's even if the run ends before it is claimed, or while its double plays.
    protected override void OnStart() => PayUnclaimedPrize();

    protected override void OnQuit() => PayUnclaimedPrize();

    static void PayUnclaimedPrize()
    {
        if (Quiz.TakeUnclaimedPrize() is > 0 and var prize)
            ShopController.SaveCredit(prize);
    }

    static void OnTestStopped(int questionIndex) => AdsController.ShowBanner();

    /// <summary>The video pays the doubled prize. One that ends without a reward leaves the plain prize, which is paid then.</summary>
    static void OnRewardedPrizeSelected(int rewardedPrizeAmount)
    {
        ShopController.instance.rewardedVideoSource = RewardedVideoSource.TestPuzzle;
        AdsController.ShowRewarded(unrewarded: () => OnPrizeClaimed(TestPuzzleRemoteConfigController.PrizeAmount));
    }

    static void OnPrizeClaimed(int prizeAmount)
    {
        if (Quiz.TakeUnclaimedPrize() is > 0 and var prize)
            ShopController.instance.AnimateCoin(prize);
    }

    void OnTestChallengeShown(int questionIndex)
    {
        // A video that never answered has had a whole level to do so.
        PayUnclaimedPrize();
        Quiz.SetBackgroundImage(gameplayBackground.Artwork);
        Quiz.testPuzzleAudioController.AudioSource.Volume = SoundManager.instance.soundVolumeValue;
        AdsController.HideBanner();
    }
}
