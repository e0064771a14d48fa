/*
 * Drives automatic workers frame by frame through a simulated world and checks which point they
 * choose, when they choose it and how they walk there. Most tests place named points, build a
 * worker and step one frame, then wait on the worker's Destination, on the point's UsedHuman or on
 * the debug log. Searches leave no other trace than their log messages, so several tests clear the
 * log just before the stretch they measure. Points made by TaskPointAt take a worker in only when
 * asked to, which lets a test separate arriving from being occupied. Waits are counted in frames,
 * sixty to the second.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Physics;

namespace Quarry.Game.Tests.World;

/// <summary>Automatic workers: the search countdown, the rounds by task, the walks, taken destinations, dust and fixed workers.</summary>
public sealed class AutoWorkerTests : PointWorldFixture
{
    /// <summary>
    /// Pad size for the hand-placed points. At one unit square it is small enough that points set a
    /// few units apart, or beside a walking route, do not overlap.
    /// </summary>
    private static readonly Vector2 s_pad = new(1f, 1f);

    /// <summary>
    /// The rows fall into three groups: names that map to a task, a null object or empty name that
    /// resets to IDLE, and names without a task of their own, which must leave the earlier task
    /// standing.
    /// </summary>
    [Theory]
    [InlineData("DigPoint", WorkerTask.DIG)]
    [InlineData("SmashPoint", WorkerTask.SMASH)]
    [InlineData("MineralPoint", WorkerTask.MINERAL)]
    [InlineData("PilePoint", WorkerTask.PILE)]
    [InlineData("CustomerPoint", WorkerTask.CUSTOMER)]
    [InlineData("CollectPoint", WorkerTask.COLLECT)]
    [InlineData("TrashPoint", WorkerTask.TRASH)]
    [InlineData("", WorkerTask.IDLE)]
    [InlineData(null, WorkerTask.IDLE)]
    [InlineData("PileStackPoint", WorkerTask.MINERAL)]
    [InlineData("BoxedPoint", WorkerTask.MINERAL)]
    [InlineData("DustPoint", WorkerTask.MINERAL)]
    public void The_chosen_points_name_sets_the_task_and_a_point_of_no_task_keeps_it(string? name, WorkerTask expected)
    {
        var worker = Worker(Vector3.Zero);
        // Starting from MINERAL rather than IDLE lets the last three rows tell "kept" from
        // "reset": with IDLE as the start, both outcomes would look the same.
        worker._nowTask = WorkerTask.MINERAL;

        // A null name passes no object at all, while an empty one passes a real object whose name
        // is empty. Both must end in IDLE.
        worker.SetNowTask(name is null ? null : new GameObject(name));

        Assert.Equal(expected, worker.NowTask);
    }

    /// <summary>
    /// Each row gives the task before the search, the name of the point chosen and the task
    /// afterwards. From DIG the counter at 4 units is passed over for the smash point at 6, so the
    /// task's own names come before distance. The value 42 is no defined task: it finds nothing and
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData(WorkerTask.IDLE, "CustomerPoint", WorkerTask.CUSTOMER)]
    [InlineData(WorkerTask.CUSTOMER, "CustomerPoint", WorkerTask.CUSTOMER)]
    [InlineData(WorkerTask.TRASH, "CustomerPoint", WorkerTask.CUSTOMER)]
    [InlineData(WorkerTask.DIG, "SmashPoint", WorkerTask.SMASH)]
    [InlineData(WorkerTask.SMASH, "MineralPoint", WorkerTask.MINERAL)]
    [InlineData(WorkerTask.MINERAL, "CustomerPoint", WorkerTask.CUSTOMER)]
    [InlineData((WorkerTask)42, null, (WorkerTask)42)]
    public void Each_task_looks_for_the_nearest_vacant_point_of_its_own_names(WorkerTask task, string? chosen, WorkerTask after)
    {
        // Nearest first: the trash point (in no list but the dust carrier's), the counter, the smash point, the dig point, ...
        string[] byDistance = ["TrashPoint", "CustomerPoint", "SmashPoint", "DigPoint", "PileStackPoint", "MineralPoint", "CollectPoint"];
        for (var i = 0; i < byDistance.Length; i++)
        {
            // The distances run 2, 4, 6 and so on up to 14 for the collect point, so the array
            // order is the order of nearness and no two points tie.
            TaskPointAt(byDistance[i], new Vector3(0f, 0f, 2f + (2f * i)));
        }

        var worker = Worker(Vector3.Zero);
        Host.Step();
        // The field is set directly, after the first frame, so the single NextAct call below
        // starts from exactly this task.
        worker._nowTask = task;

        InFrame(worker.NextAct);

        Assert.Equal(chosen, worker.Destination?.GameObject.Name);
        Assert.Equal(after, worker.NowTask);
    }

    [Fact]
    public void A_new_worker_searches_one_second_after_its_first_frame_and_walks_to_the_nearest_point()
    {
        // The dig point is built first but lies 8 units off against 3 for the mineral point, so
        // choosing by build order would pick the wrong one.
        var far = TaskPointAt(HumanTemplate.DIG_POINT_NAME, new Vector3(0f, 0f, 8f));
        var near = TaskPointAt(HumanTemplate.MINERAL_POINT_NAME, new Vector3(3f, 0f, 0f));
        var worker = Worker(Vector3.Zero);
        Host.Step();

        // The two waits straddle the countdown: the first stops 0.05 s short of it and must see no
        // search, the second ends 0.05 s past it and must see exactly one.
        Host.StepSeconds(AutoWorker.SEARCH_INTERVAL - 0.05f);
        Assert.DoesNotContain(AutoWorker.SEARCH_LOG, Host.Logs.Messages(LogLevel.Debug));
        Host.StepSeconds(0.1f);

        Assert.Single(Host.Logs.Messages(LogLevel.Debug), m => m == AutoWorker.SEARCH_LOG);
        Assert.Same(near, worker.Destination);
        Host.StepUntil(() => Vector3.Distance(worker.Transform.Position, near.Transform.Position) < HumanTemplate.ARRIVAL_DISTANCE, 120);
        Assert.NotSame(far, worker.Destination);
    }

    [Fact]
    public void A_worker_handed_stones_at_the_dig_point_carries_them_to_the_smash_point_a_second_later()
    {
        // The counter far off is where the minerals go, so the mineral point is worth the next round.
        var lab = DigPointBuilder.Build(null, new Vector3(0f, 0f, 3f));
        var smash = SmashPointBuilder.Build(null, new Vector3(8f, 0f, 3f));
        CustomerPointBuilder.Build(null, new Vector3(30f, 0f, 30f), new Vector3(36f, 0f, 30f));
        var worker = Worker(Vector3.Zero);
        Host.Step();
        // Eight stones are more than the worker ends up carrying, so the load is not cut short by
        // an empty stock.
        Fill(lab._space.ItemStock, 8);
        var dig = lab._space.WorkSpace;

        Host.StepUntil(() => dig.UsedHuman == worker, 200, "the dig point taking the worker in");
        var frames = Host.StepUntil(() => worker.Destination == smash.WorkSpace, 120);
        // About sixty frames, one second, pass between being taken in and leaving. The range
        // leaves a few frames of slack on either side.
        Assert.InRange(frames, 58, 64);
        var carried = worker.ItemStock.StackNum;
        Assert.InRange(carried, 3, 4);
        Assert.Equal(WorkerTask.SMASH, worker.NowTask);

        Host.StepUntil(() => !worker.IsStackedItem(), 400, "the stones handed in");
        var minerals = smash._mineralPoint._itemSpace.ItemStock.StackNum;
        // The smash point may already have turned some stones into minerals when the worker's
        // hands are empty, so the two stocks are added. With four carried, three stones and one
        // mineral still make four.
        Assert.Equal(carried, smash._itemStorage.ItemStock.StackNum + minerals);
        Host.StepUntil(() => worker.Destination?.GameObject.Name == HumanTemplate.MINERAL_POINT_NAME, 200, "the next round");
    }

    [Fact]
    public void The_old_points_stay_does_not_clear_the_next_walks_destination()
    {
        // The counter A takes the worker in and keeps it for 3 s; it leaves for the mineral point B a second after
        // being taken, and A's stay ends halfway along the 10-unit walk. A is free again by then, and it is where a
        // worker goes after a mineral point: a search then would start a second walk, pulling the worker back.
        var a = TaskPointAt(HumanTemplate.CUSTOMER_POINT_NAME, new Vector3(2f, 0f, 0f), stay: 3f, takesIn: true);
        // B needs no area to take the worker in, because the test ends when the worker comes
        // within arrival distance.
        var b = TaskPointAt(HumanTemplate.MINERAL_POINT_NAME, new Vector3(2f, 0f, 10f), stay: 3f);
        var worker = Worker(Vector3.Zero);
        Host.Step();
        Host.StepUntil(() => a.UsedHuman == worker, 200);

        Host.StepUntil(() => worker.Destination == b, 80);
        var distances = new List<float>();
        Host.StepUntil(() =>
        {
            distances.Add(Vector3.Distance(worker.Transform.Position, b.Transform.Position));
            return distances[^1] < HumanTemplate.ARRIVAL_DISTANCE;
        }, 360, "the worker reaching B");

        // Each distance is paired with the one after it, so 10, 9.9, 9.8 gives two pairs that both
        // shrink. The comparison is strict: a single frame of standing still or turning back fails
        // the test.
        Assert.True(distances.Zip(distances.Skip(1)).All(p => p.Second < p.First), "every frame of the walk gets closer to B");
    }

    [Fact]
    public void One_walk_at_a_time_a_new_walk_ends_the_one_before()
    {
        var east = TaskPointAt(HumanTemplate.DIG_POINT_NAME, new Vector3(4f, 0f, 0f));
        var west = TaskPointAt(HumanTemplate.DIG_POINT_NAME, new Vector3(-4f, 0f, 0f));
        var worker = Worker(Vector3.Zero);
        InGame.IsPlaying = false;
        // Both walks are started by direct calls, the second while the first is still under way to
        // the opposite side.
        InFrame(() => worker.MoveToActPoint(east.GameObject));
        Host.Step(10);

        InFrame(() => worker.MoveToActPoint(west.GameObject));
        var speed = Setting.MobParams.MoveSpeed;
        var frames = Host.StepUntil(() => Vector3.Distance(worker.Transform.Position, west.Transform.Position) < HumanTemplate.ARRIVAL_DISTANCE, 600);

        // The worker first covers eleven frames eastward, then has that stretch plus 4 units to go
        // west. At a speed of 3 that is 0.55 + 4 = 4.55 units, or 91 frames. An eastward walk
        // still running would pull against the new one and spoil this figure.
        var expected = (4f + (11f * speed / 60f)) / speed * 60f;
        // The lower bound is looser because the wait ends at arrival distance, a little before the
        // centre that the formula measures to.
        Assert.InRange(frames, expected - 8, expected + 2);
    }

    [Fact]
    public void A_walking_worker_does_not_search_again_until_its_destination_has_taken_it_in()
    {
        // A walk of 24 units takes several countdowns; on the way, points of every name lie nearer than the one it
        // walks to, so a search during the walk, whatever it chose, would turn the worker away.
        var far = TaskPointAt(HumanTemplate.DIG_POINT_NAME, new Vector3(0f, 0f, 24f), takesIn: true);
        var worker = Worker(Vector3.Zero);
        Host.Step();
        Host.StepUntil(() => worker.Destination == far, 80);
        string[] names =
        [
            HumanTemplate.DIG_POINT_NAME, HumanTemplate.SMASH_POINT_NAME, HumanTemplate.MINERAL_POINT_NAME, HumanTemplate.CUSTOMER_POINT_NAME,
            HumanTemplate.COLLECT_POINT_NAME, HumanTemplate.PILE_POINT_NAME, HumanTemplate.PILE_STACK_POINT_NAME, HumanTemplate.BOXED_POINT_NAME, HumanTemplate.DUST_POINT_NAME,
        ];
        // These points are added only once the far point is the destination, otherwise the first
        // search would have taken one of them. They stand 3 units beside the route, from z = 2 to
        // z = 18, so the worker passes them without stepping on a pad.
        for (var i = 0; i < names.Length; i++)
        {
            TaskPointAt(names[i], new Vector3(3f, 0f, 2f + (2f * i)));
        }

        // Drops the message of the search that chose the far point, so that a search message found
        // later can only come from the walk.
        Host.Logs.Clear();
        var distances = new List<float>();
        Host.StepUntil(() =>
        {
            distances.Add(Vector3.Distance(worker.Transform.Position, far.Transform.Position));
            return far.UsedHuman == worker;
        }, 900, "the worker reaching the far point");

        // The absence of searches means something only if the walk outlasts several countdowns, so
        // its length is checked first: more than 180 frames for a countdown of one second.
        Assert.True(distances.Count > 3 * 60 * AutoWorker.SEARCH_INTERVAL, $"the walk took {distances.Count} frames");
        Assert.DoesNotContain(AutoWorker.SEARCH_LOG, Host.Logs.Messages(LogLevel.Debug));
        Assert.True(distances.Zip(distances.Skip(1)).All(p => p.Second <= p.First), "every frame of the walk gets closer to the far point");
        // Once taken in, the worker must search again within one countdown. This shows that the
        // walk only held the search back and did not end it.
        Host.StepSeconds(AutoWorker.SEARCH_INTERVAL + 0.2f);
        Assert.Contains(AutoWorker.SEARCH_LOG, Host.Logs.Messages(LogLevel.Debug));
    }

    [Fact]
    public void A_taken_destination_makes_the_worker_choose_again_in_the_same_frame()
    {
        var first = TaskPointAt(HumanTemplate.DIG_POINT_NAME, new Vector3(0f, 0f, 4f));
        var second = TaskPointAt(HumanTemplate.SMASH_POINT_NAME, new Vector3(0f, 0f, -6f));
        var worker = Worker(Vector3.Zero);
        Host.Step();
        Host.StepUntil(() => worker.Destination == first, 80);
        Host.Step(10);

        // Occupies the destination from outside while the worker is ten frames into its walk. The
        // other character stands far from both points, so nothing but this assignment changes.
        first.UsedHuman = Character(new Vector3(9f, 0f, 9f));
        // One frame only: had the worker waited for its countdown instead, the checks below would
        // still find the old destination.
        Host.Step();

        Assert.Same(second, worker.Destination);
        Assert.Equal(WorkerTask.SMASH, worker.NowTask);
        Host.StepUntil(() => Vector3.Distance(worker.Transform.Position, second.Transform.Position) < HumanTemplate.ARRIVAL_DISTANCE, 300);
    }

    [Fact]
    public void A_worker_whose_destination_was_taken_and_finds_nothing_waits_for_its_countdown()
    {
        // The dig point never takes the worker in, so its stay ends it; with nothing else to do the worker stays off
        // the road. The collect point is the only other point, and it has nothing for an empty-handed worker. Every
        // search of a dig task logs what it chose ("Null").
        var dig = TaskPointAt(HumanTemplate.DIG_POINT_NAME, new Vector3(2f, 0f, 0f), stay: 0.5f);
        CollectPointBuilder.Build(null, new Vector3(40f, 0f, 0f));
        var worker = Worker(Vector3.Zero);
        Host.Step();
        Host.StepUntil(() => Vector3.Distance(worker.Transform.Position, dig.Transform.Position) < HumanTemplate.ARRIVAL_DISTANCE, 200);
        // Waits out the half-second stay, one full countdown and a small margin, so the worker has
        // settled before the log is cleared.
        Host.StepSeconds(0.5f + AutoWorker.SEARCH_INTERVAL + 0.1f);
        Host.Logs.Clear();

        dig.UsedHuman = Character(dig.Transform.Position + new Vector3(0f, 0f, 3f));
        Host.Step();
        // Counted after a single frame, so it holds just the search set off by the point being
        // taken.
        var atOnce = Searches();
        Host.StepSeconds(2f);

        Assert.Equal(1, atOnce);
        // The log is not cleared in between, so the count includes the immediate search. Two more
        // seconds may add one to three; a worker that searched again each frame would add about
        // 120.
        Assert.InRange(Searches(), 2, 4);
        Assert.Null(worker.Destination);
    }

    [Fact]
    public void A_worker_carrying_dust_empties_it_at_the_trash_point_one_item_a_search_then_goes_on()
    {
        var trash = WorkPointBuilder.TrashPoint(null, new Vector3(0f, 0f, 6f), s_pad);
        WorkPointBuilder.TaskPoint(trash.WorkSpace);
        // The dig point is nearer, 2 units against 6, so reaching the trash point first shows that
        // carried dust outweighs distance.
        var dig = TaskPointAt(HumanTemplate.DIG_POINT_NAME, new Vector3(2f, 0f, 0f));
        var worker = Worker(Vector3.Zero);
        Host.Step();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(worker.ObtainItem(Entry(ItemType.Dust)));
        }

        Host.StepUntil(() => trash.WorkSpace.UsedHuman == worker, 300, "the trash point taking the worker in");
        // The first item is already gone on the frame the point takes the worker in. The other two
        // go one a search, which the 150 frames below leave room for.
        Assert.Equal(2, worker.ItemStock.StackNum);
        Host.StepUntil(() => !worker.IsStackedItem(), 150, "the dust thrown away");
        Host.StepUntil(() => worker.Destination == dig, 80, "the next round");

        Host.StepUntil(() => trash.WorkSpace.UsedHuman is null, 60);
        Assert.False(worker.IsHoldItem);
    }

    [Fact]
    public void A_fixed_worker_counts_down_but_never_searches_or_walks()
    {
        TaskPointAt(HumanTemplate.DIG_POINT_NAME, new Vector3(2f, 0f, 0f));
        var pile = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.PILE_POINT_NAME, null, new Vector3(-3f, 0f, 0f), s_pad);
        AutoWorkerBuilder.FixAt(pile);
        // Applying the first level is what puts the fixed worker in place; FixAt alone only
        // prepares the space for it.
        pile.Enforced(new EnforceParams(), 0);
        Host.Step();
        var fixedWorker = Assert.IsType<AutoWorker>(pile.FixedNPC);

        Host.StepSeconds(3.5f);

        Assert.True(fixedWorker.IsFixed);
        // Three whole countdowns fit into 3.5 seconds, and each writes its message even though the
        // worker is fixed.
        Assert.Equal(3, Host.Logs.Messages(LogLevel.Debug).Count(m => m == AutoWorker.SEARCH_LOG));
        // A search logs the name of the point it chose, so the missing name shows that the dig
        // point was not picked although it is free and close by.
        Assert.DoesNotContain(HumanTemplate.DIG_POINT_NAME, Host.Logs.Messages(LogLevel.Debug));
        Assert.Equal(pile.Transform.Position, fixedWorker.Transform.Position);
        Assert.Same(fixedWorker, pile.UsedHuman);
    }

    /// <summary>
    /// The first level can be applied by restoring a stored level and by direct calls. The rows mix
    /// both: nothing stored and one call, one stored level and two calls, and all three levels
    /// stored and one call.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(3, 1)]
    public void A_work_space_fixes_its_worker_once_however_often_its_first_level_is_applied(int storedLevel, int firstLevelCalls)
    {
        var collect = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.COLLECT_POINT_NAME, null, new Vector3(0f, 0f, 4f), s_pad);
        AutoWorkerBuilder.FixAt(collect);
        var levels = Setting.TrolleyCollectPointParams.EnforceParams;
        levels.Clear();
        levels.AddRange(Enumerable.Range(0, 3).Select(_ => new EnforceParams { ReqCoins = 10, UpSpeed = 0.1f }));
        // The key is the name given to the area below plus "Level". It has to be stored before the
        // area is built, so that the area starts from it.
        Quarry.Engine.Storage.GamePrefs.SetInt("TrolleyLevel", storedLevel);
        UpgradeAreaBuilder.Build(null, new Vector3(20f, 0f, 0f), "Trolley", collect);
        Host.Step();

        for (var i = 0; i < firstLevelCalls; i++)
        {
            collect.Enforced(levels[0], 0);
        }

        Host.Step();
        // A fixed worker is a direct child of its work space, so counting the children that carry
        // an AutoWorker reveals a second one even if UsedHuman shows only the last.
        var workers = Enumerable.Range(0, collect.Transform.ChildCount).Count(i => collect.Transform.GetChild(i).GetComponent<AutoWorker>() is not null);
        Assert.Equal(1, workers);
        Assert.True(((AutoWorker)collect.UsedHuman!).IsFixed);
    }

    /// <summary>
    /// Counts searches that found nothing, which log the text "Null". A search that chooses a point
    /// logs its name and is not counted here.
    /// </summary>
    private int Searches() => Host.Logs.Messages(LogLevel.Debug).Count(m => m == "Null");

    private static AutoWorker Worker(Vector3 position) => AutoWorkerBuilder.Build(null, position);

    /// <summary>
    /// Builds a bare work space and makes it a task point. Without takesIn it has no area, so a
    /// worker can reach it and UsedHuman stays null unless the test sets it; stay is the worker's
    /// stay time in seconds.
    /// </summary>
    private static WorkSpace TaskPointAt(string name, Vector3 position, float stay = 3f, bool takesIn = false)
    {
        var point = WorkPointBuilder.WorkSpace<WorkSpace>(name, null, position, s_pad);
        point.WorkerStayTime = stay;
        WorkPointBuilder.TaskPoint(point);
        if (takesIn)
        {
            WorkPointBuilder.Area<TakingArea>(point, s_pad);
        }

        return point;
    }

    /// <summary>An area that takes in any player or worker who enters and lets it go when it leaves.</summary>
    private sealed class TakingArea : WorkArea
    {
        protected override void OnTriggerEnter(Collider other) => TryOccupy(other);

        protected override void OnTriggerExit(Collider other) => ReleaseIfUser(other);
    }
}
