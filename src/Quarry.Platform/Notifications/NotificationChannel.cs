namespace Quarry.Platform.Notifications;

/// <summary>A channel notifications are posted on, with the settings the system shows and applies for it.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    NotificationImportance Importance,
    bool CanBypassDoNotDisturb,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration,
    NotificationVisibility LockScreenVisibility);
