using Quarry.Engine.Rendering;
using Quarry.Engine.Services;
using Quarry.Platform.Notifications;

namespace OrvUL.Utils;

/// <summary>The thin layer over the device's local notifications (the host's <see cref="ILocalNotifications"/>).</summary>
public static class LocalPushNotification
{
    private const string SmallIcon = "icon_small";
    private const string LargeIcon = "icon_large";

    /// <summary>RGB (241, 71, 53), opaque.</summary>
    private static readonly Color _accent = new(0.945098f, 0.278431f, 0.207843f, 1f);

    private static ILocalNotifications? Service => PlatformService<ILocalNotifications>.Get("local notification");

    /// <summary>Registers (or updates) a channel: high importance, private on the lock screen, no badge, lights or vibration.</summary>
    public static void RegisterChannel(string id, string name, string description) =>
        Service?.RegisterChannel(new NotificationChannel(
            id,
            name,
            description,
            NotificationImportance.High,
            CanBypassDoNotDisturb: false,
            CanShowBadge: false,
            EnableLights: false,
            EnableVibration: false,
            NotificationVisibility.Private));

    /// <summary>The notification whose tap opened the app, or none.</summary>
    public static NotificationIntent? GetOpeningIntent() => Service?.GetOpeningIntent();

    /// <summary>Cancels every scheduled notification, then removes the shown ones.</summary>
    public static void AllClear()
    {
        var service = Service;
        service?.CancelAllScheduled();
        service?.CancelAllDisplayed();
    }

    /// <summary>Schedules one notification on a channel, to fire <paramref name="seconds"/> from now (local time).</summary>
    public static void AddSchedule(string title, string text, int badgeCount, int seconds, string channelId)
    {
        var fireTime = new DateTimeOffset(WallClock.UtcNow).ToOffset(WallClock.LocalOffset).AddSeconds(seconds);
        Service?.Schedule(new LocalNotification(title, text, channelId, fireTime, badgeCount, SmallIcon, LargeIcon, _accent));
    }
}
