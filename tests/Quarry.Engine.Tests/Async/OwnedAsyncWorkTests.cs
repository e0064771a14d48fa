/*
 * Checks how work owned by a component reports its end: a failure becomes an error log naming the
 * object and component type, while an end caused by the component's destruction stays silent.
 * Small behaviours start failing or endless work from Start or Awake, and the tests step frames
 * and read the captured logs. A cancellation counts as a normal end only when it comes from the
 * component's own destruction. Async void methods are held to the same rules, although they return
 * no task to watch.
 */
using System.Collections;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Async;

public sealed class OwnedAsyncWorkTests : EngineTest
{
    /// <summary>
    /// These texts are also the case labels in Digger.Start, so the two must change together. A
    /// text without a case starts nothing, and the test then fails for want of an error line.
    /// </summary>
    public static TheoryData<string> Failures => new()
    {
        "owned work, after a wait",
        "owned work, before any wait",
        "owned work, cancelled by its own token source",
        "async void, after a wait",
        "async void, before any wait",
        "async void, cancelled by its own token source",
        "routine waiting for a failed task",
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failure_is_logged_with_the_object_name_and_component_type_and_the_frame_goes_on(string failure)
    {
        // A second object that updates each frame: four ticks after four steps show that the
        // failure did not cut a frame short.
        var bystander = new GameObject("bystander").AddComponent<Ticker>();
        var digger = new GameObject("Miner").AddComponent<Digger>();
        digger.Failure = failure;

        Host.Step(4);

        var errors = Host.Logs.Messages(LogLevel.Error);
        // Exactly one line is required, so a failure reported twice fails as well.
        var line = Assert.Single(errors);
        Assert.Contains("'Miner'", line, StringComparison.Ordinal);
        Assert.Contains(nameof(Digger), line, StringComparison.Ordinal);
        Assert.Equal(4, bystander.Ticks);
    }

    [Fact]
    public void An_async_void_method_started_in_a_creation_moment_outside_any_frame_reports_inside_a_frame()
    {
        // Adding the component runs Awake here, before any step. The work waits at once, and its
        // exception must still be traced to this object when a later frame resumes it.
        new GameObject("Miner").AddComponent<EagerDigger>();

        Host.Step(3);

        Assert.Contains(Host.Logs.Messages(LogLevel.Error), e => e.Contains("'Miner'", StringComparison.Ordinal) && e.Contains(nameof(EagerDigger), StringComparison.Ordinal));
    }

    [Fact]
    public void Owned_work_ended_by_the_destruction_of_its_component_is_not_an_error_and_goes_no_further()
    {
        var go = new GameObject("Customer");
        var owner = go.AddComponent<Ticker>();
        var reached = new List<string>();
        // The delay is far longer than the frames stepped, so the second entry could only appear
        // if cancellation let the work run on.
        owner.RunAsync(async token =>
        {
            reached.Add("started");
            await GameAwait.Delay(60_000, token);
            reached.Add("after the wait");
        });
        Host.Step();

        EngineObject.Destroy(go);
        Host.Step(3);

        Assert.Equal(["started"], reached);
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void An_async_void_method_ended_by_the_destruction_of_its_component_is_not_an_error_but_a_later_failure_is(bool passesTheDestroyToken, int errors)
    {
        var go = new GameObject("Customer");
        var walker = go.AddComponent<VoidWalker>();
        walker.PassesTheDestroyToken = passesTheDestroyToken;
        Host.Step(3);
        // Read before the destruction, to prove that the walk had passed at least one wait;
        // otherwise the row expecting no errors could pass with no walk at all.
        var steps = walker.Steps;

        EngineObject.Destroy(go);
        Host.Step(3);

        Assert.True(steps >= 2, "the walk was under way");
        Assert.Equal(errors, Host.Logs.Messages(LogLevel.Error).Count(e => e.Contains(nameof(VoidWalker), StringComparison.Ordinal)));
        // The line above counts errors naming VoidWalker and this one counts them all, so together
        // they rule out errors from elsewhere.
        Assert.Equal(errors, Host.Logs.Messages(LogLevel.Error).Count);
    }

    [Fact]
    public void A_destroyed_component_hands_out_a_cancelled_token_and_starts_no_more_work()
    {
        var go = new GameObject("Customer");
        var owner = go.AddComponent<Ticker>();
        EngineObject.Destroy(go);
        // A frame is run so that the destruction is complete before the component is asked for
        // more work.
        Host.Step();
        var ran = false;

        owner.RunAsync(_ =>
        {
            ran = true;
            return Task.CompletedTask;
        });

        Assert.True(owner.DestroyCancellationToken.IsCancellationRequested);
        Assert.False(ran);
        // The refusal leaves a warning. The closing quote is left out of the search, so text may
        // follow the name inside the quotes.
        Assert.Contains(Host.Logs.Messages(LogLevel.Warning), w => w.Contains("'Customer", StringComparison.Ordinal));
    }

    private sealed class Ticker : Behaviour
    {
        public int Ticks { get; private set; }

        protected internal override void Update() => Ticks++;
    }

    private sealed class Digger : Behaviour
    {
        public string Failure { get; set; } = string.Empty;

        protected internal override void Start()
        {
            switch (Failure)
            {
                case "owned work, after a wait":
                    RunAsync(async token =>
                    {
                        await GameAwait.NextFrame(cancellation: token);
                        throw new InvalidOperationException("no stone left");
                    });
                    break;
                case "owned work, before any wait":
                    // This lambda throws before it returns any task, so the exception comes out of
                    // the call to it and not from a failed task.
                    RunAsync(_ => throw new InvalidOperationException("no stone left"));
                    break;
                case "owned work, cancelled by its own token source":
                    RunAsync(async _ =>
                    {
                        using var own = new CancellationTokenSource();
                        // This source has nothing to do with the component's life, so its
                        // cancellation must be logged as a failure even though it raises the same
                        // kind of exception as a destruction.
                        own.Cancel();
                        await GameAwait.NextFrame(cancellation: own.Token);
                    });
                    break;
                case "async void, after a wait":
                    FailLaterVoid();
                    break;
                case "async void, before any wait":
                    // Start goes on normally after this call: an async void method hands even an
                    // early exception to its synchronization context and does not throw it at the
                    // caller.
                    ThrowVoid();
                    break;
                case "async void, cancelled by its own token source":
                    CancelledVoid();
                    break;
                case "routine waiting for a failed task":
                    // FailLater runs to its wait before the routine starts, and its exception
                    // stays in the task. It surfaces only because the routine yields that task.
                    StartRoutine(WaitFor(FailLater()));
                    break;
            }
        }

        private static IEnumerator WaitFor(Task task)
        {
            yield return task;
        }

        private static async Task FailLater()
        {
            await GameAwait.NextFrame();
            throw new InvalidOperationException("no stone left");
        }

        private async void FailLaterVoid()
        {
            await GameAwait.NextFrame(cancellation: DestroyCancellationToken);
            throw new InvalidOperationException("no stone left");
        }

        private async void CancelledVoid()
        {
            using var own = new CancellationTokenSource();
            own.Cancel();
            await GameAwait.NextFrame(cancellation: own.Token);
        }

#pragma warning disable CS1998 // An async void method with no await still reports through its context.
        /// <summary>
        /// With no await, the exception arises during the call itself, while Start is still
        /// running.
        /// </summary>
        private async void ThrowVoid() => throw new InvalidOperationException("no stone left");
#pragma warning restore CS1998
    }

    /// <summary>Walks a step a frame in an async void method started on its first frame; without the destroy token the walk fails once its object is gone.</summary>
    private sealed class VoidWalker : Behaviour
    {
        public bool PassesTheDestroyToken { get; set; }

        public int Steps { get; private set; }

        protected internal override void Start() => Walk();

        private async void Walk()
        {
            while (true)
            {
                Steps++;
                // A default token is never cancelled, so without the destroy token this wait
                // outlives the component and resumes as usual.
                await GameAwait.NextFrame(cancellation: PassesTheDestroyToken ? DestroyCancellationToken : default);
                // With the destroy token passed, the cancelled wait throws first; this check
                // serves the walk that resumes after its object is gone.
                if (DestroyCancellationToken.IsCancellationRequested)
                {
                    throw new InvalidOperationException("walked on after the end");
                }
            }
        }
    }

    /// <summary>Starts failing async void work in its creation moment.</summary>
    private sealed class EagerDigger : Behaviour
    {
        /// <summary>
        /// Awake runs as the component is added, which in the test is outside any frame; Start
        /// would run only once frames are stepped.
        /// </summary>
        protected internal override void Awake() => FailLaterVoid();

        private async void FailLaterVoid()
        {
            await GameAwait.NextFrame(cancellation: DestroyCancellationToken);
            throw new InvalidOperationException("no stone left");
        }
    }
}
