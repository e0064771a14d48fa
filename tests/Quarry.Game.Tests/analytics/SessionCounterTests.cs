/*
 * Checks the launch counter, whose constructor does the counting: it raises the stored total, and
 * raises or restarts today's count by comparing the stored last boot date with the local date.
 * Creating a second SessionCounter therefore stands for a second launch. The component variant
 * counts once, when it registers as the shared instance.
 */
using OrvUL.Util.Sessions;
using Quarry.Engine.Core;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.Analytics;

public sealed class SessionCounterTests : AnalyticsTest
{
    [Fact]
    public void Launches_on_one_day_count_up_and_a_new_day_starts_again_while_the_total_rises()
    {
        var clock = World.Host.WallClock;
        var first = new SessionCounter();
        // The clock starts at 18:00, so three hours later is still the same day and both counts
        // rise to 2. One more day brings the total to 3 and today's count back to 1.
        clock.Advance(TimeSpan.FromHours(3));
        var second = new SessionCounter();
        clock.Advance(TimeSpan.FromDays(1));
        var nextDay = new SessionCounter();

        Assert.Equal((1, 1), (first.AllSessionCount, first.TodaySessionCount));
        Assert.Equal((2, 2), (second.AllSessionCount, second.TodaySessionCount));
        Assert.Equal((3, 1), (nextDay.AllSessionCount, nextDay.TodaySessionCount));
        var local = clock.LocalNow;
        Assert.Equal([local.Year, local.Month, local.Day], new[] { PrefsKeys.LastBootYear, PrefsKeys.LastBootMonth, PrefsKeys.LastBootDay }.Select(k => GamePrefs.GetInt(k)));
    }

    [Fact]
    public void The_same_day_of_another_month_is_a_new_day()
    {
        _ = new SessionCounter();
        // From 5 January, 31 days lead to 5 February. The day number is equal, so the test fails
        // if the month is not compared.
        World.Host.WallClock.Advance(TimeSpan.FromDays(31));

        Assert.Equal(1, new SessionCounter().TodaySessionCount);
    }

    [Fact]
    public void The_counts_reach_the_disk_at_the_end_of_the_frame()
    {
        _ = new SessionCounter();
        // The constructor only changes the values in memory; ending a frame writes them to disk.
        World.Host.Step();

        Assert.Equal("1", World.OnDisk(PrefsKeys.AllSessionCount));
    }

    [Fact]
    public void The_counter_component_counts_a_session_of_its_own_when_it_registers()
    {
        GamePrefs.SetInt(PrefsKeys.AllSessionCount, 4);
        // The first component takes the stored 4 to 5. The second does not register, so its counts
        // stay at 0 and the stored total is not raised again.
        var first = new GameObject("first").AddComponent<SessionCounterBehaviour>();
        var second = new GameObject("second").AddComponent<SessionCounterBehaviour>();

        Assert.Equal((5, 1), (first.AllSessionCount, first.TodaySessionCount));
        Assert.Equal((0, 0), (second.AllSessionCount, second.TodaySessionCount));
        Assert.Equal(5, GamePrefs.GetInt(PrefsKeys.AllSessionCount));
    }
}
