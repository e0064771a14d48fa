/*
 * Checks how a worker walks to a work point and how it picks its next task, in a headless world
 * stepped frame by frame. The walk tests start MoveToActPoint inside a frame through InFrame, or
 * from a timer, then step the host and watch position, waiting flag and error log. The choice
 * tests build a manager and named task points, step once so the points register, and then call
 * DetectNextAction or the destination check. The Walker subclass at the end opens up the base
 * class's protected state and records its callbacks.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using R3;

namespace Quarry.Game.Tests.World;

public sealed class WalkTests : WorldFixture
{
    [Fact]
    public void AWalkNeverStepsPastItsTarget()
    {
        // A step of 5 over a distance of 1 lands on the target, and a step of 0.5 goes half way. A
        // target only 1e-6 away returns the start itself.
        Assert.Equal(new Vector3(1, 0, 0), WalkStep.Toward(Vector3.Zero, new Vector3(1, 0, 0), 5f));
        Assert.Equal(new Vector3(0.5f, 0, 0), WalkStep.Toward(Vector3.Zero, new Vector3(1, 0, 0), 0.5f));
        Assert.Equal(Vector3.Zero, WalkStep.Toward(Vector3.Zero, new Vector3(1e-6f, 0, 0), 1f));
    }

    [Fact]
    public void AWalkArrivesStaysForTheWorkTimeAndIsThenFree()
    {
        var point = WorkSpaceAt(new Vector3(0, 0, 3), stay: 0.5f);
        var walker = Walker(Vector3.Zero);
        // MoveToActPoint is called directly here, without a choice before it, so the waiting flag
        // and destination are set by hand. The flag has to be true for its later clearing to show.
        walker.Busy(point);
        InFrame(() => walker.MoveToActPoint(point.GameObject));

        var distances = new List<float>();
        var frames = Host.StepUntil(() =>
        {
            distances.Add(Vector3.Distance(walker.Transform.Position, point.Transform.Position));
            return distances[^1] < HumanTemplate.ARRIVAL_DISTANCE;
        });

        // Distance over speed gives seconds, times 60 frames per second. At a speed of 3 that is
        // 60 frames, so 52 to 62 would pass. The range reaches further down because the loop stops
        // at ARRIVAL_DISTANCE, short of the point itself.
        var expected = 3f / Setting.MobParams.MoveSpeed * 60f;
        Assert.InRange(frames, expected - 8, expected + 2);
        // Zipping the list with itself shifted by one pairs neighbours: 3, 2, 1 gives (3, 2) and
        // (2, 1).
        Assert.True(distances.Zip(distances.Skip(1)).All(p => p.Second <= p.First), "every step gets closer");
        // The walk went toward +Z, so the facing on arrival is not the walking direction. Rounding
        // absorbs small rotation errors.
        Assert.Equal(new Vector3(0, 0, -1), Vector3.Round(walker.Transform.Forward));
        Assert.True(walker.IsWaiting);
        // 0.45 s lies inside the stay of 0.5 s; the next 0.1 s brings the total to 0.55 s and past
        // it.
        Wait(0.45f);
        Assert.True(walker.IsWaiting);
        Wait(0.1f);
        Assert.False(walker.IsWaiting);
        Assert.Equal(WorkerAnimIndex.IDLE, walker.Animating);
    }

    [Fact]
    public void AWalkEndsWhenSomeoneElseTakesThePoint()
    {
        var point = WorkSpaceAt(new Vector3(0, 0, 5), stay: 0.5f);
        var walker = Walker(Vector3.Zero);
        InFrame(() => walker.MoveToActPoint(point.GameObject));
        Host.Step(10);
        // The point is taken between two frames and the position read before the next one, so even
        // a single further step would break the exact comparison below.
        point.UsedHuman = Walker(new Vector3(9, 0, 9));
        var stopped = walker.Transform.Position;

        Host.Step(20);

        Assert.Equal(stopped, walker.Transform.Position);
    }

    [Fact]
    public void AWalkStartedByATimerEndsQuietlyWhenItsCharacterIsDestroyedMidWay()
    {
        var point = WorkSpaceAt(new Vector3(0, 0, 20), stay: 0.5f);
        var walker = Walker(Vector3.Zero);
        Host.Step();
        // The walk starts in a timer callback instead of a component's update. It begins after 0.1
        // s of the 0.5 s wait, and a target 20 away keeps it under way when the character is
        // destroyed.
        Observable.Timer(TimeSpan.FromSeconds(0.1)).Subscribe(_ => walker.MoveToActPoint(point.GameObject));
        Wait(0.5f);
        // Proves the walk had really begun; without it, a walk that never started would also leave
        // the log empty.
        Assert.NotEqual(Vector3.Zero, walker.Transform.Position);

        InFrame(() => EngineObject.Destroy(walker.GameObject));
        Host.Step(3);

        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void ANewWalkEndsTheOneBeforeItQuietly()
    {
        var first = WorkSpaceAt(new Vector3(0, 0, 20), stay: 0.5f);
        // The second target lies off the first one's axis, so a leftover step toward (0, 0, 20)
        // would increase the distance to it and fail the check below.
        var second = WorkSpaceAt(new Vector3(3, 0, 0), stay: 0.5f);
        var walker = Walker(Vector3.Zero);
        InFrame(() => walker.MoveToActPoint(first.GameObject));
        Host.Step(10);
        InFrame(() => walker.MoveToActPoint(second.GameObject));

        var distances = new List<float>();
        Host.StepUntil(() =>
        {
            distances.Add(Vector3.Distance(walker.Transform.Position, second.Transform.Position));
            return distances[^1] < HumanTemplate.ARRIVAL_DISTANCE;
        });
        // Half a second more after arrival, in which a surviving first walk would pull the
        // character away again.
        Host.Step(30);

        Assert.True(distances.Zip(distances.Skip(1)).All(p => p.Second <= p.First), "only the new walk steps");
        Assert.True(Vector3.Distance(walker.Transform.Position, second.Transform.Position) < HumanTemplate.ARRIVAL_DISTANCE);
        Assert.Empty(Host.Logs.Messages(LogLevel.Error));
    }

    [Fact]
    public void AFaultInAWalkIsLoggedWithTheCharactersName()
    {
        var walker = Walker(Vector3.Zero);
        // Carries no WorkSpace, which makes the walk toward it fail.
        var nowhere = new GameObject("Nowhere");

        InFrame(() => walker.MoveToActPoint(nowhere));

        var error = Assert.Single(Host.Logs.Messages(LogLevel.Error));
        Assert.Contains("'Walker'", error, StringComparison.Ordinal);
    }

    [Fact]
    public void DetectNextActionChoosesTheNearestFreeNamedPoint()
    {
        var manager = Manager();
        var far = TaskPointAt(HumanTemplate.SMASH_POINT_NAME, new Vector3(6, 0, 0));
        var near = TaskPointAt(HumanTemplate.SMASH_POINT_NAME, new Vector3(0, 0, 4));
        // Nearest of the three at distance 1, but its name is not in the list asked for, so it
        // must not be chosen.
        TaskPointAt(HumanTemplate.DIG_POINT_NAME, new Vector3(1, 0, 0));
        var walker = Walker(Vector3.Zero);
        Host.Step();
        walker.UseManager(manager);
        string[] names = [HumanTemplate.SMASH_POINT_NAME, HumanTemplate.PILE_STACK_POINT_NAME];

        Assert.Same(near.GameObject, walker.DetectNextAction(names));
        Assert.Same(near, walker.Destination);
        Assert.Equal(near.GameObject, walker.LastTask);
        Assert.Contains("TRUE", Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Debug));

        var second = Walker(Vector3.Zero);
        second.UseManager(manager);
        // Occupying the nearer point by hand makes the next worker pass it over for the one at
        // distance 6. Once that is occupied too, the result is null, although the dig point is
        // still free.
        near.UsedHuman = walker;
        Assert.Same(far.GameObject, second.DetectNextAction(names));
        far.UsedHuman = second;
        var third = Walker(Vector3.Zero);
        third.UseManager(manager);
        Assert.Null(third.DetectNextAction(names));
    }

    [Fact]
    public void CheckUsedWorkSpaceChoosesAgainWhenTheDestinationWasTaken()
    {
        var manager = Manager();
        var point = TaskPointAt(HumanTemplate.SMASH_POINT_NAME, new Vector3(2, 0, 0));
        var walker = Walker(Vector3.Zero);
        Host.Step();
        walker.UseManager(manager);
        walker.DetectNextAction([HumanTemplate.SMASH_POINT_NAME]);

        // While nobody uses the destination, the check leaves the choice alone. Once another
        // character holds it, NextAct is called once.
        walker.Check();
        Assert.Equal(0, walker.NextActs);
        point.UsedHuman = Walker(Vector3.One);
        walker.Check();
        Assert.Equal(1, walker.NextActs);
    }

    /// <summary>
    /// Adds no task point, so a manager does not learn of it; the walk tests hand it to the walker
    /// directly.
    /// </summary>
    private static WorkSpace WorkSpaceAt(Vector3 position, float stay)
    {
        var point = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.SMASH_POINT_NAME, null, position, new Vector2(1));
        point.WorkerStayTime = stay;
        return point;
    }

    /// <summary>
    /// Points find the manager during their first frame, so create it before the step that
    /// registers them.
    /// </summary>
    private static TaskPointManager Manager() => new GameObject("InGame") { Tag = WorldTags.IN_GAME }.AddComponent<TaskPointManager>();

    private static WorkSpace TaskPointAt(string name, Vector3 position)
    {
        var point = WorkPointBuilder.WorkSpace<WorkSpace>(name, null, position, new Vector2(1));
        WorkPointBuilder.TaskPoint(point);
        return point;
    }

    /// <summary>
    /// The object name "Walker" is what the fault test looks for in the error line.
    /// </summary>
    private static Walker Walker(Vector3 position) =>
        CharacterBuilder.Build<Walker>("Walker", WorldTags.WORKER, null, position, CharacterLook.Worker, 3, ItemType.Any);
}

/// <summary>A worker that records what its base asks of it.</summary>
public sealed class Walker : Worker
{
    public GameObject? LastTask { get; private set; }

    public int NextActs { get; private set; }

    public bool IsWaiting => _isWaitForNextAct;

    public void UseManager(TaskPointManager manager) => _taskPointManager = manager;

    public void Busy(WorkSpace point)
    {
        _isWaitForNextAct = true;
        _destinationWorkSpace = point;
    }

    public void Check() => CheckUsedWorkSpace();

    /// <summary>
    /// Records the task without calling the base, so that a choice can be checked on its own.
    /// NextAct likewise only counts.
    /// </summary>
    public override void SetNowTask(GameObject actPoint) => LastTask = actPoint;

    public override void NextAct() => NextActs++;
}
