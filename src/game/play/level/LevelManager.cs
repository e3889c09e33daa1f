namespace LetrasViajeras.Game;

/// <summary>Plays one level, from the board's build to the step to the next. This file holds its state and the ways in and out.</summary>
sealed partial class LevelManager : Controller<LevelManager>
{
    public readonly SectionBackground gamePlayBG = Layers.Background.Add(new SectionBackground());
    public readonly Grid glg = Layers.gameplaypanel.Add(new Grid().Filling(52, 862, 52, 185));
    public readonly WheelView ControlsPanel = Layers.gameplaypanel.Add(new WheelView());
    public readonly HudView Hud = Layers.gameplaypanel.Add(new HudView());

    Phase phase = Phase.Away;

    public enum PuzzleType { RegularPuzzle, DailyPuzzle }

    enum Phase { Away, Building, Playing, Ended, MovingOn }

    /// <summary>Set by whoever starts a level, before it does.</summary>
    public PuzzleType puzzleType { get; set; }
    public bool IsDaily => puzzleType == PuzzleType.DailyPuzzle;

    /// <summary>A private copy of the record in play; its words' flags say what has been found.</summary>
    public Puzzle level { get; private set; } = null!;
    public bool HasLevel => level is not null;
    public Color LevelColor { get; private set; }
    public List<string> foundExtraWords { get; set; } = [];

    /// <summary>Whether the board is built and its last word not yet found.</summary>
    public bool IsPlaying => phase == Phase.Playing;

    /// <summary>From a board's start until its last word has been laid.</summary>
    public bool IsBuilding => phase == Phase.Building;

    /// <summary>Whether a board or its wheel is in sight: from the board's start until it has left the finish screen.</summary>
    public bool ShowsBoard { get; private set; }

    /// <summary>Whether a daily board is out, from its build until it is left, its finish included.</summary>
    public bool IsOnDailyBoard => IsDaily && phase != Phase.Away;

    /// <summary>Carries whatever belongs to this board, in flight or in waiting. It is destroyed when the board is left.</summary>
    public Node Stage { get; private set; } = new();

    /// <summary>Letters on their way from the bubble. They pass over the board and the toolbar, and under any panel.</summary>
    Node Flights { get; set; } = new();

    public CoinButton ShopButton => ShopController.instance.ShopButton;
    public Button SettingsButton => GameManager.instance.SettingsButtonInMainScreen;

    static GameDataController Progress => GameDataController.instance;
    static SoundManager Sounds => SoundManager.instance;

    /// <summary>Resumes the saved regular level, or else starts the newest one.</summary>
    public void InitializeLevel()
    {
        BeginBoard();
        Progress.GetSavedPuzzleIndexToSave();
        Progress.GetPuzzleState();
        int highest = Progress.highestPuzzleIndex, count = Progress.puzzleList.Count;
        if (Progress.PuzzleIndexToSave == Snapshot.NoPuzzle && highest <= count)
            Progress.currentPuzzleIndex = highest == count ? 0 : highest;
        StartLevel(Progress.getCurrentPuzzle());
    }

    /// <summary>Starts the regular puzzle that the caller has just made current, with its saved state if it has one.</summary>
    public void OpenLevel()
    {
        BeginBoard();
        Progress.GetSavedPuzzleIndexToSave();
        if (Progress.PuzzleIndexToSave == Progress.currentPuzzleIndex.Value)
            Progress.GetPuzzleState();
        else
            Progress.ResetPuzzleState();
        StartLevel(Progress.getCurrentPuzzle());
    }

    /// <summary>Ends all that still belongs to the board: what is owed is paid, and the controls that it took are given back.</summary>
    public void LeaveBoard()
    {
        if (phase == Phase.Away)
            return;
        DismissBoosters();
        Stage.Destroy();
        Flights.Destroy();
        (phase, ShowsBoard) = (Phase.Away, false);
        Hud.extraWordPanel.Vanish();
        DictionaryController.instance.HideDictionaryButton();
        CloseFinishLevel();
        DisableGamePlayButtons(true);
    }

