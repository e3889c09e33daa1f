namespace LetrasViajeras.Game;

/// <summary>The three daily tasks. This file keeps their day and counts their progress.</summary>
sealed partial class DailyTaskController : Controller<DailyTaskController>
{
    static readonly SavedDay Day = new("DailyTaskDay", "DailyTaskYear", Absent: -1);

    static readonly DailyTask FinishedLevel = new(nameof(FinishedLevel), Target: 10, Gift: 30);
    static readonly DailyTask FoundExtraWord = new(nameof(FoundExtraWord), Target: 15, Gift: 30);
    static readonly DailyTask WatchedRewardedVideo = new(nameof(WatchedRewardedVideo), Target: 1, Gift: 25);
    internal static readonly DailyTask[] All = [FinishedLevel, FoundExtraWord, WatchedRewardedVideo];

    /// <summary>True once the day has been checked.</summary>
    public bool isTaskReady { get; private set; }

    /// <summary>Whether the day is known: not before the first check.</summary>
    bool knowsDay;

    /// <summary>Progress made while the day is on its way, which counts for the day that comes, not the one it may replace.</summary>
    readonly List<DailyTask> early = [];

    static GameDataController Progress => GameDataController.instance;

    public bool IsFinishedLevel() => FinishedLevel.IsComplete;

    public bool IsFoundExtraWord() => FoundExtraWord.IsComplete;

    public bool IsWatchedRewardedVideo() => WatchedRewardedVideo.IsComplete;

    public bool ShowNnotiIcon() => All.Any(task => task.AwaitsCollection);

    public bool IsDailyTaskFinished() => All.All(task => task.IsCollected);

    public void IncreaseFinishedLevel() => Increase(FinishedLevel);

    /// <summary>Words found on a replayed level do not count.</summary>
    public void IncreaseFoundExtraWordLevel()
    {
        if (Progress.currentPuzzleIndex.Value >= Progress.highestPuzzleIndex.Value)
            Increase(FoundExtraWord);
    }

    public void AfterWatchVideo()
    {
        Log.Info("AfterWatchVideo");
        IncreaseWatchedVideo();
    }

    protected override void OnStart()
    {
        TimerController.instance.DayBegan += FollowDay;
        Run(ControlDailyTask());
    }

    protected override void OnDestroy() => TimerController.instance.DayBegan -= FollowDay;

    /// <summary>
    /// A player whose answer rules ads out is offered no video, and has the video task of the day done for them: it stays
    /// done, as if a video had been watched, should ads be allowed later in the day.
    /// </summary>
    protected override void OnFrame()
    {
        if (knowsDay && !WatchedRewardedVideo.IsComplete && AdsController.instance.AreAdsRefused())
            IncreaseWatchedVideo();
    }

    void IncreaseWatchedVideo() => Increase(WatchedRewardedVideo);

    void Increase(DailyTask task)
    {
        if (!knowsDay)
        {
            early.Add(task);
            return;
        }
        // Whatever is counted after midnight is the new day's, even in the frame that midnight falls in.
        FollowDay();
        task.Progress++;
        Redraw();
    }

    IEnumerator<Wait> ControlDailyTask()
    {
        var timer = TimerController.instance;
        yield return Wait.Frame;
        yield return Wait.Until(() => timer.Today is not null);
        Log.Info($"{timer.Today!.Value.DayOfYear} {Day.DayOfYear}");
        FollowDay();
        (isTaskReady, knowsDay) = (true, true);
        early.ForEach(task => task.Progress++);
        early.Clear();
        Redraw();
    }

    /// <summary>Begins the tasks afresh on a day other than theirs. Today never goes back, so that is a new day.</summary>
    void FollowDay()
    {
        if (TimerController.instance.Today is not { } today || Day.Is(today))
            return;
        Day.Write(today);
        foreach (var task in All)
            task.Reset();
        if (knowsDay)
            Redraw();
    }
}
