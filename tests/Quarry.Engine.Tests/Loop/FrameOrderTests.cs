/*
 * Pins the order in which one engine frame runs its phases and how many fixed steps it takes.
 * Tests plant callbacks, coroutines, awaits and end-of-frame work that append labels to a list,
 * run frames, and compare the result with the expected sequence. Host.Step advances by the host's
 * own frame delta, while the fixed-step tests call RunFrame to choose the length themselves. The
 * two tests that compare the whole journal clear it before the frame under test, so labels from
 * setup don't count.
 */
using System.Collections;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Physics;
using Quarry.Engine.Routines;
using Quarry.Engine.Tests.Support;
using R3;

namespace Quarry.Engine.Tests.Loop;

public sealed class FrameOrderTests : EngineTest
{
    private readonly List<string> _journal = [];

    [Fact]
    public void One_frame_runs_every_phase_in_the_documented_order()
    {
        var go = new GameObject("subject");
        var recorder = (MomentRecorder)go.AddComponent(new MomentRecorder { Journal = _journal, Label = "c" });
        var runtime = Host.Runtime;
        // Making the fixed step as long as the frame gives exactly one fixed step in the single
        // frame run below, so its labels appear once.
        runtime.Time.FixedDeltaTime = Host.Options.FrameDelta;
        var stepper = (Stepper)new GameObject("gate").AddComponent(new Stepper { Journal = _journal });
        stepper.GameObject.AddComponent(new BoxCollider { IsTrigger = true });
        // Both objects sit at the origin, so the box trigger and the ball already overlap at the
        // first physics pass and OnTriggerEnter falls in this frame.
        new GameObject("ball").AddComponent<SphereCollider>();
        stepper.StartRoutine(FixedStepRoutine());
        runtime.Draw = () => _journal.Add("draw");
        runtime.AddEndOfFrameWork(() => _journal.Add("end-of-frame work"));
        recorder.StartRoutine(Routine("routine"));
        recorder.StartRoutine(EndOfFrameRoutine());
        // The tasks are discarded, but an async method runs up to its first pending await before
        // the call returns, so these waits are registered before the frame starts.
        _ = AwaitPhase(FramePhase.Initialization, "await init");
        _ = AwaitPhase(FramePhase.Update, "await update");
        _ = AwaitDelay();
        Observable.Timer(TimeSpan.Zero).Subscribe(_ => _journal.Add("r3 timer"));
        var load = runtime.Scenes.LoadSceneAsync("Other", Engine.Scenes.LoadSceneMode.Additive);
        _ = AwaitLoad(load);
        _journal.Clear();

        Host.Step();

        Assert.Equal(
            [
                "await init",
                "c:Start",
                "f:FixedStep",
                "fixed step routine",
                "f:OnTriggerEnter",
                "c:Update",
                "routine",
                "await update",
                "await delay",
                "await load",
                "r3 timer",
                "c:LateUpdate",
                "draw",
                "end of frame routine",
                "end-of-frame work",
            ],
            _journal);
    }

    [Fact]
    public void Pending_destructions_run_last_after_end_of_frame_work()
    {
        var go = new GameObject("doomed");
        go.AddComponent(new MomentRecorder { Journal = _journal, Label = "d" });
        Host.Runtime.AddEndOfFrameWork(() => _journal.Add("end-of-frame work"));
        // A first frame gets the object's start-up moments out of the way. Destroy then only marks
        // it: it still gets Update and LateUpdate, and its OnDisable and OnDestroy come after the
        // end-of-frame work.
        Host.Step();
        _journal.Clear();
        EngineObject.Destroy(go);

        Host.Step();

        Assert.Equal(["d:Update", "d:LateUpdate", "end-of-frame work", "d:OnDisable", "d:OnDestroy"], _journal);
    }

