/*
 * Checks how routines, written as iterators and started on a component, advance with the frames of
 * a headless host. Each test starts one or more of the small iterators at the end of the class,
 * steps the host by a known number of frames and compares what the iterators recorded through
 * captured variables. The expected counts rest on steps of 1/60 s, so half a second is 30 frames
 * at normal speed. The first part of a routine runs inside StartRoutine, before any step, and the
 * counts include it.
 */
using System.Collections;
using Quarry.Engine.Core;
using Quarry.Engine.Routines;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Routines;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// The wait is measured in scaled time: 0.5 s at scale 2 passes in 0.25 s of frames, which is
    /// 15, and at scale 0.5 in 1 s, which is 60.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void Waiting_half_a_second_follows_scaled_time(float timeScale, int expectedFrames)
    {
        Host.Runtime.Time.TimeScale = timeScale;
        var owner = new GameObject("owner").AddComponent<Idle>();
        var doneAtFrame = -1;
        var startFrame = Host.Runtime.Time.FrameCount;
        owner.StartRoutine(WaitThen(new WaitSeconds(0.5f), () => doneAtFrame = Host.Runtime.Time.FrameCount));

        // The five spare frames let a late finish show up as a wrong count instead of as no finish
        // at all.
        Host.Step(expectedFrames + 5);

        Assert.Equal(expectedFrames, doneAtFrame - startFrame);
    }

    [Fact]
    public void Realtime_waits_ignore_the_time_scale()
    {
        Host.Runtime.Time.TimeScale = 0f;
        var owner = new GameObject("owner").AddComponent<Idle>();
        var done = false;
        owner.StartRoutine(WaitThen(new WaitRealtimeSeconds(0.25f), () => done = true));
        // 0.25 s is 15 frames. Checking at 14 and 16 leaves one frame of rounding on either side.
        Host.Step(14);
        Assert.False(done);
        Host.Step(2);
        Assert.True(done);
    }

    [Fact]
    public void The_first_step_runs_at_once_and_null_waits_exactly_one_frame()
    {
        var owner = new GameObject("owner").AddComponent<Idle>();
        var steps = new List<int>();
        owner.StartRoutine(CountFrames(steps, 3));
        Assert.Equal([0], steps);
        Host.Step(3);
        Assert.Equal([0, 1, 2, 3], steps);
    }

    [Fact]
    public void Nested_routines_and_until_waits_resume_the_parent()
    {
        var owner = new GameObject("owner").AddComponent<Idle>();
        var gate = false;
        var log = new List<string>();
        owner.StartRoutine(Parent(log, () => gate));
        Host.Step(5);
        Assert.Equal(["child"], log);
        // The lambda captures the variable itself, so the waiting routine sees the change at its
        // next check, within one step.
        gate = true;
        Host.Step();
        Assert.Equal(["child", "parent"], log);
    }

    [Fact]
    public void Routines_stop_with_their_object_when_it_is_deactivated_or_destroyed()
    {
        var go = new GameObject("owner");
        var owner = go.AddComponent<Idle>();
        var ticks = 0;
        var routine = owner.StartRoutine(Forever(() => ticks++));
        Host.Step(2);
        go.SetActive(false);
        // Read after the deactivation, so any later tick would make the counts differ.
        var before = ticks;
        Host.Step(3);
        Assert.Equal(before, ticks);
        Assert.True(routine.IsDone);

        go.SetActive(true);
        // The first routine ended for good, so the reactivated object needs a new one to test
        // destruction.
        var second = owner.StartRoutine(Forever(() => ticks++));
        EngineObject.Destroy(go);
        Host.Step(3);
        Assert.True(second.IsDone);
        Assert.Equal(0, Host.Runtime.Routines.RunningCount);
    }

    [Fact]
    public void An_exception_ends_only_that_routine_with_an_error_line()
    {
        var owner = new GameObject("Faulty").AddComponent<Idle>();
        var other = 0;
        owner.StartRoutine(Throwing());
        owner.StartRoutine(Forever(() => other++));
        Host.Step(3);
        // One tick at the start and one for each of the three steps, although the routine started
        // before it threw.
        Assert.Equal(4, other);
        Assert.Contains(Host.Logs.Messages(Logging.LogLevel.Error), e => e.Contains("'Faulty'", StringComparison.Ordinal));
    }

    private static IEnumerator WaitThen(object wait, Action then)
    {
        yield return wait;
        then();
    }

    /// <summary>
    /// Records the frames passed since the start, once before each wait, so a count of 3 gives four
    /// entries, 0 to 3.
    /// </summary>
    private IEnumerator CountFrames(List<int> steps, int frames)
    {
        var start = Host.Runtime.Time.FrameCount;
        for (var i = 0; i <= frames; i++)
        {
            steps.Add(Host.Runtime.Time.FrameCount - start);
            yield return null;
        }
    }

    private static IEnumerator Parent(List<string> log, Func<bool> gate)
    {
        yield return Child(log);
        yield return new WaitUntil(gate);
        log.Add("parent");
    }

    private static IEnumerator Child(List<string> log)
    {
        yield return null;
        log.Add("child");
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>
    /// Waits a frame first, so that the exception comes up during a step and not inside
    /// StartRoutine.
    /// </summary>
    private static IEnumerator Throwing()
    {
        yield return null;
        throw new InvalidOperationException("broken routine");
    }

    /// <summary>
    /// Has no behaviour of its own; it gives the routines an owner.
    /// </summary>
    private sealed class Idle : Behaviour
    {
    }
}
