/*
 * Runs GameProcessManager inside a stepping scene and checks how it starts, switches and ends
 * processes. Start places a starter with its first process, Add places further ones, and Host.Step
 * lets the scene bring them to life before ChangeProcess is called. The Recorder subclasses write
 * their callbacks into the static s_calls, from which the tests read order and counts.
 * Alpha.Interval and ChangesOnEnd.Throw are static too, so a test relying on one of them sets it
 * itself.
 */
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Game.Tests.Support;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Quarry.Game.Tests.Lib.Utils.Process;

/// <summary>Game processes in a live scene: a starter, processes registered by type, panels and shared objects.</summary>
public sealed class GameProcessTests : WorldTest
{
    private static readonly List<string> s_calls = [];

    /// <summary>
    /// xunit builds a new instance for each test, so this empties the static list that would
    /// otherwise carry calls over from the previous one.
    /// </summary>
    public GameProcessTests() => s_calls.Clear();

    [Fact]
    public void A_change_to_an_unregistered_type_is_refused_and_the_running_process_goes_on()
    {
        var (_, alpha) = Start<Alpha>();
        Host.Step();

        // Beta was never added, so its type is unknown. The checks below show that the refusal
        // comes before the running process is touched: no end call, callback still set, panel
        // still visible.
        var error = Assert.Throws<KeyNotFoundException>(() => GameProcessManager.Instance.ChangeProcess(typeof(Beta)));

        Assert.Equal("Process not found in GameProcessList. : Beta", error.Message);
        Assert.True(alpha.IsRunning);
        Assert.DoesNotContain("Alpha end", s_calls);
        Assert.NotNull(GameProcessManager.OnProcUpdate);
        Assert.True(alpha.MainPanel!.ActiveSelf);
    }

    [Fact]
    public void A_change_asked_for_while_a_process_ends_is_refused_and_the_lock_is_lifted_however_the_end_goes()
    {
        var (_, ender) = Start<ChangesOnEnd>();
        Add<Alpha>();
        Add<Beta>();
        Host.Step();

        ChangesOnEnd.Throw = false;
        // Ending the active process makes it ask for Beta from inside its own end. That inner
        // request is refused, while the outer change to Alpha goes through.
        GameProcessManager.Instance.ChangeProcess(typeof(Alpha));
        Assert.Equal("Can't call ChangeProcess() in OnProcEnd(). : Beta", ender.Refusal);
        Assert.IsType<Alpha>(GameProcessManager.Instance.ActiveProcess);

        GameProcessManager.Instance.ChangeProcess(typeof(ChangesOnEnd));
        ChangesOnEnd.Throw = true;
        // The exception of the failing end reaches the caller, yet the process no longer counts as
        // running.
        Assert.Throws<InvalidOperationException>(() => GameProcessManager.Instance.ChangeProcess(typeof(Beta)));
        Assert.False(ender.IsRunning);

        // Goes through only if the lock held during an end was released despite the exception.
        // Throw is still true, so ending the same process once more would fail here.
        GameProcessManager.Instance.ChangeProcess(typeof(Beta));
        Assert.IsType<Beta>(GameProcessManager.Instance.ActiveProcess);
        Assert.Single(s_calls, c => c == "ChangesOnEnd end #2");
    }

    [Fact]
    public void A_destroyed_active_process_ends_once_and_leaves_no_callback_behind()
    {
        var (_, alpha) = Start<Alpha>();
        Host.Step(3);

        EngineObject.Destroy(alpha.GameObject);
        Host.Step();
        // Counted after the step in which the destruction is carried out; the five steps that
        // follow must not add to it.
        var updates = s_calls.Count(c => c == "Alpha update");
        Host.Step(5);

        Assert.Single(s_calls, c => c == "Alpha end");
        Assert.Equal(updates, s_calls.Count(c => c == "Alpha update"));
        // These callbacks are static and would outlive the destroyed object if left set, running a
        // dead process on each step. With no process active, the interval reads -1.
        Assert.Null(GameProcessManager.OnProcUpdate);
        Assert.Null(GameProcessManager.OnProcFixedUpdate);
        Assert.Equal(-1, GameProcessManager.ProcUpdateInterval);
        Assert.Null(GameProcessManager.Instance.ActiveProcess);
        // Destruction also removes the registration, so the type is unknown afterwards.
        Assert.Throws<KeyNotFoundException>(() => GameProcessManager.Instance.ChangeProcess(typeof(Alpha)));
    }

    [Fact]
    public void An_ended_process_is_not_ended_again_by_its_destruction_or_the_starter_going_away()
    {
        var (starter, alpha) = Start<Alpha>();
        var beta = Add<Beta>();
        Host.Step();
        GameProcessManager.Instance.ChangeProcess(typeof(Beta));

        // Alpha has already ended through the change, so destroying it must add no second end.
        // Beta is still active when the starter goes and is destroyed after that, and the list
        // below allows it one end in all.
        EngineObject.Destroy(alpha.GameObject);
        Host.Step();
        EngineObject.Destroy(starter.GameObject);
        Host.Step();
        EngineObject.Destroy(beta.GameObject);
        Host.Step();

        Assert.Equal(["Alpha start", "Alpha end", "Beta start", "Beta end"], s_calls.Where(c => c.EndsWith("start", StringComparison.Ordinal) || c.EndsWith("end", StringComparison.Ordinal)));
        Assert.False(GameProcessManager.HasInstance());
        Assert.Null(GameProcessManager.OnProcUpdate);
    }

