/*
 * Pins the order of work within one engine frame, from awaits in the initialization phase to
 * pending destructions. Tests register callbacks, routines and awaits that write to the shared
 * _journal, clear the entries made during setup, step the frame and compare the list. Because the
 * whole list is compared, an extra, missing or moved entry fails the test.
 */
using System.Collections;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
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
        runtime.Draw = () => _journal.Add("draw");
        // Registered before the end-of-frame routine but expected after it, so the order comes
        // from the phase and not from registration.
        runtime.AddEndOfFrameWork(() => _journal.Add("end-of-frame work"));
        recorder.StartRoutine(Routine("routine"));
        recorder.StartRoutine(EndOfFrameRoutine());
        // An async method runs up to its first await when called, so this registers the wait
        // before the frame is stepped. The same holds for the other awaits here.
        _ = AwaitPhase(FramePhase.Initialization, "await init");
        _ = AwaitPhase(FramePhase.Update, "await update");
        _ = AwaitDelay();
        // Subscribed before the scene load begins, yet expected after the load's awaiter.
        Observable.Timer(TimeSpan.Zero).Subscribe(_ => _journal.Add("r3 timer"));
        var load = runtime.Scenes.LoadSceneAsync("Other", Engine.Scenes.LoadSceneMode.Additive);
        _ = AwaitLoad(load);
        // Drops the Awake and OnEnable entries that AddComponent wrote.
        _journal.Clear();

        Host.Step();

        Assert.Equal(
            [
                "await init",
                "c:Start",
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
        // This first frame uses up Start, leaving the later list with just the recurring moments
        // and the destruction.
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
        // Declared before it is assigned because the lambda has to pass its own delegate to the
        // removal call.
        Action? once = null;
        once = () =>
        {
            runs.Add("once");
            Host.Runtime.RemoveEndOfFrameWork(once!);
        };
        // Added first, so the entries behind it show that an exception does not stop the rest of
        // the work.
        Host.Runtime.AddEndOfFrameWork(() => throw new InvalidOperationException("broken work"));
        Host.Runtime.AddEndOfFrameWork(once);
        Host.Runtime.AddEndOfFrameWork(() => runs.Add("always"));

        Host.Step(2);

        // Work repeats each frame until removed. "once" takes itself out while the work is
        // running, and "always" must still run in that same frame.
        Assert.Equal(["once", "always", "always"], runs);
        Assert.Contains(Host.Logs.Messages(Logging.LogLevel.Error), e => e.Contains("broken work", StringComparison.Ordinal));
    }

    private IEnumerator Routine(string label)
    {
        // The part after the yield resumes in the next frame, following Update.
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
}
