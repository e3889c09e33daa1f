/*
 * Decides what is in front and moves between the menus and the board. ActiveScreen is the shared
 * state: panels set it as they open and close, and Back reads it to choose what to close or where
 * to return. Both kinds of puzzle enter through EnterLevel, whose order of steps matters. At start
 * the saved progress decides between the welcome screen and the first level with its tutorial.
 */
namespace LetrasViajeras.Game;

/// <summary>Knows which screen is in front, opens the first one, and answers the back key.</summary>
sealed partial class GameManager : Controller<GameManager>
{
    /// <summary>The one settings button of every screen.</summary>
    public readonly Button SettingsButtonInMainScreen =
        Layers.settingandshoppanel.Add(Buttons.Glyph("gear").At(Anchor.TopLeft, 90, Theme.TopRow));

    /// <summary>
    /// Back acts on this value alone, so a panel that opens without setting it leaves the key
    /// working on the screen behind.
    /// </summary>
    public Screens ActiveScreen { get; set; } = Screens.WelcomeScreen;
    /// <summary>
    /// Read by Back when the board is in front, to tell which menu to return to.
    /// </summary>
    public PreviousScreen prescreen { get; set; } = PreviousScreen.WellcomeScreen;

    /// <summary>The screen that the daily tasks were opened from.</summary>
    public Screens PreScreen { get; set; } = Screens.WelcomeScreen;

    /// <summary>While set, the back key only clicks.</summary>
    public bool backButtonDisabled { get; set; }

    static GameDataController Progress => GameDataController.instance;
    static LevelManager Level => LevelManager.instance;

    /// <summary>
    /// Looked up in the scene at each use, so a PassportController has to be there by the time Back
    /// closes the passport.
    /// </summary>
    static PassportController Passport => Scene.Find<PassportController>()!;

    public void Back()
    {
        if (TestPuzzleManager.Instance.IsActive)
            return;
        SoundManager.instance.PlayButtonClick();
        if (backButtonDisabled)
        {
            // The open list of extra words mutes the key for the board behind it, and closes on it as on a tap.
            if (ActiveScreen == Screens.Gameplayscreen && Level.Hud.ShowsList)
                Level.HideExtraWordsPanel();
            return;
        }
        // Comes after the mute check, so a muted key leaves the level's routine running.
        Level.co?.Stop();

        // A screen without a case here, such as LevelFinishPanel, answers the key with the click
        // alone.
        switch (ActiveScreen)
        {
            // The two board cases depend on prescreen; with MainLevelScreen there neither matches,
            // and the board stays.
            case Screens.Gameplayscreen when prescreen == PreviousScreen.WellcomeScreen:
                OpenWellcomeScreen();
                break;
            case Screens.Gameplayscreen when prescreen == PreviousScreen.SubLevelScreen:
                OpenSubLevelPanel(Level.level.puzzleLevel);
                break;
            case Screens.MainLevelScreen:
                OpenWellcomeScreen();
                break;
            case Screens.SubLevelScreen:
                OpenMainLevelPanel();
                break;
            case Screens.WelcomeScreen:
                OpenExitConfirmPopUp();
                break;
            case Screens.SettingsPanel:
                SettingsController.instance.CloseSettingsPanel();
                break;
            case Screens.ShopPanel:
                ShopController.instance.CloseShopPanel();
                break;
            case Screens.RatePanel:
                RateController.instance.CloseRatePanel();
                break;
            case Screens.WatchPanel:
                ShopController.instance.CloseVideoPanel();
                break;
            // Has to stand before the next case, which also takes DictionaryPanelSub: a word list
            // steps back to the main panel's side, while a panel opened for one word closes
            // outright.
            case Screens.DictionaryPanelSub when !DictionaryController.instance.forOneWord:
                DictionaryController.instance.Back();
                break;
            case Screens.DictionaryPanelMain or Screens.DictionaryPanelSub:
                DictionaryController.instance.CloseDictionaryPanel();
                break;
            case Screens.PassportPanel:
                Passport.ClosePassPortPanel();
                break;
            case Screens.DailyTaskScreen:
                DailyTaskController.instance.CloseDailyTaskPanel();
                break;
            case Screens.FacebookInvitePanel:
                FacebookController.instance.CloseFacebookPanel();
                break;
            case Screens.DailyPuzzleFinsihScreen:
                DailyPuzzleFinishController.instance.Back();
                break;
            case Screens.ExitConfirmPopUp:
                CloseExitConfirmPopUp();
                break;
        }
    }

