namespace Quarry.Platform.Notifications;

/// <summary>The headless host's local notifications: held in memory, every call recorded by name in order.</summary>
public sealed class RecordingLocalNotifications : ILocalNotifications
{
    private readonly List<string> _calls = [];

    public NotificationBook Book { get; } = new();

    /// <summary>The notification a test says opened the app; none by default.</summary>
    public NotificationIntent? OpeningIntent { get; set; }

    /// <summary>"RegisterChannel", "CancelAllScheduled", "CancelAllDisplayed" and "Schedule", oldest first.</summary>
    public IReadOnlyList<string> Calls => _calls;

    public void RegisterChannel(NotificationChannel channel)
    {
        _calls.Add(nameof(RegisterChannel));
        Book.RegisterChannel(channel);
    }

    public void CancelAllScheduled()
    {
        _calls.Add(nameof(CancelAllScheduled));
        Book.CancelAllScheduled();
    }

    public void CancelAllDisplayed()
    {
        _calls.Add(nameof(CancelAllDisplayed));
        Book.CancelAllDisplayed();
    }

    public void Schedule(LocalNotification notification)
    {
        _calls.Add(nameof(Schedule));
        Book.Schedule(notification);
    }

    public NotificationIntent? GetOpeningIntent() => OpeningIntent;
}
