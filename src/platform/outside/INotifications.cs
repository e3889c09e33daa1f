namespace LetrasViajeras.Platform;

public enum Importance { None, Low = 2, Default, High }

public sealed record NotificationChannel(string Id, string Name, string Description, Importance Importance);

/// <param name="FireTime">By the device's clock.</param>
public sealed record Notification(
    string Channel, string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime, TimeSpan? RepeatInterval);

/// <summary>Messages that the system shows at a set time, while the player is away.</summary>
public interface INotifications
{
    void Register(NotificationChannel channel);

    void Schedule(Notification notification);

    void CancelAll();
}
