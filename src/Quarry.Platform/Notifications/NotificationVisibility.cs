namespace Quarry.Platform.Notifications;

/// <summary>How much of a notification the lock screen shows.</summary>
public enum NotificationVisibility
{
    /// <summary>Nothing.</summary>
    Secret,

    /// <summary>That there is one, not its text.</summary>
    Private,

    /// <summary>All of it.</summary>
    Public,
}
