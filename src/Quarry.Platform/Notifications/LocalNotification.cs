using Quarry.Engine.Rendering;

namespace Quarry.Platform.Notifications;

/// <summary>One notification to show at <see cref="FireTime"/> (local time with its offset from UTC).</summary>
public sealed record LocalNotification(
    string Title,
    string Text,
    string ChannelId,
    DateTimeOffset FireTime,
    int Number,
    string SmallIcon,
    string LargeIcon,
    Color Color);
