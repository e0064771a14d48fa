/*
 * Checks that three ways of starting work all run the work's first step before the starting call
 * returns. Two callers ask the same point for work in one frame; the first starts a job whose
 * first step raises the busy flag, and the second must be turned away. Further frames then let the
 * single job pass its wait and lower the flag.
 */
using System.Collections;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Async;

/// <summary>Work started on a component runs at once up to its first wait, so a busy flag it sets is seen by the next caller.</summary>
public sealed class FirstStepTests : EngineTest
{
    [Theory]
    [InlineData(WorkKind.Routine)]
    [InlineData(WorkKind.OwnedAsync)]
    [InlineData(WorkKind.AsyncMethod)]
    public void A_second_caller_in_the_same_frame_sees_the_busy_flag_the_first_step_set(WorkKind kind)
    {
        var point = new GameObject("SmashPoint").AddComponent<BusyPoint>();
        point.Kind = kind;
        var callers = new GameObject("workers");
        var first = callers.AddComponent<Caller>();
        var second = callers.AddComponent<Caller>();
        // Sharing one target makes the callers compete. The test relies on the component added
        // first being updated first.
        first.Target = second.Target = point;

        Host.Step();

        Assert.True(first.Accepted);
        Assert.False(second.Accepted);
        // Had the flag been raised only after the wait, both callers would have been accepted and
        // this count would be 2.
        Assert.Equal(1, point.Started);

        Host.Step(2);
        Assert.False(point.IsBusy);
        Assert.Equal(1, point.Finished);
    }

    public enum WorkKind
    {
        Routine,
        OwnedAsync,
        AsyncMethod,
    }

    /// <summary>Accepts one job at a time, guarded by a flag set in the job's first step.</summary>
    private sealed class BusyPoint : Behaviour
    {
        public WorkKind Kind { get; set; }

        public bool IsBusy { get; private set; }

        public int Started { get; private set; }

        public int Finished { get; private set; }

        /// <summary>
        /// The flag is not set here but by Begin, inside the started work. The guard therefore
        /// holds only if each start below runs Begin before it returns.
        /// </summary>
        public bool TryWork()
        {
            if (IsBusy)
            {
                return false;
            }

            switch (Kind)
            {
                case WorkKind.Routine:
                    StartRoutine(WorkRoutine());
                    break;
                case WorkKind.OwnedAsync:
                    RunAsync(WorkAsync);
                    break;
                default:
                    // A plain call to an async method runs it up to its first unfinished await.
                    // The task is dropped, so nothing here waits for its end.
                    _ = WorkAsync(DestroyCancellationToken);
                    break;
            }

            return true;
        }

        private IEnumerator WorkRoutine()
        {
            Begin();
            yield return null;
            End();
        }

        private async Task WorkAsync(CancellationToken token)
        {
            Begin();
            await GameAwait.NextFrame(cancellation: token);
            End();
        }

        private void Begin()
        {
            IsBusy = true;
            Started++;
        }

        private void End()
        {
            IsBusy = false;
            Finished++;
        }
    }

    private sealed class Caller : Behaviour
    {
        public BusyPoint? Target { get; set; }

        public bool? Accepted { get; private set; }

        /// <summary>
        /// The null-coalescing assignment asks only while Accepted is null, so each caller tries
        /// once. Without it, a caller could start another job after the first had finished and
        /// spoil the counts.
        /// </summary>
        protected internal override void Update() => Accepted ??= Target!.TryWork();
    }
}