    [Fact]
    public void End_of_frame_work_may_remove_itself_and_a_throwing_item_is_logged_while_the_rest_runs()
    {
        var runs = new List<string>();
        Action? once = null;
        once = () =>
        {
            runs.Add("once");
            Host.Runtime.RemoveEndOfFrameWork(once!);
        };
        Host.Runtime.AddEndOfFrameWork(() => throw new InvalidOperationException("broken work"));
        Host.Runtime.AddEndOfFrameWork(once);
        Host.Runtime.AddEndOfFrameWork(() => runs.Add("always"));

        Host.Step(2);

        // The throwing item is registered first, so the other two running proves the exception was
        // contained. Frame one adds "once" and "always", frame two only "always".
        Assert.Equal(["once", "always", "always"], runs);
        Assert.Contains(Host.Logs.Messages(Logging.LogLevel.Error), e => e.Contains("broken work", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1f / 60f, 1f, 60, 50)]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(0.05f, 1f, 4, 10)]
    [InlineData(1f / 60f, 2f, 30, 50)]
    [InlineData(1f / 60f, 0f, 30, 0)]
    [InlineData(0.25f, 1f, 2, 16)]
    public void Fixed_steps_follow_scaled_time_in_steps_of_a_fiftieth_and_a_long_frame_catches_up_at_most_eight(
        float frameDelta, float timeScale, int frames, int expectedSteps)
    {
        // Expected steps are frames x delta x scale / 0.02: 60 frames of 1/60 s give 50, and at
        // double speed 30 frames do. A 0.25 s frame holds 12 whole steps but is cut to eight, so
        // two of them give 16.
        Host.Runtime.Time.TimeScale = timeScale;
        var stepper = (Stepper)new GameObject("music").AddComponent(new Stepper { Journal = _journal });
        var resumed = 0;
        stepper.StartRoutine(EveryFixedStep(() => resumed++));

        for (var i = 0; i < frames; i++)
        {
            Host.Runtime.RunFrame(frameDelta);
        }

        Assert.Equal(0.02f, Host.Runtime.Time.FixedDeltaTime);
        Assert.Equal(expectedSteps, _journal.Count(j => j == "f:FixedStep"));
        Assert.Equal(expectedSteps, resumed);
        Assert.Equal(expectedSteps, Host.Runtime.Time.FixedStepCount);
    }

    [Fact]
    public void Time_a_capped_frame_could_not_catch_up_is_dropped_not_carried_into_the_next_frames()
    {
        var stepper = (Stepper)new GameObject("process").AddComponent(new Stepper { Journal = _journal });
        // A third of a second holds 16 whole steps of 0.02 s, of which eight run. Were the
        // remainder kept, the next 0.02 s frame would run eight more instead of one.
        Host.Runtime.RunFrame(1f / 3f);
        Assert.Equal(TimeSystem.MaximumFixedStepsPerFrame, stepper.Steps);

        Host.Runtime.RunFrame(0.02f);

        Assert.Equal(TimeSystem.MaximumFixedStepsPerFrame + 1, stepper.Steps);
    }

    private static IEnumerator EveryFixedStep(Action resumed)
    {
        while (true)
        {
            yield return WaitFixedStep.Instance;
            resumed();
        }
    }

    private IEnumerator FixedStepRoutine()
    {
        yield return WaitFixedStep.Instance;
        _journal.Add("fixed step routine");
    }

    private IEnumerator Routine(string label)
    {
        yield return null;
        _journal.Add(label);
    }

    private IEnumerator EndOfFrameRoutine()
    {
        yield return WaitEndOfFrame.Instance;
        _journal.Add("end of frame routine");
    }

    private async Task AwaitPhase(FramePhase phase, string label)
    {
        await GameAwait.NextFrame(phase);
        _journal.Add(label);
    }

    private async Task AwaitDelay()
    {
        await GameAwait.Delay(0);
        _journal.Add("await delay");
    }

    private async Task AwaitLoad(Engine.Scenes.SceneLoadOperation load)
    {
        await load;
        _journal.Add("await load");
    }

    /// <summary>Journals its fixed steps and trigger enters.</summary>
    private sealed class Stepper : Behaviour
    {
        public List<string> Journal { get; init; } = [];

        public int Steps { get; private set; }

        protected internal override void FixedStep()
        {
            Steps++;
            Journal.Add("f:FixedStep");
        }

        protected internal override void OnTriggerEnter(Collider other) => Journal.Add("f:OnTriggerEnter");
    }
}
