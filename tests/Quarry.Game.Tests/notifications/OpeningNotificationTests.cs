/*
 * Checks how GameManager.CheckPushNotification turns the intent of the notification that opened
 * the app into analytics parameters. The intent is placed on the recording service before the
 * facade is asked, and the result is a list in fixed order, or an empty one without an intent.
 */
using Quarry.Engine.Core;
using Quarry.Platform.Analytics;
using Quarry.Platform.Notifications;

namespace Quarry.Game.Tests.Notifications;

/// <summary>What the game facade reads of the notification that opened the app.</summary>
public sealed class OpeningNotificationTests : NotificationTest
{
    [Fact]
    public void Opened_from_a_notification_the_facade_gathers_its_parameters_and_sends_nothing()
    {
        Notifications.OpeningIntent = new NotificationIntent("daily", 42, 3, "from=reminder", "Come back", "Your quarry misses you");
        var facade = new GameObject("Facade").AddComponent<GameManager>();
        var callsBefore = Notifications.Calls.Count;

        var parameters = facade.CheckPushNotification();

        // The intent data keeps its own equals sign, and the os entry is added although the intent
        // does not carry it.
        Assert.Equal(
            ["channel=daily", "id=42", "badgeCount=3", "intentData=from=reminder", "title=Come back", "text=Your quarry misses you", "os=Android"],
            parameters.Select(p => p.ToString()));
        Assert.Equal([AnalyticsParameterType.String, AnalyticsParameterType.Int, AnalyticsParameterType.Int], parameters.Take(3).Select(p => p.Type));
        Assert.Equal(callsBefore, Notifications.Calls.Count);
    }

    [Fact]
    public void Opened_any_other_way_there_is_nothing_to_gather()
    {
        var facade = new GameObject("Facade").AddComponent<GameManager>();

        // Without an intent even the os entry is left out.
        Assert.Empty(facade.CheckPushNotification());
    }
}
