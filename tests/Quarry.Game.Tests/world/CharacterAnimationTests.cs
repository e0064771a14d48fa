/*
 * Checks the character animations from the chosen state down to the motion on screen. One test
 * follows the animator's state names frame by frame, one reads the bool parameters that select a
 * state, and one measures the moving parts of the model in every state. For the last, Pose.Of
 * records a single frame and Pose.Range folds many such records into one whose fields are spans
 * and averages instead of positions.
 */
using System.Numerics;
using Quarry.Engine.Animation;

namespace Quarry.Game.Tests.World;

public sealed class CharacterAnimationTests : WorldFixture
{
    [Fact]
    public void AChangeOfStateShowsOneFrameOfIdleOnTheWay()
    {
        var worker = Character(Vector3.Zero);
        var animator = worker.GetComponent<Animator>()!;
        InFrame(() => worker.SetMoveAnimation(true));
        Host.Step(3);
        Assert.Equal(WorkerAnimIndex.RUN, worker.Animating);
        Assert.Equal("Run", animator.CurrentState.Name);

        worker.ObtainItem(Entry(ItemType.Stone));
        // The same call as before now leads to HOLDRUN, because the worker holds a stone. The item
        // alone does not change the expected first frame, which is still "Run".
        InFrame(() => worker.SetMoveAnimation(true));
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            Host.Step();
            seen.Add(animator.CurrentState.Name);
        }

        Assert.Equal(["Run", "Idle", "HoldRun", "HoldRun"], seen);
        Assert.Equal(WorkerAnimIndex.HOLDRUN, worker.Animating);
    }

    [Fact]
    public void ForceTransitionByBoolSetsExactlyTheChosenBoolOrNoneOutOfRange()
    {
        var worker = Character(Vector3.Zero);
        var animator = worker.GetComponent<Animator>()!;
        var driver = worker.GetComponent<PlayerAnimationManager>()!;

        driver.ForceTransitionByBool((int)WorkerAnimIndex.HOLDIDLE);
        // The array follows the order of BoolParameters, so only the third entry, the one for
        // HOLDIDLE, may be true.
        Assert.Equal([false, false, true, false, false], WorkerAnimations.BoolParameters.Select(animator.GetBool));

        // There are five parameters, so 9 matches none. It must clear the bool set above and must
        // not throw.
        driver.ForceTransitionByBool(9);
        Assert.All(WorkerAnimations.BoolParameters, name => Assert.False(animator.GetBool(name)));
    }

    [Fact]
    public void EveryStateMovesTheModelInItsOwnWay()
    {
        var worker = Character(Vector3.Zero);
        var driver = worker.GetComponent<PlayerAnimationManager>()!;
        var poses = new Dictionary<WorkerAnimIndex, Pose>();
        foreach (var state in Enum.GetValues<WorkerAnimIndex>())
        {
            driver.ForceTransitionByBool((int)state);
            var samples = new List<Pose>();
            // Forty frames give each motion time to show its range. The same worker passes through
            // all states in turn, so the samples include the change from the state before.
            for (var i = 0; i < 40; i++)
            {
                Host.Step();
                samples.Add(Pose.Of(worker));
            }

            poses[state] = Pose.Range(samples);
        }

        var run = poses[WorkerAnimIndex.RUN];
        var holdRun = poses[WorkerAnimIndex.HOLDRUN];
        var idle = poses[WorkerAnimIndex.IDLE];
        Assert.True(run.Bob > 0.05f && holdRun.Bob > 0.05f, "running bobs");
        Assert.True(idle.Bob < 1e-4f && idle.Breath > 0.01f, "idle breathes without bobbing");
        Assert.True(poses[WorkerAnimIndex.HOLDIDLE].StackHeight > idle.StackHeight + 0.15f, "holding lifts the stack");
        Assert.True(holdRun.StackHeight > run.StackHeight + 0.1f, "holding while running lifts the stack");
        Assert.True(poses[WorkerAnimIndex.WORKING].ToolShown && poses[WorkerAnimIndex.WORKING].ArmTravel > 60f, "working swings a tool");
        Assert.All(poses.Where(p => p.Key != WorkerAnimIndex.WORKING), p => Assert.False(p.Value.ToolShown));
    }

    /// <summary>How far the parts moved over a run of frames, and where the stack rode.</summary>
    private readonly record struct Pose(float Bob, float Breath, float StackHeight, float ArmTravel, bool ToolShown, float ArmAngle)
    {
        /// <summary>
        /// Takes one frame's raw values. ArmTravel is 0 because a single frame has no travel, and a
        /// tool scaled to zero counts as hidden.
        /// </summary>
        public static Pose Of(HumanTemplate human)
        {
            var model = human.Transform.GetChild(CharacterModels.MODEL);
            var arm = model.GetChild(CharacterModels.ARM_RIGHT);
            return new Pose(
                model.LocalPosition.Y,
                model.GetChild(CharacterModels.BODY).LocalScale.Y,
                human.Transform.GetChild(CharacterModels.STACK).LocalPosition.Y,
                0f,
                arm.GetChild(CharacterModels.TOOL).LocalScale != Vector3.Zero,
                arm.LocalEulerAngles.X);
        }

        /// <summary>
        /// Bob and Breath become highest minus lowest, so heights of 0, 0.06 and 0.02 give 0.06.
        /// ToolShown is true only if the tool was visible in all samples.
        /// </summary>
        public static Pose Range(List<Pose> samples) => new(
            samples.Max(s => s.Bob) - samples.Min(s => s.Bob),
            samples.Max(s => s.Breath) - samples.Min(s => s.Breath),
            samples.Average(s => s.StackHeight),
            AngleTravel(samples.Select(s => s.ArmAngle)),
            samples.All(s => s.ToolShown),
            0f);

        private static float AngleTravel(IEnumerable<float> angles)
        {
            // Folds angles into the range from -180 to 180, so a swing across zero is not mistaken
            // for a full turn: 350 and 10 become -10 and 10, a travel of 20 and not 340.
            var unwrapped = angles.Select(a => (float)Math.IEEERemainder(a, 360)).ToList();
            return unwrapped.Max() - unwrapped.Min();
        }
    }
}
