using System.Text.Json.Serialization;

namespace Utility.Notifications;

/// <summary>
/// The design-time list of notification channels and notifications, with the length of a tick in seconds and
/// the last tick a repeat may be scheduled at. Authored as JSON in the content folder
/// (<c>LocalPushNotificationDatabase.json</c>).
/// </summary>
public sealed class LocalPushNotificationDatabase
{
    [JsonInclude, JsonPropertyName(nameof(TickSeconds))]
    private int _tickSeconds = 3600;

    [JsonInclude, JsonPropertyName(nameof(RepeatLimitTick))]
    private int _repeatLimitTick = 168;

    [JsonInclude, JsonPropertyName(nameof(Channels))]
    private Channel[] _channels = [];

    [JsonInclude, JsonPropertyName(nameof(Notifications))]
    private Notification[] _notifications = [];

    public LocalPushNotificationDatabase()
    {
    }

    public LocalPushNotificationDatabase(int tickSeconds, int repeatLimitTick, Channel[] channels, Notification[] notifications)
    {
        _tickSeconds = tickSeconds;
        _repeatLimitTick = repeatLimitTick;
        _channels = channels;
        _notifications = notifications;
    }

    [JsonIgnore]
    public int TickSeconds => _tickSeconds;

    [JsonIgnore]
    public int RepeatLimitTick => _repeatLimitTick;

    [JsonIgnore]
    public IReadOnlyList<Channel> Channels => _channels;

    [JsonIgnore]
    public IReadOnlyList<Notification> Notifications => _notifications;
}
