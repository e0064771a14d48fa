namespace Quarry.Platform.Notifications;

/// <summary>
/// The device's local notifications: channels to post on and notifications scheduled for a moment. Calls come
/// from the main thread, are logged, and never throw.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Registers a channel, or updates the one with the same id.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Cancels every notification that has not fired yet.</summary>
    void CancelAllScheduled();

    /// <summary>Removes every notification that has fired and is shown.</summary>
    void CancelAllDisplayed();

    void Schedule(LocalNotification notification);

    /// <summary>The notification whose tap opened the app, or none: a desktop launch never comes from one.</summary>
    NotificationIntent? GetOpeningIntent() => null;
}
