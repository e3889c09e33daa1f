/*
 * Opens the daily tasks panel over the current screen and turns its rows' buttons into actions:
 * back to play, watch a video, or collect a gift. OnRegistered wires the buttons once. The screen
 * underneath is kept in the shell's PreScreen and given back on closing. Changes to the tasks end
 * in Redraw, which updates the badges of both opening buttons and, while the panel is open, the
 * rows.
 */
using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Game;

// The panel, and the two buttons that open it.
sealed partial class DailyTaskController
{
    public readonly Button DailyTaskButtonInGame =
        LevelManager.instance.Hud.Add(Buttons.Round("tasks").At(Anchor.BottomLeft, 105, 500).Scaled(0));

    readonly Panel DailyTaskPanel = Layers.Panels.Add(new Panel(Texts.Get("tasks_title"), height: 960));
    readonly DailyTaskRow LevelTaskPanel = new(FinishedLevel, "task_levels", "play");
    readonly DailyTaskRow ExtraWordTaskPanel = new(FoundExtraWord, "task_extra_words", "play");
    readonly DailyTaskRow VideoTaskPanel = new(WatchedRewardedVideo, "task_video", "task_watch");
    readonly DailyTaskButtonController inGameBadges = new();

    static GameManager Shell => GameManager.instance;

    /// <summary>
    /// Same order as All, because a row's position here is the number that Collect looks up there:
    /// row 1 is FoundExtraWord in both.
    /// </summary>
    DailyTaskRow[] Rows => [LevelTaskPanel, ExtraWordTaskPanel, VideoTaskPanel];

    public void OpenDailyTaskPanel()
    {
        if (!isTaskReady || DailyTaskPanel.IsOpen)
            return;
        (Shell.PreScreen, Shell.ActiveScreen) = (Shell.ActiveScreen, Screens.DailyTaskScreen);
        // Opened before the redraw, which skips the rows of a closed panel.
        DailyTaskPanel.Open();
        Redraw();
    }

    public void CloseDailyTaskPanel()
    {
        // A hint may have ended the level behind the panel, and then the finish screen is in charge.
        if (Shell.ActiveScreen == Screens.DailyTaskScreen)
            (Shell.backButtonDisabled, Shell.ActiveScreen) = (false, Shell.PreScreen);
        DailyTaskPanel.Close();
    }

    public void PlayOnTaskScreen()
    {
        CloseDailyTaskPanel();
        // PreScreen still names the screen under the panel after closing. Over a level, closing is
        // enough; from anywhere else the game has to be started.
        if (Shell.PreScreen != Screens.Gameplayscreen)
            Shell.Play();
    }

    public void WatchOnTaskScreen()
    {
        VideoTaskPanel.Play.Clickable = false;
        After(1, EnableVideobutton);
        // Set before the video starts, to mark it as one asked for by the daily tasks.
        ShopController.instance.rewardedVideoSource = RewardedVideoSource.DailyTask;
        RemoteConfigController.SendFirebaseData("ce_rewarded_daily_task");
        CloseDailyTaskPanel();
        ShopController.instance.WatchRewardedVideo();
    }

    /// <summary>Pays the task in that row, once a day.</summary>
    public void Collect(int buttonno)
    {
        // A number outside the list gives null and fails the pattern, as does a collected task, so
        // neither pays. Completion is not tested here: a row shows its collect button only while
        // its gift is waiting.
        if (All.ElementAtOrDefault(buttonno) is { IsCollected: false } task)
        {
            ShopController.instance.AnimateCoin(task.Gift);
            task.State = DailyTask.Reward.Collected;
        }
        // Redrawing the row moves the task on from Collected to Marked, with the sound and the
        // mark's entrance, so these play once.
        Redraw();
    }

    public void ShowGamePlayButton()
    {
        // Stays hidden until the player has got past the first puzzle.
        DailyTaskButtonInGame.Active = Progress.highestPuzzleIndex > 0;
        inGameBadges.UpdateDailyTaskButton();
        LevelManager.ShowButton(DailyTaskButtonInGame);
    }

    public void HideButton() => LevelManager.HideButton(DailyTaskButtonInGame);

    public void UpdateAllTaskButtons()
    {
        inGameBadges.UpdateDailyTaskButton();
        Shell.DailyTaskButton.UpdateDailyTaskButton();
    }

    protected override void OnRegistered()
    {
        DailyTaskButtonInGame.Attach(inGameBadges);
        DailyTaskPanel.Body.Add(new Column(gap: 34).With(Rows).At(0, -30));
        DailyTaskPanel.Cross.Clicked += CloseDailyTaskPanel;
        LevelTaskPanel.Play.Clicked += PlayOnTaskScreen;
        ExtraWordTaskPanel.Play.Clicked += PlayOnTaskScreen;
        VideoTaskPanel.Play.Clicked += WatchOnTaskScreen;
        foreach (var (number, row) in Rows.Index())
            row.Collect.Clicked += () => Collect(number);
    }

    void EnableVideobutton() => VideoTaskPanel.Play.Clickable = true;

    void Redraw()
    {
        UpdateAllTaskButtons();
        // Rows of a closed panel may be out of date; opening it redraws them.
        if (!DailyTaskPanel.IsOpen)
            return;
        VideoTaskPanel.Description = Texts.Get(AdsController.instance.AreAdsRefused() ? "task_no_video" : "task_video");
        foreach (var row in Rows)
            row.SetLevelTaskPanel();
    }
}
