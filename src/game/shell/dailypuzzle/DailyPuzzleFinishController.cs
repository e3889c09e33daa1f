namespace LetrasViajeras.Game;

/// <summary>Everything around the daily puzzle's board. This file holds the day, its state and the welcome screen's button.</summary>
sealed partial class DailyPuzzleFinishController : Controller<DailyPuzzleFinishController>
{
    const string StateKey = "DailyPuzzleState";

    /// <summary>Despite its name, the day on which the state last became new. Its year is the month's.</summary>
    static readonly SavedDay Day = new("LastSolvedDailyPuzzle", DailyMonth.YearKey);

    public enum DailyPuzzleState { New = 1, Solving, Solved }

    public int DailyPuzzleIndex { get; set; }

    /// <summary>The trusted date at the last day check, which every day and month on show comes from.</summary>
    public DateTime currdate { get; private set; }

    /// <summary>Whether the day check has taken a date in this run.</summary>
    bool HasDay => currdate != default;

    /// <summary>Whether the player had come far enough when this run began.</summary>
    public bool dailypuzzleactivation { get; private set; }

    static GameDataController Progress => GameDataController.instance;
    static GameManager Shell => GameManager.instance;
    static LevelManager Level => LevelManager.instance;
    static SoundManager Sounds => SoundManager.instance;
    static TimerController Timer => TimerController.instance;
    static WelcomeView Welcome => Shell.WellcomeScreen;

    public DailyPuzzleState GetDailyPuzzleState() => (DailyPuzzleState)Preferences.GetInt(StateKey, (int)DailyPuzzleState.Solved);

    public void SetDailyPuzzleState(DailyPuzzleState state)
    {
        if (state == DailyPuzzleState.New)
            Progress.ResetDailyPuzzleState();
        Preferences.SetInt(StateKey, (int)state);
    }

    /// <summary>Marks today as solved, and as the day of the state. A finished board sets only the state, and leaves the day to the day check.</summary>
    public void SetDailyPuzzleSolved()
    {
        Day.Write(currdate);
        SetDailyPuzzleState(DailyPuzzleState.Solved);
    }

    public void SetDailyPuzzleIndex()
    {
        DailyPuzzleIndex = currdate.DayOfYear % Progress.DailyPuzzleList.Count;
        Log.Info($"day of year {currdate.DayOfYear} daily puzzle index {DailyPuzzleIndex}");
    }

    /// <summary>Shows the daily button and, once per install, its introduction. It gives up when the welcome screen closes.</summary>
    public IEnumerator<Wait> ShowDailyPuzzle()
    {
        var button = Welcome.DailyPuzzleButtonInMainScreen;
        // The slot keeps the button's place in the row while the day is on its way, which takes a few seconds at most.
        button.Scale = 0;
        Welcome.DailySlot.Active = dailypuzzleactivation;
        yield return Wait.Until(() => !dailypuzzleactivation || HasDay || !Welcome.Active);
        if (!dailypuzzleactivation || !Welcome.Active)
            yield break;

        button.Show(currdate, GetDailyPuzzleState());
        (button.Scale, Welcome.DailySlot.Active) = (1, true);

        // A panel that is already open could lead away from the welcome screen with the block still on.
        yield return Wait.Until(() => Shell.ActiveScreen == GameManager.Screens.WelcomeScreen || !Welcome.Active);
        if (Welcome.Active && Progress.isTimeToOpenDailyInformPanel() && Outside.Get<IWeb>().IsReachable)
            BlockUIController.instance.BlockForDailyPuzzle();
    }

    protected override void OnRegistered() => BindPanel();

    protected override void OnStart()
    {
        Welcome.DailySlot.Active = dailypuzzleactivation = Progress.highestPuzzleIndex >= RemoteConfigController.DailyInformIndex;
        Run(CheckDailyPuzzle());
    }

    /// <summary>Looks again once today has moved past the day of the last check: at midnight, or on a later answer of the server.</summary>
    protected override void OnFrame()
    {
        if (HasDay && !checking && Timer.Today is { } today && today.Date != currdate.Date)
            Run(CheckDailyPuzzle());
    }

    /// <summary>Whether a day check is under way.</summary>
    bool checking;

    IEnumerator<Wait> CheckDailyPuzzle()
    {
        Log.Info(dailypuzzleactivation ? "CheckDailyPuzzle" : "no activation");
        if (!dailypuzzleactivation)
            yield break;

        // A daily board counts for the day on which it was begun, and perhaps for that day's month, until it is left: a new
        // day that came meanwhile would otherwise clear it and take its finish for its own.
        checking = true;
        yield return Wait.Until(() => Timer.Today is not null && !Level.IsOnDailyBoard);
        checking = false;
        currdate = Timer.Today!.Value;
        var isSameDay = Day.Is(currdate);
        DailyMonth.Enter(currdate);
        if (!isSameDay)
        {
            SetDailyPuzzleState(DailyPuzzleState.New);
            Day.Write(currdate);
            Welcome.DailyPuzzleButtonInMainScreen.Show(currdate, DailyPuzzleState.New);
        }
    }
}
