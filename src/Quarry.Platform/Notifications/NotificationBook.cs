/*
 * Keeps channels and notifications in two in-memory lists and logs each change to them. No
 * notification is ever marked as shown: that is worked out by comparing its fire time with the
 * wall clock whenever a cancel runs. FileLocalNotifications applies each call here and then has
 * NotificationFile write both lists out, so the book saves nothing itself.
 */
using System.Globalization;
using Quarry.Engine.Logging;
using Quarry.Engine.Services;

namespace Quarry.Platform.Notifications;

/// <summary>
/// The channels and notifications a local-notification service holds, with the log line of each change.
/// A notification whose fire time has come counts as shown; one still ahead counts as scheduled.
/// </summary>
public sealed class NotificationBook
{
    private readonly List<NotificationChannel> _channels;
    private readonly List<LocalNotification> _notifications;

    public NotificationBook(IEnumerable<NotificationChannel>? channels = null, IEnumerable<LocalNotification>? notifications = null)
    {
        // Both sequences are copied, so later changes here leave the caller's lists alone; null
        // gives an empty list.
        _channels = [.. channels ?? []];
        _notifications = [.. notifications ?? []];
    }

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    /// <summary>Every notification held, scheduled or shown, in the order they were scheduled.</summary>
    public IReadOnlyList<LocalNotification> Notifications => _notifications;

    private static DateTimeOffset Now => new(WallClock.UtcNow);

    public void RegisterChannel(NotificationChannel channel)
    {
        var index = _channels.FindIndex(c => c.Id == channel.Id);
        if (index >= 0)
        {
            // Replacing in place keeps the channel's position and adds no second entry for its id.
            _channels[index] = channel;
        }
        else
        {
            _channels.Add(channel);
        }

        Log.Debug($"Notifications: channel \"{channel.Id}\" registered (\"{channel.Name}\", {channel.Importance} importance)");
    }

    public void CancelAllScheduled()
    {
        var now = Now;
        // The comparison is by instant, whatever the offsets: 12:00 +02:00 equals 10:00 UTC.
        var count = _notifications.RemoveAll(n => n.FireTime > now);
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"Notifications: {count} scheduled cancelled"));
    }

    public void CancelAllDisplayed()
    {
        var now = Now;
        // Complements the test in CancelAllScheduled: a fire time equal to now is removed here,
        // not there.
        var count = _notifications.RemoveAll(n => n.FireTime <= now);
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"Notifications: {count} shown removed"));
    }

    public void Schedule(LocalNotification notification)
    {
        _notifications.Add(notification);
        // Negative for a fire time already past; such a notification is still held and counts as
        // shown at once.
        var wait = notification.FireTime - Now;
        // An unknown channel only alters the log line.
        var known = _channels.Exists(c => c.Id == notification.ChannelId) ? "" : " (not a registered channel)";
        Log.Debug(string.Create(
            CultureInfo.InvariantCulture,
            $"Notifications: \"{notification.Title}\" scheduled on channel \"{notification.ChannelId}\"{known} for {notification.FireTime:yyyy-MM-dd HH:mm:ss zzz} (in {wait:c})"));
    }
}
