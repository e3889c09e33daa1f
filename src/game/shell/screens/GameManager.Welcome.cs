/*
 * Brings the welcome screen in and puts it away. Opening leaves the board, shows the menu and
 * starts a routine that reveals its parts one after another; closing stops that routine and
 * shrinks the parts, so that the next entrance can bring them in again.
 */
namespace LetrasViajeras.Game;

sealed partial class GameManager
{
    public readonly WelcomeView WellcomeScreen = Layers.Menus.Add(new WelcomeView());
    public readonly DailyTaskButtonController DailyTaskButton = new();

    readonly RecordsView records = new();
    /// <summary>
    /// Kept so that closing, or opening again, can stop an entrance that is still under way.
    /// </summary>
    Routine? welcomeEntrance;

    public void OpenWellcomeScreen()
    {
        Level.LeaveBoard();
        SoundManager.instance.PlayGameMenuBG();
        ActiveScreen = Screens.WelcomeScreen;
        WellcomeScreen.ScoreTextInMainScreen.Show(Progress.score);
        (WellcomeScreen.Active, MainMenuPanel.Active) = (true, false);
        // Asked again on each return, since the levels just played may have earned the passport
        // button.
        ShowPassportButtons();
        welcomeEntrance?.Stop();
        welcomeEntrance = Run(BringInWelcome());
    }

    public void CloseWellcomeScreen()
    {
        // An entrance that went on would clear the board of the level that is starting.
        welcomeEntrance?.Stop();
        WellcomeScreen.Active = false;
        Run(ResetWelcome());
    }

    public void Closemainmenuforcloud() => CloseWellcomeScreen();

    public void OpenLeaderBoard()
    {
        LeaderBoardManager.instance.ShowLeaderboard();
        records.Show(Progress);
    }

    void ClearBoardAway()
    {
        Run(Level.clearGrid());
        Level.HideControlsPanel();
        Level.HideButtons();
    }

    /// <summary>
    /// After the first frame the parts follow at about 0.2 s for the score, 0.3 for play, 0.4 for
    /// the other game and the daily puzzle, 0.5 for the invitation and 0.6 for the daily tasks.
    /// </summary>
    IEnumerator<Wait> BringInWelcome()
    {
        yield return Wait.Frame;
        ClearBoardAway();
        yield return Wait.Seconds(0.2f);

        WellcomeScreen.ScoreTextInMainScreen.PopIn();
        yield return Wait.Seconds(0.1f);

        var play = WellcomeScreen.PlayButtonInMainScreen;
        play.CancelTweens();
        // The pulse waits until the button has grown to full size; the cancel above ends a pulse
        // left from an earlier visit.
        play.ScaleTo(1, 0.5f, Ease.OutExpo).Then(() => play.Pulse());
        yield return Wait.Seconds(0.1f);

        WellcomeScreen.CrossPromoOnMainScreen.ScaleTo(CrossPromoView.ShownScale, 0.35f);
        Run(DailyPuzzleFinishController.instance.ShowDailyPuzzle());
        yield return Wait.Seconds(0.1f);

        WellcomeScreen.FaceBookInviteButtonInWelcomeScreen.PopIn();
        yield return Wait.Seconds(0.1f);
        DailyTaskButton.ShowButton();
    }

    /// <summary>
    /// Undoes what BringInWelcome showed; a part added there needs its counterpart here.
    /// </summary>
    IEnumerator<Wait> ResetWelcome()
    {
        yield return Wait.Frame;
        WellcomeScreen.CrossPromoOnMainScreen.Vanish();
        WellcomeScreen.FaceBookInviteButtonInWelcomeScreen.Vanish();
        WellcomeScreen.ScoreTextInMainScreen.Vanish();
        WellcomeScreen.PlayButtonInMainScreen.Vanish();
        WellcomeScreen.DailyPuzzleButtonInMainScreen.Vanish();
        DailyTaskButton.HideButton();
    }
}
