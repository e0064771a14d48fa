/*
 * Exercises LocalPushNotificationDBController, which turns a notification database into scheduled
 * local notifications. A test builds a small database, calls Activate and then steps the host,
 * because the work is done in a later frame and only once the hub counts as started. FinishStartUp
 * sets that state, before or after Activate. Results are read from the recording service: the
 * order of its calls, and the hours from the host clock to each scheduled entry. With the helper's
 * tick of 3600 seconds, wait and repeat ticks read directly as hours.
 */
using Quarry.Engine.Logging;
using Quarry.Engine.Resources;
using Utility.Notifications;

namespace Quarry.Game.Tests.Notifications;

public sealed class LocalPushNotificationDBControllerTests : NotificationTest
{
    private static readonly Channel[] s_channels = [new("daily", "Daily", "Once a day")];

    [Fact]
    public void Activating_waits_for_start_up_then_clears_registers_the_channels_and_schedules_every_notification()
    {
        LocalPushNotificationDBController.Activate(Database(new Notification("Once", "Hello", 2, 12, "daily")));
        Host.Step(3);
        // The one call so far comes from the hub that the base class creates; three frames without
        // finished start-up add nothing from the database.
        Assert.Equal(["RegisterChannel"], Notifications.Calls);

        FinishStartUp();
        Host.Step();

        // Old notifications are cleared before new ones are scheduled, and the channel is
        // registered before the notification that uses it.
        Assert.Equal(["RegisterChannel", "CancelAllScheduled", "CancelAllDisplayed", "RegisterChannel", "Schedule"], Notifications.Calls);
        Assert.Equal(["1", "daily"], Notifications.Book.Channels.Select(c => c.Id));
        Assert.Equal([12.0], ScheduledHours);
        Assert.Equal(2, Scheduled[0].Number);
    }

    /// <summary>
    /// The limit is inclusive: 24 repeated by 24 ends exactly at 168, while 150 + 24 = 174 passes
    /// it and leaves only the first. A repeat step of 0 or -3 still keeps the first firing, as does
    /// a notification that does not repeat.
    /// </summary>
    [Theory]
    [InlineData(24, true, 24, 168, new[] { 24.0, 48, 72, 96, 120, 144, 168 })]
    [InlineData(0, true, 100, 168, new[] { 0.0, 100 })]
    [InlineData(24, false, 24, 168, new[] { 24.0 })]
    [InlineData(150, true, 24, 168, new[] { 150.0 })]
    [InlineData(24, true, 0, 168, new[] { 24.0 })]
    [InlineData(24, true, -3, 168, new[] { 24.0 })]
    public void Repeats_are_scheduled_every_repeat_tick_up_to_the_limit(int waitTick, bool isRepeat, int repeatTick, int limit, double[] hours)
    {
        FinishStartUp();
        LocalPushNotificationDBController.Activate(Database(new Notification("N", "M", 1, waitTick, "daily", isRepeat, repeatTick), limit: limit));
        Host.Step();

        Assert.Equal(hours, ScheduledHours);
    }

    [Fact]
    public void A_repeat_step_below_one_is_refused_with_a_warning()
    {
        FinishStartUp();
        LocalPushNotificationDBController.Activate(Database(new Notification("Stuck", "M", 1, 1, "daily", isRepeat: true, repeatTick: 0)));
        Host.Step();

        Assert.Contains("Notification \"Stuck\": RepeatTick 0 is below 1, so it is not repeated", Host.Logs.Messages(LogLevel.Warning));
    }

    [Fact]
    public void Times_beyond_what_can_be_scheduled_are_refused_with_a_warning_and_end_the_repeats()
    {
        FinishStartUp();
        // A quarter of int.MaxValue is 536,870,911 seconds, so four ticks (2,147,483,644) still
        // fit in an int and a fifth does not.
        var tick = int.MaxValue / 4;
        LocalPushNotificationDBController.Activate(new LocalPushNotificationDatabase(tick, int.MaxValue, s_channels,
        [
            new Notification("Far", "M", 1, 1, "daily", isRepeat: true, repeatTick: 1),
            new Notification("Too far", "M", 1, 600_000, "daily"),
        ]));
        Host.Step();

        Assert.Equal([1L, 2, 3, 4], Scheduled.Select(n => (long)Math.Round((n.FireTime - Host.WallClock.UtcNow).TotalSeconds / tick)));
        // One warning comes from the fifth repeat of "Far", the other from "Too far", whose first
        // firing is already out of range.
        Assert.Equal(2, Host.Logs.Messages(LogLevel.Warning).Count(line => line.Contains("beyond the time a notification can be scheduled at", StringComparison.Ordinal)));
    }

    [Fact]
    public void Repeats_up_to_the_largest_tick_end_instead_of_wrapping_around()
    {
        FinishStartUp();
        // The firings are at int.MaxValue - 1 and int.MaxValue; adding another step in int
        // arithmetic would wrap to a negative tick that is below the limit again.
        LocalPushNotificationDBController.Activate(new LocalPushNotificationDatabase(1, int.MaxValue, s_channels,
            [new Notification("Edge", "M", 1, int.MaxValue - 1, "daily", isRepeat: true, repeatTick: 1)]));
        Host.Step();

        Assert.Equal(2, Scheduled.Count);
    }

    [Fact]
    public void Activating_twice_subscribes_once_and_each_sleep_schedules_afresh_from_that_moment()
    {
        FinishStartUp();
        var database = Database(new Notification("Daily", "M", 1, 24, "daily"));
        LocalPushNotificationDBController.Activate(database);
        LocalPushNotificationDBController.Activate(database);
        Host.Step();
        Assert.Single(Scheduled);

        Host.WallClock.Advance(TimeSpan.FromHours(5));
        Common.OnSleepGame?.Invoke();
        Host.Step();

        // A leftover from the first scheduling would show as 19 hours after the clock moved by 5;
        // 24 shows that it was replaced.
        Assert.Equal([24.0], ScheduledHours);
        // Three clears in total fit one for each activation and one for the sleep; a second
        // subscription would add a fourth.
        Assert.Equal(2, Notifications.Calls.Count(call => call == "CancelAllScheduled") - 1);
    }

    [Fact]
    public void The_shipped_database_schedules_its_reminder_once_and_the_daily_one_for_a_week()
    {
        var database = GameResources.LoadJson<LocalPushNotificationDatabase>("LocalPushNotificationDatabase.json");
        Assert.NotNull(database);
        FinishStartUp();

        LocalPushNotificationDBController.Activate(database);
        Host.Step();

        // The 12 is the single reminder; the other seven are the daily one, from 24 to 168 hours.
        Assert.Equal([12.0, 24, 48, 72, 96, 120, 144, 168], ScheduledHours);
        Assert.Equal("Your quarry is full \u26CF", Scheduled[0].Title);
        Assert.Equal("Coins are waiting \U0001F4B0", Scheduled[1].Title);
        Assert.All(Scheduled, n => Assert.Equal("reminders", n.ChannelId));
    }

    private static LocalPushNotificationDatabase Database(Notification notification, int limit = 168) =>
        new(3600, limit, s_channels, [notification]);
}
