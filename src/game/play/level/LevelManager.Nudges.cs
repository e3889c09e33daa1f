/*
 * Pulses the random hint button, or puts up a timed offer of a rewarded video during play. Both
 * run on Beat, a chain of punches tied to the button. The offer then drains its timer from full to
 * empty and ends in PutWatchButtonAway, which taking the offer reaches early.
 */
namespace LetrasViajeras.Game;

// The two nudges' animations; WatchButtonController decides when they come.
sealed partial class LevelManager
{
    public void HighlightHintButton()
    {
        if (GameManager.instance.ActiveScreen == GameManager.Screens.Gameplayscreen)
            Beat(RandomHintController.instance.RandomHintButton, 1.2f, times: 2);
    }

    public void ShowWatchButtonInGame()
    {
        var button = Hud.WatchButtonInGame;
        (button.Clickable, Hud.WatchTimer.Fill) = (true, 1);
        Beat(button, 1.3f, times: 3, then: () => button
            .Animate(1, 0, WatchButtonController.instance.WatchDurationToDisappear, left => Hud.WatchTimer.Fill = left)
            .Delay(0.5f)
            .Then(PutWatchButtonAway));
    }

    public void WatchvideoInGame()
    {
        Hud.WatchButtonInGame.Clickable = false;
        ShopController.instance.rewardedVideoSource = RewardedVideoSource.InGame;
        // Hiding cancels the button's tweens, so a countdown still running does not put the button
        // away a second time.
        PutWatchButtonAway();
        RemoteConfigController.SendFirebaseData("ce_rewarded_game_play");
    }

    // A chain of tweens and not a routine, so that hiding the button cuts it off.
    static void Beat(Node button, float scale, int times, Action? then = null, float delay = 0)
    {
        button.CancelTweens();
        button.Scale = 1;
        // Each punch starts the next with one fewer to go: 3, 2, 1, and the follow-up comes after
        // the last.
        button.Punch(scale, 0.2f).Delay(delay).Then(times > 1 ? () => Beat(button, scale, times - 1, then, 0.075f) : () => then?.Invoke());
    }

    void PutWatchButtonAway()
    {
        HideButton(Hud.WatchButtonInGame);
        WatchButtonController.instance.showWathcButtonInGame = false;
        WatchButtonController.instance.ResetTresholdValuesForWatchButton();
    }
}
