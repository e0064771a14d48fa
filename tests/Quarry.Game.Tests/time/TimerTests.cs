/*
 * Checks countdown timers and the manager that advances them, with frames of 0.4 s so that the
 * remaining time can be worked out by hand. A timer is given its seconds and a time stamp, and
 * Start enters it in the manager, which takes each frame's time off it until it ends and drops
 * out. SubTime and UpdateTimeStamp can also end a timer between frames. Tests add the managers
 * before starting a timer, because Start without a manager does nothing. Each started timer writes
 * its ends to a list, so an end raised twice is noticed.
 */
using System.Reflection;
using OrvUL.Manager;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Timer = OrvUL.Utils.Timer;

namespace Quarry.Game.Tests.Time;

public sealed class TimerTests : TimeTest
{
    /// <summary>Frames of 0.4 s of game time (0.2 s doubled, as one frame may not pass a third of a second).</summary>
    public TimerTests()
        : base(frameDelta: 0.2f)
    {
        Host.Runtime.Time.TimeScale = 2;
    }

    [Fact]
    public void A_one_second_timer_with_frames_of_0_4_s_ends_on_the_third_frame_once()
    {
        var manager = AddTimerManager();
        var (timer, ends) = StartedTimer(1);

        // Two frames leave 1 - 0.8 = 0.2 s. The third passes zero, raises the end and takes the
        // timer out, so the three frames after it add nothing.
        Host.Step(2);
        Assert.Equal(0.2f, timer.Time, 4);
        Assert.Empty(ends);
        Host.Step();
        Assert.Single(ends);
        Assert.False(manager.ContainsTimer(timer));
        Host.Step(3);
        Assert.Single(ends);
    }

    [Fact]
    public void Sub_time_past_zero_ends_at_once_while_set_time_never_does()
    {
        AddTimerManager();
        var (timer, ends) = StartedTimer(3);

        // Setting the time to 0 raises nothing. Taking 5 from 3 would give -2, which is held at 0,
        // and the end comes from the call itself without a frame.
        timer.SetTime(0, 10);
        Assert.Empty(ends);
        timer.SetTime(3, 10);
        timer.SubTime(5, 20);

        Assert.Equal((0f, 0f, 20L), (timer.Time, timer.OriginTime, timer.TimeStamp));
        Assert.Single(ends);
    }

    /// <summary>
    /// A stamp 40 s old leaves 60 - 40 = 20. One 70 s old would leave -10, which is held at 0 and
    /// ends the timer. The stamp moves to the new time either way, so the same seconds are not
    /// taken off twice.
    /// </summary>
    [Theory]
    [InlineData(40, 20f, 0)]
    [InlineData(70, 0f, 1)]
    public void Catching_up_with_the_time_manager_takes_off_the_seconds_since_the_stamp(int later, float left, int endCount)
    {
        var time = AddTimeManager();
        time.SetStartTimeUnix(1_000 + later);
        AddTimerManager();
        var (timer, ends) = StartedTimer(60, stamp: 1_000);

        timer.UpdateTimeStamp(1_000 + later);

        Assert.Equal((left, left, 1_000L + later), (timer.Time, timer.OriginTime, timer.TimeStamp));
        Assert.Equal(endCount, ends.Count);
    }

    [Theory]
    [InlineData("a frame")]
    [InlineData("a subtraction")]
    [InlineData("a catch-up")]
    public void A_timer_landing_exactly_on_zero_ends_once_and_leaves_the_manager(string by)
    {
        var time = AddTimeManager();
        time.SetStartTimeUnix(1_060);
        var manager = AddTimerManager();
        // The frame case starts at 0.5 s so that one update of 0.5 lands on zero exactly, and the
        // other two take 60 s off 60.
        var (timer, ends) = StartedTimer(by == "a frame" ? 0.5f : 60, stamp: 1_000);

        switch (by)
        {
            case "a frame":
                // Update is called directly because the host's frames of 0.4 s would step over
                // zero instead of landing on it.
                timer.Update(0.5f);
                break;
            case "a subtraction":
                timer.SubTime(60, 1_030);
                break;
            default:
                timer.UpdateTimeStamp(1_060);
                break;
        }

        Assert.Equal(0f, timer.Time);
        Assert.Single(ends);
        Assert.False(manager.ContainsTimer(timer));
        // More frames show that the ended timer has left the manager and is not ended again.
        Host.Step(2);
        Assert.Single(ends);
    }

    [Fact]
    public void Catching_up_after_frames_counted_down_takes_the_seconds_since_the_stamp_off_the_time_last_set()
    {
        var time = AddTimeManager();
        time.SetStartTimeUnix(1_000);
        AddTimerManager();
        var (timer, ends) = StartedTimer(60, stamp: 1_000);
        // Five frames take 2 s off the 60.
        Host.Step(5);
        Assert.Equal(58f, timer.Time, 3);

        // The 40 s since the stamp come off the 60 last set, not off the 58 left. Those 40 s
        // already include the 2 s counted by frames, so starting from 58 would take them twice and
        // give 18 instead of 20.
        time.SetCurrentTimeUnix(1_040);
        timer.UpdateTimeStamp(1_040);
        Assert.Equal((20f, 20f, 1_040L), (timer.Time, timer.OriginTime, timer.TimeStamp));
        Host.Step();

        Assert.Equal(19.6f, timer.Time, 3);
        Assert.Empty(ends);
    }

