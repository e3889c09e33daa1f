namespace LetrasViajeras.Game;

// The two reminders that invite a player who has left to come back.
sealed partial class GameDataController
{
    public const string NOTIFICATION_CHANNEL_ID = "channel_id_001";

    static INotifications Notifications => Outside.Get<INotifications>();

    /// <summary>After the last puzzle, play goes on from the first.</summary>
    Puzzle PuzzleToName => puzzleList[Math.Max(0, currentPuzzleIndex) % puzzleList.Count];

    public static DateTime GetClosestSaturday() => ReminderTimes.Weekly(Clock.Now);

    public static DateTime GetNextNotificationTime() =>
        ReminderTimes.OneOff(Clock.Now, RemoteConfigController.next_notification_day_count);

    public void SetNotification()
    {
        if (SettingsController.instance.AllowNotification == 0)
            return;
        SetRepeatNotification();
        SetNextDayNotification();
    }

    public void CancelAllNotifications() => Notifications.CancelAll();

    /// <summary>Local reminders need no permission here, so there is nothing to ask for.</summary>
    public void RegisterForNotifications()
    {
    }

    static string AnyText(string list) =>
        list.Split('-', StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } texts ? Chance.Pick(texts) : "";

    static void Schedule(string text, DateTime fireTime, TimeSpan? repeat = null)
    {
        if (text.Length > 0)
            Notifications.Schedule(new(NOTIFICATION_CHANNEL_ID, Texts.Get("game_name"), text, "icon_small", "icon_large", fireTime, repeat));
    }

    void StartNotifications()
    {
        Notifications.Register(new(NOTIFICATION_CHANNEL_ID, "Default Channel", "For Generic Notifications", Importance.High));

        // Starting the game is a return too, and the last run left its two behind.
        CancelAllNotifications();
    }

    void SetRepeatNotification()
    {
        var fireTime = GetClosestSaturday();
        PuzzleIndexToSave = Snapshot.ReadIndex(LevelManager.PuzzleType.RegularPuzzle);
        var text = PuzzleIndexToSave == Snapshot.NoPuzzle || foundPuzzleWordIndexes.Count == 0 ? GiftOrCityText(fireTime)
            : ShortestMissingWord() is { } word ? AnyText(RemoteConfigController.noti_type_2).Replace("***", $"\"{word}\"")
            : CityText();
        Schedule(text, fireTime, TimeSpan.FromDays(7));
    }

    void SetNextDayNotification()
    {
        var fireTime = GetNextNotificationTime();
        Schedule(GiftOrCityText(fireTime), fireTime);
    }

    string? ShortestMissingWord() =>
        PuzzleToName.PuzzleWords.Where((_, index) => !foundPuzzleWordIndexes.Contains(index)).MinBy(word => word.word.Length)?.word;

    // A gift is only promised when a new one is sure to be waiting.
    string GiftOrCityText(DateTime fireTime) => Chance.Between(0, 2) == 0 && (fireTime - Clock.Now).TotalHours >= 24
        ? AnyText(RemoteConfigController.noti_type_3)
        : CityText();

    string CityText() => AnyText(RemoteConfigController.noti_type_1).Replace("***", PuzzleToName.puzzleUpperDisplay);
}