    protected override void OnRegistered()
    {
        Node.Attach(pool);
        Hud.BackButton.Clicked += () => GameManager.instance.Back();
        Hud.WordBagButton.Clicked += ShowExtraWordsPanel;
        Hud.extraWordPanel.Clicked += HideExtraWordsPanel;
        Hud.ListShade.Clicked += HideExtraWordsPanel;
        Hud.WatchButtonInGame.Clicked += WatchvideoInGame;
        Hud.WatchButtonInGame.Clicked += () => ShopController.instance.WatchRewardedVideo();
        FinishLevelPanel.nextButton.Clicked += OnClickNext;
        cityFinishInfoPanel.cityFinishCollectButton.Clicked += OnCityFinishCollectButtonClicked;
        cityFinishInfoPanel.cityFinishCollectPlainButton.Clicked += OnCityFinishCollectButtonClicked;
        cityFinishInfoPanel.cityFinishWatch2XButton.Clicked += OnCityFinishWatch2XButtonClicked;
    }

    protected override void OnStart()
    {
        // The level switches these off and leaves them in sight, on the finish screen and under the list of extra words.
        Button[] switched =
        [
            SettingsButton, ShopButton, Hud.BackButton, Hud.LevelButton, Hud.ShuffleButton, Hud.WordBagButton,
            DictionaryController.instance.dictionarybutton, DailyTaskController.instance.DailyTaskButtonInGame,
        ];
        foreach (var button in switched)
            button.DimsUnclickable = true;
        Run(ChooseShuffleButton());
    }

    void BeginBoard()
    {
        LeaveBoard();
        (Stage, phase, ShowsBoard, foundExtraWords, hasStoodBuilt) = (Layers.canvas.Add(new Node()), Phase.Building, true, [], false);
        Flights = Layers.gameplaypanel.Add(new Node { TakesPointer = false });
        DisableGamePlayButtons(true);
    }

    void TakeLevel(Puzzle puzzle)
    {
        level = puzzle;
        SetBackgroundImage();
        setLevelColor();
        TraceManager.instance.InitTraceManger();
    }

    void StartLevel(Puzzle puzzle)
    {
        TakeLevel(puzzle);
        Sounds.PlayGamePlayBG();
        setWordBagButton();
        AdsController.ShowBannerIfDue();
        // An empty bag shows no count, resumed or not.
        Hud.WordBagCount.Text = Progress.PuzzleIndexToSave == Snapshot.NoPuzzle || foundExtraWords.Count == 0 ? "" : $"{foundExtraWords.Count}";
        Hud.LevelNameText.Text = level.puzzleName;
        Stamps.DailyPuzzlesliderContainer.Active = IsDaily;
        FinishLevelPanel.ScoreText.Show(Progress.score);
        Hud.ResetPraise();

        InitializeBoard();
        UILetterController.instance.InitLettersForGame();
        ShowButtons();
        ShowControlsPanel();
        OpenWhenBuilt(
            () =>
            {
                if (Progress.isFirstTimeDictionaryInformPnael())
                    DictionaryTutorial.instance.OpenDictionaryPanelInGame();
            },
            mutesBack: false);
    }

    void InitializeBoard()
    {
        int current = Progress.currentPuzzleIndex;
        TestPuzzleManager.Instance.ShowTestChallenge(current);
        if (!IsDaily)
        {
            Progress.recentlyStartedPuzzle = Math.Max(Progress.recentlyStartedPuzzle, current);
            Outside.Get<IPlayAnalytics>().LevelStart(current + 1);
        }

        WatchButtonController.instance.ResetTresholdValuesForHighlightHintButton();
        WatchButtonController.instance.ResetTresholdValuesForWatchButtonForNewLevel();
        GameManager.instance.ActiveScreen = GameManager.Screens.Gameplayscreen;
        Stage.Run(loadGrid());
    }

    /// <summary>A level that has ended has no state left to resume.</summary>
    void SaveState()
    {
        if (IsPlaying)
            Progress.SetPuzzleState();
    }
}
