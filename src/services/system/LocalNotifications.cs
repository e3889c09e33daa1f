using System.Text.Json;

namespace LetrasViajeras.Services;

/// <summary>Keeps the schedule in a file, written behind the frame, and watches the clock from a timer, since a paused game has no frames.</summary>
/// <param name="show">Hands a notification that has fallen due to the desktop.</param>
sealed class LocalNotifications(Action<Notification> show) : INotifications, IDisposable
{
    public const string FileName = "notifications.json";

    static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(20);

    readonly bool works = Healths.Of("Notifications") == Health.Healthy;
    readonly string path = Files.InDataFolder(FileName);
    readonly HashSet<string> channels = [];
    readonly Lock gate = new();
    List<Notification> pending = [];
    Timer? timer;

    public void Register(NotificationChannel channel) => channels.Add(channel.Id);

    public void Schedule(Notification notification)
    {
        if (!works || !channels.Contains(notification.Channel))
            return;
        lock (gate)
        {
            Store([.. pending, notification]);

            // One that is already overdue would pop up the moment the player looks at another window.
            pending = StillToCome(Clock.Now);
            timer ??= new(_ => ShowDue(), null, LookEvery, LookEvery);
        }
    }

    public void CancelAll()
    {
        lock (gate)
            Store([]);
    }

    public void ShowDue()
    {
        lock (gate)
        {
            if (pending.Count == 0)
                return;
            var now = Clock.Now;
            var due = pending.FindAll(notification => notification.FireTime <= now);
            due.ForEach(show);
            if (due.Count > 0)
                Store(StillToCome(now));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            timer?.Dispose();
            pending = [];
        }
    }

    static Notification NextTurn(Notification notification, DateTime now) =>
        notification is { RepeatInterval: { } every, FireTime: var first } && first <= now
            ? notification with { FireTime = first + every * (Math.Floor((now - first) / every) + 1) }
            : notification;

    List<Notification> StillToCome(DateTime now) =>
        [.. pending.Select(notification => NextTurn(notification, now)).Where(notification => notification.FireTime > now)];

    // Written behind the frame: a pause that schedules them must not wait for the disk.
    void Store(List<Notification> schedule)
    {
        pending = schedule;
        _ = Files.WriteBehind(path, schedule.Count == 0 ? null : JsonSerializer.SerializeToUtf8Bytes(schedule));
    }
}
