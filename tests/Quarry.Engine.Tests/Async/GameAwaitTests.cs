/*
 * Covers when awaited game work resumes: after the routines of the same frame, after a delay in
 * scaled game time, on the main thread after pool work, and promptly when its component is
 * destroyed. Each test starts a small helper that reports through a log or callback, then steps
 * the host by hand. Nothing resumes between steps, so the number of steps is part of what is
 * checked.
 */
using System.Collections;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Async;

public sealed class GameAwaitTests : EngineTest
{
    /// <summary>
    /// Assigned by OffThread as it starts, so the test can tell that the pool work exists and wait
    /// for it without stepping frames.
    /// </summary>
    private Task? _backgroundWork;

    [Fact]
    public void Async_continuations_resume_after_routines_of_the_same_frame_and_keep_their_order()
    {
        var log = new List<string>();
        var owner = new GameObject("owner").AddComponent<Idle>();
        owner.StartRoutine(Ticks(log, "routine", 2));
        _ = Frames(log, "async-a", 2);
        _ = Frames(log, "async-b", 2);

        Host.Step(2);

        Assert.Equal(["routine", "async-a", "async-b", "routine", "async-a", "async-b"], log);
    }

    /// <summary>
    /// The rows imply 60 frames per second: 500 ms is 30 frames at normal speed and 15 at double
    /// speed, and 300 ms is 18.
    /// </summary>
    [Theory]
    [InlineData(1f, 500, 30)]
    [InlineData(2f, 500, 15)]
    [InlineData(1f, 300, 18)]
    public void Delays_count_milliseconds_of_scaled_game_time(float timeScale, int milliseconds, int expectedFrames)
    {
        Host.Runtime.Time.TimeScale = timeScale;
        var start = Host.Runtime.Time.FrameCount;
        var resumedAt = -1;
        _ = Delayed(milliseconds, () => resumedAt = Host.Runtime.Time.FrameCount);
        // Stepping twice as far as expected lets a late resume show its real frame count; one that
        // never comes leaves -1 and gives a wrong difference.
        Host.Step(expectedFrames * 2);
        Assert.Equal(expectedFrames, resumedAt - start);
    }

    [Fact]
    public void Work_finished_on_another_thread_resumes_on_the_main_thread_inside_a_frame()
    {
        bool? resumedOnMain = null;
        var owner = new GameObject("owner").AddComponent<Idle>();
        // Started from a routine, so the await in OffThread is reached inside a frame and not in
        // the test body.
        owner.StartRoutine(Kick(() => _ = OffThread(v => resumedOnMain = v)));
        Host.StepUntil(() => _backgroundWork is not null, 10, "the background work");

        // Frames run far faster than a pool thread may take to start; let the work finish before stepping on.
        Assert.True(SpinWait.SpinUntil(() => _backgroundWork!.IsCompleted, TimeSpan.FromSeconds(10)), "The background work did not finish");
        Host.StepUntil(() => resumedOnMain is not null, 600, "the continuation");
        Assert.True(resumedOnMain);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wait_tied_to_a_destroyed_component_ends_right_after_the_destruction(bool longDelay)
    {
        var go = new GameObject("customer");
        var owner = go.AddComponent<Idle>();
        var outcome = "running";
        // The token is taken while the component is alive, as the waits must be tied to it before
        // the destruction.
        var token = owner.DestroyCancellationToken;
        _ = longDelay ? LongDelay(token, r => outcome = r) : Cancellable(token, r => outcome = r);
        Host.Step(2);
        EngineObject.Destroy(go);
        Host.Step(2);
        Assert.Equal("cancelled", outcome);
    }

    private static async Task LongDelay(CancellationToken token, Action<string> report)
    {
        try
        {
            // Sixty seconds of game time cannot pass in the few frames stepped, so only
            // cancellation can end this wait.
            await GameAwait.Delay(60_000, token);
            report("elapsed");
        }
        catch (OperationCanceledException)
        {
            report("cancelled");
        }
    }

    private static IEnumerator Ticks(List<string> log, string label, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Yielding before logging puts the first entry in the first stepped frame, level with
            // the first entries of the async helpers.
            yield return null;
            log.Add(label);
        }
    }

    private static IEnumerator Kick(Action start)
    {
        yield return null;
        start();
    }

    private static async Task Frames(List<string> log, string label, int count)
    {
        for (var i = 0; i < count; i++)
        {
            await GameAwait.NextFrame();
            log.Add(label);
        }
    }

    private static async Task Delayed(int milliseconds, Action then)
    {
        await GameAwait.Delay(milliseconds);
        then();
    }

    private async Task OffThread(Action<bool> report)
    {
        // The task is stored before it is awaited; the test polls the field to learn that this
        // point was reached.
        _backgroundWork = Task.Run(() => Thread.Yield());
        await _backgroundWork;
        report(Host.Runtime.IsMainThread);
    }

    private static async Task Cancellable(CancellationToken token, Action<string> report)
    {
        try
        {
            while (true)
            {
                // The loop has no exit of its own, so the report is made only when the cancelled
                // token makes the wait throw.
                await GameAwait.NextFrame(FramePhase.Update, token);
            }
        }
        catch (OperationCanceledException)
        {
            report("cancelled");
        }
    }

    private sealed class Idle : Behaviour
    {
    }
}