    [Fact]
    public void Timers_ending_in_one_frame_all_end_and_every_timer_of_the_pass_is_advanced_once()
    {
        var manager = AddTimerManager();
        var (first, firstEnds) = StartedTimer(0.3f);
        var (second, secondEnds) = StartedTimer(0.3f);
        var (third, _) = StartedTimer(10);
        // The end events change the timer list while the manager is going through it: the first
        // end stops a timer and the second starts one. Both 0.3 s timers run out in the same 0.4 s
        // frame.
        first.AddTimerEndEvent(third.Stop);
        var added = new Timer();
        added.SetTime(10, 0);
        second.AddTimerEndEvent(added.Start);

        Host.Step();

        Assert.Equal((1, 1), (firstEnds.Count, secondEnds.Count));
        // The stopped timer still gets this frame's 0.4 s and then stays at 9.6, while the one
        // started during the pass keeps its full 10 until the next frame.
        Assert.Equal(9.6f, third.Time, 4);
        Assert.Equal(10f, added.Time);
        Assert.False(manager.ContainsTimer(third));
        Host.Step();
        Assert.Equal(9.6f, third.Time, 4);
        Assert.Equal(9.6f, added.Time, 4);
    }

    [Fact]
    public void A_timer_topped_up_after_its_end_runs_again_only_once_started()
    {
        var manager = AddTimerManager();
        var (timer, ends) = StartedTimer(0.2f);
        Host.Step();

        // The frame took 0.4 from 0.2, and the -0.2 is kept, so adding 1 gives 0.8. The step that
        // follows changes nothing, because the ended timer has left the manager and topping it up
        // does not put it back.
        timer.AddTime(1, 0);
        Host.Step();
        Assert.Equal(0.8f, timer.Time, 4);

        // The second Start must not enter the timer twice: one frame then takes 0.4 from 0.8,
        // where two entries would take 0.8.
        timer.Start();
        timer.Start();
        Host.Step();
        Assert.Equal(0.4f, timer.Time, 4);
        Assert.True(manager.ContainsTimer(timer));
        Assert.Single(ends);
    }

    [Fact]
    public void Stop_from_another_thread_leaves_the_timer_list_alone_with_an_error()
    {
        var manager = AddTimerManager();
        var (timer, _) = StartedTimer(10);

        // Joining the worker before the step means its Stop has finished by then. That call only
        // logs an error and leaves the timer in the list, while the same call from the test's own
        // thread removes it.
        var worker = new Thread(timer.Stop);
        worker.Start();
        worker.Join();
        Host.Step();

        Assert.True(manager.ContainsTimer(timer));
        Assert.Contains("off the main thread", Assert.Single(Host.Logs.Messages(LogLevel.Error)), StringComparison.Ordinal);
        timer.Stop();
        Assert.False(manager.ContainsTimer(timer));
    }

    [Fact]
    public void A_timer_has_no_finaliser_that_could_reach_the_timer_list_from_the_finaliser_thread()
    {
        // DeclaredOnly matters here, as the lookup would otherwise find the Finalize that every
        // class inherits from object.
        Assert.Null(typeof(Timer).GetMethod("Finalize", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
    }

    [Fact]
    public void Without_managers_start_stop_and_catching_up_do_nothing()
    {
        var timer = new Timer();
        timer.SetTime(5, 100);

        // The base class adds neither manager, so these calls have nothing to act on, and the time
        // and stamp must stay as set.
        timer.Start();
        timer.Stop();
        timer.UpdateTimeStamp(200);
        Host.Step();

        Assert.Equal((5f, 100L), (timer.Time, timer.TimeStamp));
    }

    [Fact]
    public void Check_end_event_raises_only_once_the_time_is_out()
    {
        var timer = new Timer();
        var ends = 0;
        timer.AddTimerEndEvent(() => ends++);
        timer.SetTime(1, 0);

        // The check returns whether the time is out and raises the event itself. The single end
        // counted below comes from the second check, as SetTime(0) raises none.
        Assert.False(timer.CheckEndEvent());
        timer.SetTime(0, 0);
        Assert.True(timer.CheckEndEvent());
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// The frame run here comes before any timer is started, so it takes nothing off them. A time
    /// manager added earlier does advance by its 0.4 s.
    /// </summary>
    private TimerManager AddTimerManager()
    {
        var manager = new GameObject("timers").AddComponent<TimerManager>();
        Host.Step();
        return manager;
    }

    /// <summary>
    /// The end event is attached before Start so that no end can be missed. The default stamp of 0
    /// suits tests that do not catch up with a clock.
    /// </summary>
    private static (Timer Timer, List<string> Ends) StartedTimer(float seconds, long stamp = 0)
    {
        var timer = new Timer();
        var ends = new List<string>();
        timer.AddTimerEndEvent(() => ends.Add("end"));
        timer.SetTime(seconds, stamp);
        timer.Start();
        return (timer, ends);
    }
}
