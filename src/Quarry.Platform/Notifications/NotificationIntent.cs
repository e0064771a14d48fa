namespace Quarry.Platform.Notifications;

/// <summary>The notification whose tap opened the app: its channel, id, badge count, the data it carried, its title and text.</summary>
public sealed record NotificationIntent(string Channel, int Id, int BadgeCount, string IntentData, string Title, string Text);
