/*
 * Switches the game's controls off and on again for hints, the tutorial and the daily-puzzle
 * invitation. The public methods come in pairs that combine a few static helpers: the wheel, the
 * general buttons, the top row and each booster. Blocks are plain on/off writes and are not
 * counted, so the last call decides the state of a control that several blocks share. Only the
 * daily block is remembered, in isdailyblock, which also drives the per-frame work.
 */
namespace LetrasViajeras.Game;

/// <summary>Switches groups of controls off while something must hold the player's attention. One unblock undoes any blocks.</summary>
sealed class BlockUIController : Controller<BlockUIController>
{
    static readonly Color Faint = Color.White.WithAlpha(0.05f);

    public bool isdailyblock { get; private set; }

    static LevelManager Level => LevelManager.instance;
    static GameManager Shell => GameManager.instance;

    /// <summary>
    /// Built on first use and then kept, so the view does not exist until the first daily block
    /// asks for it.
    /// </summary>
    DailyIntroductionView DailyBlock => field ??= Shell.WellcomeScreen.Add(
        new DailyIntroductionView(Shell.WellcomeScreen.DailySlot, Shell.WellcomeScreen.DailyPuzzleButtonInMainScreen));

    public void DisableLetterContainerCanvasGroup() => SetWheel(Color.Grey(0.31f), alpha: 0.5f, on: false);

    public void EnableLetterContainerCanvasGroup() => SetWheel(WheelView.plateColor, alpha: 1, on: true);

    /// <summary>
    /// The multi-hint button itself is left alone here; DisableUIForPickUpHint adds that block on
    /// top.
    /// </summary>
    public void DisableUIForMultiHint()
    {
        Log.Info("DisableUIForMultiHint");
        DisableLetterContainerCanvasGroup();
        PickUpHintController.instance.Block();
        BlockGeneralUI();
    }

    public void DisableUIForPickUpHint()
    {
        DisableUIForMultiHint();
        MultiHintController.instance.Block();
    }

    /// <summary>
    /// The random hint needs no line of its own, since UnBlockGeneralUI reaches it through
    /// SetGeneralUI.
    /// </summary>
    public void EnableUIForMultiHint()
    {
        EnableLetterContainerCanvasGroup();
        UnBlockGeneralUI();
        UnblockPickUpHint();
    }

    public void EnableUIForPickUpHint()
    {
        UnblockMultiHint();
        EnableUIForMultiHint();
    }

    /// <summary>Leaves only the wheel.</summary>
    public void BlockForTutorial()
    {
        SetGeneralUI(on: false);
        PickUpHintController.instance.Block();
        MultiHintController.instance.Block();
    }

    public void UnBlockforTutorial()
    {
        UnBlockGeneralUI();
        UnblockMultiHint();
        UnblockPickUpHint();
    }

    /// <summary>Leaves only the welcome screen's daily-puzzle button.</summary>
    public void BlockForDailyPuzzle()
    {
        // A finger that is already down must not press what the block covers.
        Input.Cancel();
        SetDailyBlock(true);
        var button = Shell.WellcomeScreen.DailyPuzzleButtonInMainScreen;
        // Stops tweens already running on the button so that they do not compete with the pulse.
        button.CancelTweens();
        button.Pulse();
    }

    public void UnBlockForDailyPuzzle()
    {
        // Without this test, a call with no daily block in force would switch the shop, settings,
        // back key and leaderboard on, even if another block had switched them off.
        if (isdailyblock)
            SetDailyBlock(false);
    }

    protected override void OnFrame()
    {
        // Testing the flag first also keeps DailyBlock from being created on frames with no daily
        // block.
        if (isdailyblock)
            DailyBlock.FollowSlot();
    }

    static void SetWheel(Color plate, float alpha, bool on)
    {
        var wheel = Level.ControlsPanel;
        (wheel.LetterContainerBG.Color, wheel.LetterContainerCanvasGroup.Alpha) = (plate, alpha);
        // The colour and alpha only change the look; this is what stops the wheel from taking the
        // finger.
        wheel.LetterContainerCanvasGroup.TakesPointer = on;
    }

    static void BlockGeneralUI()
    {
        SetGeneralUI(on: false);
        if (WatchButtonController.instance.showWathcButtonInGame)
            Level.Hud.WatchButtonInGame.Interactable = false;
    }

    static void UnBlockGeneralUI()
    {
        SetGeneralUI(on: true);
        Level.Hud.WatchButtonInGame.Interactable = true;
    }

    /// <summary>
    /// The one switch behind the hint and tutorial blocks. It covers the top row, the toolbar, the
    /// daily task button, the texts, the random hint and the background, so a control added here is
    /// held by all of them.
    /// </summary>
    static void SetGeneralUI(bool on)
    {
        var hud = Level.Hud;
        SetTopRow(on);
        Button[] buttons = [hud.BackButton, hud.WordBagButton, hud.LevelButton, hud.ShuffleButton, DictionaryController.instance.dictionarybutton];
        foreach (var button in buttons)
            button.Interactable = on;
        DailyTaskController.instance.DailyTaskButtonInGame.Active = on;
        hud.LevelNameText.Color = on ? Color.White : Faint;
        hud.WordBagCount.Color = on ? Color.Black : Faint;
        if (on)
            UnblockRandomHint();
        else
            RandomHintController.instance.Block();
        Level.gamePlayBG.Tint = Color.Grey(on ? 1 : 0.15f);
    }

    static void UnblockRandomHint()
    {
        RandomHintController.instance.RandomHintButton.Interactable = true;
        // Has the button show its current terms again after the block.
        RandomHintController.instance.SetRandomHintButtonCost();
    }

    static void UnblockMultiHint()
    {
        MultiHintController.instance.MultiHintButton.Interactable = true;
        MultiHintController.instance.SetMultiHintButtonCost();
    }

    static void UnblockPickUpHint()
    {
        PickUpHintController.instance.PickUpHintButton.Interactable = true;
        PickUpHintController.instance.SetPickUpHintButtonCost();
    }

    static void SetTopRow(bool on)
    {
        // The balance stays readable; the counter's plus shows that it is switched off.
        Level.ShopButton.Interactable = Level.SettingsButton.Interactable = on;
        // The back key follows the top row, so a block cannot be left with it. The flag is
        // inverted: on = false gives backButtonDisabled = true.
        Shell.backButtonDisabled = !on;
    }

    void SetDailyBlock(bool blocked)
    {
        // The assignment inside the argument sets the flag that OnFrame and UnBlockForDailyPuzzle
        // test.
        DailyBlock.Show(isdailyblock = blocked);
        SetTopRow(!blocked);
        Shell.WellcomeScreen.leaderBoardButton.Interactable = !blocked;
    }
}