    /// <summary>Starts or resumes the current regular puzzle.</summary>
    public void Play()
    {
        SoundManager.instance.PlaySoundFx("start");
        EnterLevel(LevelManager.PuzzleType.RegularPuzzle, Level.InitializeLevel);
        AdsController.ShowBannerIfDue();
    }

    /// <summary>Starts or resumes today's puzzle, or shows the calendar when it is solved.</summary>
    public void PlayDailyPuzzle()
    {
        var daily = DailyPuzzleFinishController.instance;
        // Ends whatever animation the button is in and leaves it at full size.
        WellcomeScreen.DailyPuzzleButtonInMainScreen.Scaled(1).CancelTweens();
        BlockUIController.instance.UnBlockForDailyPuzzle();
        // Returns before the state is set to Solving, so a solved puzzle stays solved and its
        // panel opens instead of the board.
        if (daily.GetDailyPuzzleState() == DailyPuzzleFinishController.DailyPuzzleState.Solved)
        {
            daily.OpenDailyGiftFinishPanel();
            return;
        }

        daily.SetDailyPuzzleState(DailyPuzzleFinishController.DailyPuzzleState.Solving);
        SoundManager.instance.PlaySoundFx("start");
        EnterLevel(LevelManager.PuzzleType.DailyPuzzle, Level.InitializeDailyPuzzle);
        AdsController.ShowBannerIfDue();
    }

    protected override void OnRegistered()
    {
        WellcomeScreen.PlayButtonInMainScreen.Clicked += Play;
        WellcomeScreen.DailyPuzzleButtonInMainScreen.Clicked += PlayDailyPuzzle;
        WellcomeScreen.DailyTaskButton.Attach(DailyTaskButton);
        WellcomeScreen.leaderBoardButton.Clicked += OpenLeaderBoard;
        BindLevelMenu();
        BindPrompts();
    }

    protected override void OnStart()
    {
        WellcomeScreen.Active = true;
        SoundManager.instance.PlayGameMenuBG();
        // An index of 0 means that no level is finished yet: such a player skips the menu and
        // starts in the first level.
        if (Progress.highestPuzzleIndex != 0)
        {
            // The tutorial is of no use once a level is finished, so its node is removed.
            TutorialController.instance.Node.Destroy();
            OpenWellcomeScreen();
        }
        else
        {
            // Keeps the back key from leaving the board while the tutorial starts.
            backButtonDisabled = true;
            EnterLevel(LevelManager.PuzzleType.RegularPuzzle, Level.InitializeLevel);
            TutorialController.instance.StartTutorial();
        }

        CalculateScrollLength();
        // OpenWellcomeScreen has done this already for a returning player, but the tutorial's path
        // does not pass through it.
        ShowPassportButtons();
        WellcomeScreen.leaderBoardButton.Active = RemoteConfigController.leaderboardButtonShowFlag;
    }

    protected override void OnFrame()
    {
        if (Input.BackReleased)
            Back();

        // Everywhere but on the welcome screen the corner belongs to a back button.
        SettingsButtonInMainScreen.X = WellcomeScreen.Active ? 90 : 220;
    }

    /// <summary>The menus offer the passport once there is a stamp in it, from the moment the player comes back to them.</summary>
    void ShowPassportButtons() => WellcomeScreen.passportbuttononmainscreen.Active = MainMenuPanel.passportbuttononlevelscreen.Active =
        Progress.highestPuzzleIndex >= RemoteConfigController.pasportShowIndex;

    /// <summary>
    /// The old board is left while puzzleType still names its kind, and the new type is set before
    /// initialize runs. CloseWellcomeScreen comes before initialize because a running entrance
    /// would clear the new board.
    /// </summary>
    void EnterLevel(LevelManager.PuzzleType type, Action initialize)
    {
        Level.LeaveBoard();
        Level.puzzleType = type;
        ActiveScreen = Screens.Gameplayscreen;
        CloseWellcomeScreen();
        initialize();
        // Set after initialize, so this value stands whatever that call left: Back from the board
        // then leads to the welcome screen.
        prescreen = PreviousScreen.WellcomeScreen;
    }
}
