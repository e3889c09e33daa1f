using Pelka.PelkaLibs.AntiCheat.Core;

namespace LetrasViajeras.Game;

/// <summary>The player's progress. Setting any of its four numbers saves it at once.</summary>
sealed partial class GameDataController : Controller<GameDataController>
{
    static readonly int[] Milestones = [9, 27, 54];

    SafeInt _currentPuzzleIndex = -1;
    SafeInt? _credit;
    SafeInt? _score;

    /// <summary>The highest regular puzzle whose board was set up in this run.</summary>
    public int recentlyStartedPuzzle { get; set; } = -1;

    /// <summary>The section and the city that the level map goes to when it next opens; empty for none.</summary>
    public string willOpenSubLevel { get; set; } = "";
    public string willOpenUpperLevel { get; set; } = "";

    public SafeInt highestPuzzleIndex
    {
        get => StaticGameDataController.highestPuzzleIndex;
        set => StaticGameDataController.highestPuzzleIndex = value;
    }

    /// <summary>The regular puzzle being played or played next; -1 after the last one.</summary>
    public SafeInt currentPuzzleIndex
    {
        get => _currentPuzzleIndex;
        set => _currentPuzzleIndex = SavedNumber.Current.Save(value);
    }

    public SafeInt score
    {
        get => _score ?? InitScore();
        set => _score = SavedNumber.Score.Save(value);
    }

    /// <summary>The coin balance.</summary>
    public SafeInt credit
    {
        get => _credit ?? InitCredit();
        set
        {
            _credit = SavedNumber.Credit.Save(value);
            Log.Info($"Coins {value.Value}");
        }
    }

    /// <summary>Called after every change of the balance. There is nothing left to do while the setter saves at once.</summary>
    public void SaveCredit()
    {
    }

    public void SaveScore() => LeaderBoardManager.instance.ReportScore(score.Value);

    public bool isAdsRemoved(int adsno) => StaticGameDataController.IsAdsRemoved(adsno);

    public void IncreaseCurrentPuzzleIndex()
    {
        var next = currentPuzzleIndex.Value + 1;
        currentPuzzleIndex = next == puzzleList.Count ? -1 : next;
        if (currentPuzzleIndex == -1)
        {
            highestPuzzleIndex = puzzleList.Count;
        }
        else if (next > highestPuzzleIndex)
        {
            highestPuzzleIndex = next;
            FirebaseDatabaseController.instance.UpdateStatus();
            DailyTaskController.instance.IncreaseFinishedLevel();
        }
        SendLevelEventFirebase();
    }

    public void SendLevelEventFirebase()
    {
        foreach (var name in Milestones.Where(level => highestPuzzleIndex >= level).Select(level => $"ce_level_complete_{level}"))
        {
            if (Preferences.HasKey(name))
                continue;
            Preferences.SetInt(name, 1);
            RemoteConfigController.SendFirebaseData(name);
        }
    }

    protected override void OnRegistered()
    {
        SetList();
        SaveRepair.Run();
    }

    protected override void OnStart()
    {
        InitHighestPuzzleIndex();
        InitCurrentPuzzleIndex();
        InitScore();
        InitCredit();
        StartNotifications();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            Preferences.Flush();
            SetNotification();
        }
        else
        {
            CancelAllNotifications();
        }
    }

    static void InitHighestPuzzleIndex() => StaticGameDataController.InitHighestPuzzleIndex();

    void InitCurrentPuzzleIndex() => _currentPuzzleIndex = SavedNumber.Current.Load(0);

    SafeInt InitScore() => (_score = SavedNumber.Score.Load(0)).Value;

    SafeInt InitCredit() => (_credit = SavedNumber.Credit.Load(RemoteConfigController.initial_coin)).Value;
}
