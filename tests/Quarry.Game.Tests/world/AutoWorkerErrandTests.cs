/*
 * Lets automatic workers loose among built work points and judges them by where they go, what they
 * carry and where they wait. Each test builds its points and one worker, steps a first frame,
 * stocks the points or the worker's hands, and then runs the simulation for a fixed time or until
 * a condition holds. Frame limits in StepUntil bound the wait for an errand. The counts of carried
 * and stored items are compared at the end, so that a lost or doubled item shows.
 */
using System.Numerics;

namespace Quarry.Game.Tests.World;

/// <summary>
/// Automatic workers among the real work points: they go only where they have something to do, deliver boxes to a
/// collect point its fixed worker stands at, fetch nothing no open point would take, and wait at their rest spot.
/// </summary>
public sealed class AutoWorkerErrandTests : PointWorldFixture
{
    /// <summary>
    /// Workers are built here, and a resting one must stand at exactly this position.
    /// </summary>
    private static readonly Vector3 s_rest = new(0f, 0f, -4f);

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, true)]
    public void Empty_dust_points_near_by_never_draw_the_worker_the_dig_point_with_stones_does(int stones, bool toDig)
    {
        // The drill is stopped, so the dig point holds only the stones given to it; no smash point takes stones yet.
        var lab = DigPointBuilder.Build(null, new Vector3(0f, 0f, 12f));
        lab.Enabled = false;
        CraftPointBuilder.Build(null, new Vector3(-4f, 0f, 2f));
        CraftPointBuilder.Build(null, new Vector3(-4f, 0f, -2f));
        SmashPointBuilder.Build(null, new Vector3(20f, 0f, 40f));
        var worker = Worker();
        Host.Step();
        Fill(lab._space.ItemStock, stones);

        var visited = new HashSet<string>();
        var frames = 0;
        // The condition serves as a probe that runs every frame: it notes the current destination
        // by name and turns true at frame 300, the same number as the limit, so the wait covers
        // the whole span without failing.
        Host.StepUntil(() =>
        {
            if (worker.Destination is { } destination)
            {
                visited.Add(destination.GameObject.Name);
            }

            return ++frames == 300;
        }, 300);

        Assert.DoesNotContain(HumanTemplate.DUST_POINT_NAME, visited);
        Assert.Equal(toDig, visited.Contains(HumanTemplate.DIG_POINT_NAME));
        Assert.Equal(!toDig, worker.IsResting);
        // Nothing digs or uses up stones here, so those in hand and those still at the point must
        // add up to the number given.
        Assert.Equal(stones, worker.ItemStock.StackNum + lab._space.ItemStock.StackNum);
    }

    [Fact]
    public void A_worker_with_boxes_sets_them_all_down_at_a_collect_point_its_fixed_worker_stands_at()
    {
        var collect = CollectPointBuilder.Build(null, new Vector3(0f, 0f, 6f));
        collect.WorkSpace.Enforced(new EnforceParams(), 0);
        var worker = Worker();
        Host.Step();
        // The fixed worker is read only after Enforced has been called and a frame has passed.
        var fixedWorker = Assert.IsType<AutoWorker>(collect.WorkSpace.FixedNPC);
        for (var i = 0; i < 4; i++)
        {
            Assert.True(worker.ObtainItem(ItemInfos.Box));
        }

        Host.StepUntil(() => collect._boxSetPoint.SettedBoxes == 4, 600, "the four boxes set down on the trolley");
        Assert.False(worker.IsStackedItem());
        // The fixed worker must not have been pushed from its place while the visitor unloaded.
        Assert.Equal(collect.Transform.Position, fixedWorker.Transform.Position);
        // The visitor takes over the point only for the delivery; UsedHuman must go back to the
        // fixed worker.
        Host.StepUntil(() => collect.WorkSpace.UsedHuman == fixedWorker && worker.IsResting, 600, "the fixed worker back in charge and the visitor at rest");
    }

    [Fact]
    public void A_worker_leaves_minerals_no_counter_takes_and_fetches_them_once_a_counter_is_open()
    {
        var smash = SmashPointBuilder.Build(null, new Vector3(4f, 0f, 4f));
        Fill(smash._mineralPoint._itemSpace.ItemStock, 5);
        var worker = Worker();
        Host.Step();

        // Five minerals lie ready all this time, so empty hands mean that the worker declined them
        // and did not merely find none.
        Host.StepSeconds(4f);
        Assert.False(worker.IsStackedItem());
        Assert.True(worker.IsResting);

        // The counter is built while the simulation runs, so the waiting worker has to notice a
        // point that was not there at its first search.
        var counter = CustomerPointBuilder.Build(null, new Vector3(-4f, 0f, 8f), new Vector3(-8f, 0f, 8f));
        Host.StepUntil(() => counter.ItemStock.StackNum > 0, 900, "minerals brought to the counter");
    }

    [Fact]
    public void A_worker_that_cannot_put_its_stones_down_waits_at_its_rest_spot_and_delivers_when_there_is_room()
    {
        var smash = SmashPointBuilder.Build(null, new Vector3(4f, 0f, 4f));
        var storage = smash._itemStorage.ItemStock;
        var worker = Worker();
        Host.Step();
        Fill(storage, storage.MaxStack);
        // The mineral space is filled too, so that the point does not work off stones and make
        // room by itself.
        Fill(smash._mineralPoint._itemSpace.ItemStock, SmashPointBuilder.MineralCapacity);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(worker.ObtainItem(ItemInfos.Last(ItemType.Stone)));
        }

        Host.StepSeconds(3f);
        Assert.True(worker.IsResting);
        Assert.Equal(s_rest, worker.Transform.Position);

        // Two stones are taken out for the three in hand, so two fit and one must stay with the
        // worker.
        storage.PopOnStack(ItemType.Stone, storage.ItemInfo, true);
        storage.PopOnStack(ItemType.Stone, storage.ItemInfo, true);
        Host.StepUntil(() => worker.ItemStock.StackNum == 1, 600, "two stones delivered into the room made");
        // The extra seconds show that the third stone is kept and that the storage does not go
        // over MaxStack.
        Host.StepSeconds(4f);
        Assert.Equal(1, worker.ItemStock.StackNum);
        Assert.Equal(storage.MaxStack, storage.StackNum);
    }

    private static AutoWorker Worker() => AutoWorkerBuilder.Build(null, s_rest);
}
