/*
 * Checks the manager that keeps server time as Unix seconds: a start time or current time is set,
 * the host steps frames, and the readings are compared to the second. The world comes from the
 * base class, whose frames last 1/60 s, so 60 steps make one second. AddTimeManager has already
 * run one frame before a test sets a time, and the setters restart the count, so that frame does
 * not show in the sums. The last test covers the opposite order, where a routine waits before
 * there is a manager.
 */
using Brindle.BRUL.Utils;
using OrvUL.Manager;
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.Time;

public sealed class TimeManagerTests : TimeTest
{
    [Fact]
    public void The_start_time_initialises_the_manager_and_frames_advance_it()
    {
        var manager = AddTimeManager();
        Assert.False(manager.Initialized);

        manager.SetStartTimeUnix(1_700_000_000);
        // 120 frames of 1/60 s are 2 s, which gives the 1_700_000_002 below and an elapsed time of
        // 2.
        Host.Step(120);

        Assert.True(manager.Initialized);
        Assert.Equal(1_700_000_002, manager.GetCurrentTimeUnix());
        Assert.Equal(1_700_000_002, manager.CurrentTimeUnix);
        Assert.Equal(2, manager.GetElapsedTimeSeconds(1_700_000_000));
    }

    [Fact]
    public void Times_past_the_32_bit_range_stay_whole()
    {
        var manager = AddTimeManager();

        // 5,000,000,000 is above both int.MaxValue (2,147,483,647) and uint.MaxValue
        // (4,294,967,295), so a cast to 32 bits on the way would show up here.
        manager.SetStartTimeUnix(5_000_000_000);
        Host.Step(60);

        Assert.Equal(5_000_000_001, manager.GetCurrentTimeUnix());
    }

    [Fact]
    public void Elapsed_time_keeps_its_pace_after_days_of_play()
    {
        var manager = AddTimeManager();
        manager.SetStartTimeUnix(1_700_000_000);
        // One frame at this scale adds 18,000,000 / 60 = 300,000 s, about three and a half days.
        // Near that size neighbouring floats lie 0.03125 apart, so a float sum would round each
        // 1/60 s step up and gain nearly 19 s over 600 frames instead of 10.
        Host.Runtime.Time.TimeScale = 18_000_000;
        Host.Step();
        Host.Runtime.Time.TimeScale = 1;

        var before = manager.GetCurrentTimeUnix();
        Host.Step(600);

        Assert.Equal(10, manager.GetCurrentTimeUnix() - before);
    }

    [Fact]
    public void Setting_the_current_time_restarts_the_clock_without_initialising()
    {
        var manager = AddTimeManager();
        Host.Step(90);

        // The 90 frames before this call (1.5 s) must not be added: the reading is exactly the
        // value set, and only a start time turns Initialized on.
        manager.SetCurrentTimeUnix(1_000);
        Assert.Equal(1_000, manager.GetCurrentTimeUnix());
        Assert.False(manager.Initialized);

        // No frame runs after this assignment. The method already answers 5,000 while the property
        // still reads 1,000, so the two may differ until the manager moves on.
        manager.CurrentTimeUnix = 5_000;
        Assert.Equal(5_000, manager.GetCurrentTimeUnix());
        Assert.Equal(1_000, manager.CurrentTimeUnix);
    }

    /// <summary>
    /// Midnights are counted, not spans of 24 hours: one minute across midnight gives 1, 23:59:59
    /// within one date gives 0, and 61 hours from 27 February to 2 March give 3.
    /// </summary>
    [Theory]
    [InlineData("2026-03-01T23:59:00Z", "2026-03-02T00:00:00Z", 1)]
    [InlineData("2026-03-02T00:00:00Z", "2026-03-02T23:59:59Z", 0)]
    [InlineData("2026-02-27T12:00:00Z", "2026-03-02T01:00:00Z", 3)]
    public void Passed_days_count_utc_calendar_dates(string then, string now, int days)
    {
        var manager = AddTimeManager();
        var thenUnix = DateTimeOffset.Parse(then, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds();
        manager.SetStartTimeUnix(DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds());

        Assert.Equal(days, manager.GetPassDays(thenUnix));
        Assert.Equal(days, manager.GetPassDays(NowUtil.UNIX_EPOCH.AddSeconds(thenUnix)));
    }

    [Fact]
    public void Waiting_for_the_manager_ends_once_it_has_a_start_time()
    {
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        // The wait starts with no manager in the world, then sees one without a start time. It has
        // to outlast both states and end within one frame of the start time being set.
        var wait = waiter.StartRoutine(TimeManager.Init());
        Host.Step(2);
        var manager = AddTimeManager();
        Host.Step(2);
        Assert.False(wait.IsDone);

        manager.SetStartTimeUnix(1);
        Host.Step();

        Assert.True(wait.IsDone);
    }

    private sealed class Waiter : OrvUL.Behaviour.BehaviourBase
    {
    }
}
