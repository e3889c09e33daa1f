/*
 * Runs two independent countdowns while a board is in play: one ends in highlighting the hint
 * button, the other in showing the video button. OnStart copies the tuning values and fills both
 * countdowns, and LevelManager refills them for each new board. OnFrame then does the work, and
 * hands what is shown to LevelManager. The clocks stand still off the level screen and once the
 * board is no longer playing.
 */
namespace LetrasViajeras.Game;

/// <summary>Notices a player who is stuck, and points to the hint button or offers coins for a video.</summary>
sealed class WatchButtonController : Controller<WatchButtonController>
{
    /// <summary>
    /// Compared with a zero-based puzzle index, so 4 asks that the fifth puzzle has been reached.
    /// </summary>
    const int FirstWatchLevel = 4;

    // Copied from the tuning table at the start; later remote changes do not reach them.
    float WatchButtonWaitingTime;
    float WatchButtonFirstWaitingTime;
    int ThresholdCreditOfWatchButtonToAppear;
    int ThresholdOfWrongWord;
    float ThresholdOfWaiting;

    /// <summary>
    /// These three are what is left of each allowance. They count down, and the Reset methods
    /// refill them from the thresholds above.
    /// </summary>
    int NumberOfWrongWord;
    float WaitingDurationForHintButton;
    float WatchDurationToAppear;

    public float WatchDurationToDisappear { get; private set; }
    public bool showWathcButtonInGame { get; set; }

    protected override bool OutlivesScene => true;

    public void ResetTresholdValuesForHighlightHintButton() =>
        (NumberOfWrongWord, WaitingDurationForHintButton) = (ThresholdOfWrongWord, ThresholdOfWaiting);

    /// <summary>
    /// Also restarts the wait, so the two triggers do not add up: a player who keeps trying words
    /// is judged by the count, an idle one by the clock.
    /// </summary>
    public void DecreaseNumberOfWrongWord() => (NumberOfWrongWord, WaitingDurationForHintButton) = (NumberOfWrongWord - 1, ThresholdOfWaiting);

    public void ResetTresholdValuesForWatchButtonForNewLevel() => WatchDurationToAppear = WatchButtonFirstWaitingTime;

    public void ResetTresholdValuesForWatchButton() => WatchDurationToAppear = WatchButtonWaitingTime;

    protected override void OnStart()
    {
        WatchButtonWaitingTime = RemoteConfigController.WatchButtonWaitingTime;
        WatchButtonFirstWaitingTime = RemoteConfigController.WatchButtonFirstWaitingTime;
        ThresholdCreditOfWatchButtonToAppear = RemoteConfigController.ThresholdCreditOfWatchButtonToAppear;
        WatchDurationToDisappear = RemoteConfigController.WatchDurationToDisappear;
        ThresholdOfWrongWord = RemoteConfigController.ThresholdOfWrongWord;
        ThresholdOfWaiting = RemoteConfigController.ThresholdOfWaiting;
        // Must follow the copying above, since the resets read the copied thresholds.
        ResetTresholdValuesForHighlightHintButton();
        ResetTresholdValuesForWatchButtonForNewLevel();
    }

    protected override void OnFrame()
    {
        // A panel closed over the finish screen also names the level screen, where there is nothing left to help with.
        if (GameManager.instance.ActiveScreen != GameManager.Screens.Gameplayscreen || !LevelManager.instance.IsPlaying)
            return;
        int coins = GameDataController.instance.credit;

        // Either counter below zero makes the hint due. With a threshold of 3, the fourth decrease
        // gives -1 and ends the countdown. If the coins are short the hint stays due, and comes on
        // a later frame once they cover the cost.
        if (WaitingDurationForHintButton >= 0 && NumberOfWrongWord >= 0)
        {
            WaitingDurationForHintButton -= Clock.Delta;
        }
        else if (coins >= RemoteConfigController.RandomHintCost)
        {
            ResetTresholdValuesForHighlightHintButton();
            LevelManager.instance.HighlightHintButton();
        }

        // While the flag is set the second countdown rests. Only the hint part above goes on.
        if (showWathcButtonInGame)
            return;
        if (WatchDurationToAppear > 0)
        {
            WatchDurationToAppear -= Clock.Delta;
        }
        else if (GameDataController.instance.highestPuzzleIndex >= FirstWatchLevel
            && coins < ThresholdCreditOfWatchButtonToAppear
            && AdsController.instance.IsRewardedVideoAvailable())
        {
            // Set before the button is shown, so that the next frame does not show it again.
            showWathcButtonInGame = true;
            LevelManager.instance.ShowWatchButtonInGame();
        }
    }
}
