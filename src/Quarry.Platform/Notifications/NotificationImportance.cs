namespace Quarry.Platform.Notifications;

/// <summary>How insistently a channel's notifications interrupt the user.</summary>
public enum NotificationImportance
{
    None,
    Min,
    Low,
    Default,
    High,
}
