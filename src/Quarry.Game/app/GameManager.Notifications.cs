using OrvUL.Utils;
using Quarry.Platform.Analytics;
using EngineLog = Quarry.Engine.Logging.Log;

/// <summary>The facade's look at the notification that opened the app.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// The parameters of the notification whose tap opened the app: "channel", "id", "badgeCount", "intentData",
    /// "title", "text" and "os" = "Android"; empty when the app was not opened from one. Nothing is sent with them.
    /// </summary>
    public IReadOnlyList<AnalyticsParameter> CheckPushNotification()
    {
        if (LocalPushNotification.GetOpeningIntent() is not { } intent)
        {
            return [];
        }

        EngineLog.Debug($"GameManager: opened from notification {intent.Id} on \"{intent.Channel}\"");
        return
        [
            new AnalyticsParameter("channel", intent.Channel),
            new AnalyticsParameter("id", intent.Id),
            new AnalyticsParameter("badgeCount", intent.BadgeCount),
            new AnalyticsParameter("intentData", intent.IntentData),
            new AnalyticsParameter("title", intent.Title),
            new AnalyticsParameter("text", intent.Text),
            new AnalyticsParameter("os", "Android"),
        ];
    }
}
