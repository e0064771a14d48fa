using System.Collections;
using System.Globalization;
using OrvUL.Utils;
using Quarry.Engine.App;
using Quarry.Engine.Logging;

namespace Utility.Notifications;

/// <summary>
/// Turns the active notification database into scheduled notifications each time the app goes to the
/// background (the common hub's <see cref="OrvCommon.OnSleepGame"/>), clearing the old schedule first.
/// </summary>
public static class LocalPushNotificationDBController
{
    private static LocalPushNotificationDatabase? _localPushNotificationDB;

    static LocalPushNotificationDBController() => StaticResets.Register(static () => _localPushNotificationDB = null);

    /// <summary>Makes <paramref name="database"/> active, schedules it on every sleep (one subscription however often this is called), and schedules it now.</summary>
    public static void Activate(LocalPushNotificationDatabase database)
    {
        _localPushNotificationDB = database;
        var common = Common();
        common.OnSleepGame -= BeginRegisterRoutine;
        common.OnSleepGame += BeginRegisterRoutine;
        BeginRegisterRoutine();
    }

    /// <summary>Starts the registration of the active database as a routine on the common hub.</summary>
    public static void BeginRegisterRoutine()
    {
        if (_localPushNotificationDB is { } database)
        {
            Common().StartRoutine(RegisterFlow(database));
        }
    }

    /// <summary>
    /// Waits for the hub's start-up, clears every notification, registers the channels, then schedules each
    /// notification at its wait and, if it repeats, every <see cref="Notification.RepeatTick"/> ticks up to the
    /// database's repeat limit. A repeat step below 1, or a time beyond what can be scheduled, is refused with a
    /// warning instead of looping.
    /// </summary>
    public static IEnumerator RegisterFlow(LocalPushNotificationDatabase database)
    {
        while (OrvCommon.Inst is not { Initialized: true })
        {
            yield return null;
        }

        OrvCommon.Inst.InitializeLocalNotification();
        LocalPushNotification.AllClear();
        foreach (var channel in database.Channels)
        {
            LocalPushNotification.RegisterChannel(channel.UniqueId, channel.Title, channel.Description);
        }

        foreach (var notification in database.Notifications)
        {
            Schedule(database, notification);
        }
    }

    private static void Schedule(LocalPushNotificationDatabase database, Notification notification)
    {
        var title = notification.GetTitle();
        var message = notification.GetMessage();
        if (!ScheduleAt(database, notification, title, message, notification.WaitTick) || !notification.IsRepeat)
        {
            return;
        }

        if (notification.RepeatTick < 1)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Notification \"{title}\": RepeatTick {notification.RepeatTick} is below 1, so it is not repeated"));
            return;
        }

        for (var tick = (long)notification.WaitTick + notification.RepeatTick; tick <= database.RepeatLimitTick; tick += notification.RepeatTick)
        {
            if (!ScheduleAt(database, notification, title, message, tick))
            {
                return;
            }
        }
    }

    private static bool ScheduleAt(LocalPushNotificationDatabase database, Notification notification, string title, string message, long tick)
    {
        var seconds = tick * database.TickSeconds;
        if (seconds is > int.MaxValue or < int.MinValue)
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Notification \"{title}\": tick {tick} x {database.TickSeconds} s is beyond the time a notification can be scheduled at, so it and its later copies are not scheduled"));
            return false;
        }

        LocalPushNotification.AddSchedule(title, message, notification.BadgeCount, (int)seconds, notification.UseChannelId);
        return true;
    }

    private static OrvCommon Common() =>
        OrvCommon.Inst ?? throw new InvalidOperationException("The notification database needs the common scene's OrvCommon, which is not loaded");
}
