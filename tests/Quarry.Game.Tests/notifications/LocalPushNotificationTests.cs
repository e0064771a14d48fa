/*
 * Covers the static LocalPushNotification calls, the hub's own channel registration and the
 * decoding of character escapes in notification texts. The base class has already created a hub,
 * so the recording service starts each test with one RegisterChannel call, which the assertions
 * skip or count.
 */
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Rendering;
using Quarry.Platform.Notifications;
using Utility.Notifications;

namespace Quarry.Game.Tests.Notifications;

public sealed class LocalPushNotificationTests : NotificationTest
{
    [Fact]
    public void A_schedule_fires_the_given_seconds_from_local_now_with_the_fixed_icons_and_colour()
    {
        LocalPushNotification.AddSchedule("Title", "Text", 3, 43200, "1");

        var notification = Assert.Single(Scheduled);
        // 43200 seconds are 12 hours, so 06:00 at +09:00 corresponds to a host clock of 18:00
        // local time on the day before.
        Assert.Equal(new DateTimeOffset(2026, 1, 6, 6, 0, 0, TimeSpan.FromHours(9)), notification.FireTime);
        // DateTimeOffset equality compares instants only, so the local offset needs its own check.
        Assert.Equal(TimeSpan.FromHours(9), notification.FireTime.Offset);
        Assert.Equal(("Title", "Text", "1", 3), (notification.Title, notification.Text, notification.ChannelId, notification.Number));
        Assert.Equal(("icon_small", "icon_large"), (notification.SmallIcon, notification.LargeIcon));
        Assert.Equal(new Color(0.945098f, 0.278431f, 0.207843f, 1f), notification.Color);
    }

    [Fact]
    public void Clearing_cancels_the_scheduled_ones_first_then_the_shown_ones()
    {
        LocalPushNotification.AddSchedule("Title", "Text", 1, 60, "1");
        LocalPushNotification.AllClear();

        Assert.Equal(["Schedule", "CancelAllScheduled", "CancelAllDisplayed"], Notifications.Calls.Skip(1));
        Assert.Empty(Scheduled);
    }

    [Fact]
    public void The_hub_registers_its_channel_once_per_process_with_the_fixed_settings()
    {
        // The hub registered its channel when the base class added it. Neither repeated calls nor
        // a second hub may register again.
        Assert.Equal(["RegisterChannel"], Notifications.Calls);
        Common.InitializeLocalNotification();
        Common.InitializeLocalNotification();
        new GameObject("Other").AddComponent<OrvCommon>().InitializeLocalNotification();

        var channel = Assert.Single(Notifications.Book.Channels);
        Assert.Equal(
            new NotificationChannel("1", "アプリ名（チャンネル名)", "テスト", NotificationImportance.High, false, false, false, false, NotificationVisibility.Private),
            channel);
        // Counting calls as well as channels also catches a repeated registration that merely
        // replaces the channel with the same id.
        Assert.Single(Notifications.Calls);
    }

    [Fact]
    public void Without_a_notification_service_the_calls_do_nothing_after_one_warning()
    {
        // This host registers no ILocalNotifications, and the static calls below reach it instead
        // of the base class's host, as its log shows.
        using var host = new Quarry.Engine.Hosting.HeadlessHost(new Quarry.Engine.Scenes.SceneCatalog());

        LocalPushNotification.RegisterChannel("1", "n", "d");
        LocalPushNotification.AllClear();
        LocalPushNotification.AddSchedule("t", "m", 1, 1, "1");

        Assert.Single(host.Logs.Messages(LogLevel.Warning), line => line.Contains(nameof(ILocalNotifications), StringComparison.Ordinal));
    }

    /// <summary>
    /// An escape is a backslash, U or u, and five hex digits. Four digits are too few and stay as
    /// text; with six, the first five are decoded and the last 0 remains as a plain character.
    /// D83D0 is a valid code point, but 0D800 is a lone surrogate, which names no character, so
    /// that text stays unchanged.
    /// </summary>
    [Theory]
    [InlineData(@"\U1F600", "\U0001F600")]
    [InlineData(@"\u1f600 smile", "\U0001F600 smile")]
    [InlineData(@"Mine \U026CF\U1F4B0!", "Mine \u26CF\U0001F4B0!")]
    [InlineData(@"\U1F60", @"\U1F60")]
    [InlineData(@"\U1F6000", "\U0001F6000")]
    [InlineData(@"\UD83D0", "\U000D83D0")]
    [InlineData(@"\U0D800 half", @"\U0D800 half")]
    [InlineData(@"\x1F600", @"\x1F600")]
    [InlineData("plain", "plain")]
    public void Five_digit_escapes_become_the_character_they_name(string text, string expected)
    {
        var notification = new Notification(text, text, 1, 0, "1");

        Assert.Equal(expected, notification.GetTitle());
        Assert.Equal(expected, notification.GetMessage());
    }
}