    [Fact]
    public void A_change_between_processes_sharing_an_object_leaves_it_active_and_swaps_the_panels()
    {
        var (_, alpha) = Start<Alpha>();
        var beta = Add<Beta>();
        var shared = new GameObject("shared").AddComponent<DisableCounter>();
        var own = new GameObject("own").AddComponent<DisableCounter>();
        // The shared object belongs to both processes and must stay on across the change; the
        // other belongs to Alpha alone and must go off.
        alpha.AutoActiveObjects = [shared.GameObject, own.GameObject];
        beta.AutoActiveObjects = [shared.GameObject];
        // The panel of a process that hasn't started is hidden before the first step.
        Assert.False(beta.MainPanel!.ActiveSelf);
        Host.Step();

        GameProcessManager.Instance.ChangeProcess(typeof(Beta), "from alpha");

        // Counting disables catches an object switched off and on again within the change, which
        // ActiveSelf alone would not show.
        Assert.Equal(0, shared.Disables);
        Assert.True(shared.GameObject.ActiveSelf);
        Assert.False(own.GameObject.ActiveSelf);
        Assert.False(alpha.MainPanel!.ActiveSelf);
        Assert.True(beta.MainPanel.ActiveSelf);
        // Arguments given after the type arrive in OnProcStart as its array.
        Assert.Equal("from alpha", beta.StartArgs![0]);
    }

    [Theory]
    [InlineData(0, 30, 30)]
    [InlineData(2, 30, 10)]
    [InlineData(2, 31, 11)]
    [InlineData(-1, 30, 0)]
    public void The_fixed_step_callback_runs_on_one_step_out_of_every_interval_plus_one(int interval, int steps, int expected)
    {
        // Set before the process exists. An interval of 2 means one step in three: 30 steps give
        // 10 calls, and 31 give 11, so the first counted step is one that calls. With 0 each step
        // calls, with -1 none does.
        Alpha.Interval = interval;
        Start<Alpha>();
        var clock = new GameObject("steps").AddComponent<StepCounter>();
        Host.Step();
        // Calls and steps are both reset after the starting step, so the two counts cover the same
        // stretch.
        s_calls.Clear();
        clock.Steps = 0;

        Host.StepUntil(() => clock.Steps >= steps);

        // The loop stops at or beyond the wanted number; a frame running several fixed steps could
        // overshoot and spoil the expected count.
        Assert.Equal(steps, clock.Steps);
        Assert.Equal(expected, s_calls.Count(c => c == "Alpha fixed"));
    }

    [Fact]
    public void A_starter_without_a_first_process_reports_it()
    {
        new GameObject("starter").AddComponent<GameProcessStarter>();
        Host.Step();

        // The Japanese message says that no starting process is set and points to the starter's
        // inspector.
        Assert.Contains(Host.Logs.Messages(LogLevel.Error), m => m.Contains("開始ゲームプロセスが指定されていません。GameProcessStarterのインスペクタを確認してください。", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only sets the scene up: the process starts when the caller steps the host, by which time
    /// StartProcess has been assigned.
    /// </summary>
    private (GameProcessStarter Starter, T Process) Start<T>()
        where T : Recorder, new()
    {
        var starter = new GameObject("starter").AddComponent<GameProcessStarter>();
        var process = Add<T>();
        starter.StartProcess = process;
        return (starter, process);
    }

    private static T Add<T>()
        where T : Recorder, new()
    {
        var holder = new GameObject(typeof(T).Name);
        // Kept inactive while the component is added, so that MainPanel is already set when the
        // process first wakes up and its panel can be hidden.
        holder.SetActive(false);
        var process = holder.AddComponent<T>();
        process.MainPanel = new GameObject(typeof(T).Name + " panel");
        holder.SetActive(true);
        return process;
    }

    public abstract class Recorder : GameProcessManager.BaseGameProcessBehaviour
    {
        /// <summary>
        /// Uses the run-time type, so each subclass records under its own name, such as "Alpha
        /// start".
        /// </summary>
        private string Kind => GetType().Name;

        public object[]? StartArgs { get; private set; }

        public override void OnProcStart(object[] args)
        {
            StartArgs = args;
            s_calls.Add(Kind + " start");
        }

        public override void OnProcFixedUpdate() => s_calls.Add(Kind + " fixed");

        public override void OnProcUpdate() => s_calls.Add(Kind + " update");

        public override void OnProcEnd() => s_calls.Add(Kind + " end");
    }

    public sealed class Alpha : Recorder
    {
        public static int Interval { get; set; }

        public override int FixedUpdateInterval => Interval;
    }

    public sealed class Beta : Recorder
    {
        public override int FixedUpdateInterval => 0;
    }

    /// <summary>Asks for another process from its own end, the first time; throws from its end when told to.</summary>
    public sealed class ChangesOnEnd : Recorder
    {
        private int _ends;

        public static bool Throw { get; set; }

        public string? Refusal { get; private set; }

        public override int FixedUpdateInterval => 0;

        /// <summary>
        /// The end is counted and recorded before it may throw, so a failed end shows in s_calls
        /// too. Only the refusal is caught; any other exception from ChangeProcess would reach the
        /// test.
        /// </summary>
        public override void OnProcEnd()
        {
            _ends++;
            s_calls.Add($"ChangesOnEnd end #{_ends}");
            if (Throw)
            {
                throw new InvalidOperationException("the end failed");
            }

            try
            {
                GameProcessManager.Instance.ChangeProcess(typeof(Beta));
            }
            catch (NotSupportedException refused)
            {
                Refusal = refused.Message;
            }
        }
    }

    private sealed class DisableCounter : EngineBehaviour
    {
        public int Disables { get; private set; }

        protected override void OnDisable() => Disables++;
    }

    /// <summary>
    /// Counts the scene's own fixed steps, giving the test a measure that doesn't depend on the
    /// process callback being tested.
    /// </summary>
    private sealed class StepCounter : EngineBehaviour
    {
        public int Steps { get; set; }

        protected override void FixedStep() => Steps++;
    }
}
