/*
 * Checks how an item space passes stones from its stock to a character on its pad, at a pace of
 * about one each third of a second. The constructor builds a point at the origin with ten stones,
 * and a test then moves a character onto the pad or off it and steps frames. A stone is first
 * popped from the stock and reaches the receiver on a later frame, so several tests act in
 * between, when it belongs to neither side. One character at a time holds the space, and leaving
 * the pad frees it for the next.
 */
using System.Numerics;

namespace Quarry.Game.Tests.World;

/// <summary>A dig-like point: a work space whose item space hands out stones to whoever stands on its pad.</summary>
public sealed class ItemSpaceTests : WorldFixture
{
    /// <summary>
    /// Far enough from the pad at the origin that a character standing here is not served.
    /// </summary>
    private static readonly Vector3 s_outside = new(10, 0, 10);

    private readonly ItemSpace _space;

    public ItemSpaceTests()
    {
        var workSpace = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.DIG_POINT_NAME, null, Vector3.Zero, new Vector2(2));
        _space = WorkPointBuilder.ItemSpace(workSpace, new Vector2(2), 20, ItemType.Stone);
        // The stock takes its item entry on its first frame, so this step has to come before the
        // fill.
        Host.Step();
        Fill(_space.ItemStock, 10);
    }

    [Fact]
    public void ACharacterWithRoomForThreeReceivesThreeStonesOverAboutAThirdOfASecondEach()
    {
        var worker = Character(s_outside, capacity: 5, items: 2);
        Host.Step();
        worker.Transform.Position = Vector3.Zero;

        Host.Step(2);
        Assert.True(_space.IsFlowing);
        Assert.Same(worker, _space.GetUsedWorker());
        Assert.True(WorkIndicator.IsShownInUse(_space.GameObject));
        var frames = Host.StepUntil(() => worker.IsCapOver(), 120);

        // At 60 frames a second a third of a second is 20 frames. The first stone is popped in the
        // two frames already stepped, which leaves two waits, about 40 frames, before the third
        // arrives.
        Assert.InRange(frames, 36, 44);
        Assert.Equal(7, _space.ItemStock.StackNum);
        Wait(1f);
        Assert.Equal(7, _space.ItemStock.StackNum);
        Assert.Equal(5, worker.ItemStock.StackNum);
        Assert.Equal(5, worker.ItemStock.ModelCount);
        Assert.False(_space.IsFlowing);
    }

    [Fact]
    public void ACharacterHoldingAnotherKindGetsNothing()
    {
        var worker = Character(s_outside, capacity: 5, items: 1, itemType: ItemType.Mineral);
        Host.Step();
        worker.Transform.Position = Vector3.Zero;

        Host.Step();
        Assert.False(_space.IsFlowing);
        Wait(1f);
        Assert.Equal(10, _space.ItemStock.StackNum);
        Assert.Equal(1, worker.ItemStock.StackNum);
    }

    [Fact]
    public void AnEmptyHandedCharacterTakesOnTheStoneEntry()
    {
        var worker = Character(Vector3.Zero, capacity: 2);
        Host.StepUntil(() => worker.IsStackedItem(), 60);
        Assert.Same(Entry(ItemType.Stone), worker.HoldItemInfo());
    }

    [Fact]
    public void LeavingStopsTheHandOverAfterAtMostOneMoreItemAndFreesTheSpace()
    {
        var worker = Character(Vector3.Zero, capacity: 10);
        Host.StepUntil(() => worker.ItemStock.StackNum == 2, 60);
        worker.Transform.Position = s_outside;
        Host.Step();

        Assert.Null(_space.GetUsedWorker());
        Assert.False(WorkIndicator.IsShownInUse(_space.GameObject));
        Wait(1f);
        // A stone popped just before the character left may still arrive, which allows 3 as well
        // as 2. The sum of ten below shows that it is neither lost nor doubled.
        Assert.InRange(worker.ItemStock.StackNum, 2, 3);
        Assert.Equal(10, _space.ItemStock.StackNum + worker.ItemStock.StackNum);
    }

    [Fact]
    public void ASecondCharacterGetsNothingUntilTheFirstLeaves()
    {
        // With room for one stone the first character is soon full, yet it keeps the space by
        // standing there, so the second gets nothing even though stones are left.
        var first = Character(Vector3.Zero, capacity: 1);
        Host.Step(2);
        var second = Character(new Vector3(0.3f, 0, 0), capacity: 5);
        Wait(1f);
        Assert.Equal(1, first.ItemStock.StackNum);
        Assert.Equal(0, second.ItemStock.StackNum);

        first.Transform.Position = s_outside;
        Wait(1f);
        Assert.True(second.ItemStock.StackNum > 0);
    }

    [Fact]
    public void TheReceiversRoomIsTestedBeforeEachItemIsTakenOff()
    {
        var worker = Character(Vector3.Zero, capacity: 1);
        Wait(1.5f);
        Assert.Equal(1, worker.ItemStock.StackNum);
        // A second and a half is time for about four stones. Popping before testing the room would
        // show here as a stock below nine.
        Assert.Equal(9, _space.ItemStock.StackNum);
    }

    [Fact]
    public void AnItemTheReceiverRefusesGoesBackOntoTheStock()
    {
        var worker = Character(s_outside, capacity: 5, items: 3);
        Host.Step();
        worker.Transform.Position = Vector3.Zero;
        Host.Step(2);
        Assert.Equal(9, _space.ItemStock.StackNum);

        // One stone is between the stock and the worker now. Giving two more directly takes the
        // worker from three to its limit of five, so the stone on its way is refused and the stock
        // returns from nine to ten.
        worker.ObtainItem(Entry(ItemType.Stone));
        worker.ObtainItem(Entry(ItemType.Stone));
        Host.Step();

        Assert.Equal(10, _space.ItemStock.StackNum);
        Assert.Equal(10, _space.ItemStock.ModelCount);
        Assert.Equal(5, worker.ItemStock.StackNum);
        Assert.False(_space.IsFlowing);
    }

    [Fact]
    public void ANewHandOverEndsTheOneStillPacingSoItemsKeepTheirRate()
    {
        var worker = Character(Vector3.Zero, capacity: 20);
        Host.StepUntil(() => worker.IsStackedItem(), 60);
        worker.Transform.Position = s_outside;
        Host.Step();
        // Back on the pad before the wait of the first hand-over has run out. If both kept
        // running, 1.5 s would bring about nine stones instead of about five.
        worker.Transform.Position = Vector3.Zero;
        Host.Step();
        var before = worker.ItemStock.StackNum;

        Wait(1.5f);

        var received = worker.ItemStock.StackNum - before;
        Assert.InRange(received, 4, 6);
    }

    [Fact]
    public void AHandOverThatThrowsEndsAndTheNextOneHandsStonesAgain()
    {
        var worker = Character(Vector3.Zero, capacity: 10);
        Host.StepUntil(() => worker.ItemStock.StackNum == 1, 60, "the first stone");
        var stock = worker._itemStock;
        // Taking the worker's stock away makes the running hand-over throw; it is put back below
        // before the worker steps on the pad again.
        worker._itemStock = null!;

        Host.StepUntil(() => ErrorLogged("ItemSpace."), 60, "the failed hand-over is logged");
        Assert.False(_space.IsFlowing);

        worker._itemStock = stock;
        worker.Transform.Position = s_outside;
        Host.Step();
        worker.Transform.Position = Vector3.Zero;
        Host.StepUntil(() => worker.ItemStock.StackNum == 3, 60, "the next hand-over");
        Assert.True(_space.IsFlowing);
    }

    [Fact]
    public void AnEntryOfNoKindEndsTheHandOverWithNothingHanded()
    {
        var at = new Vector3(-20, 0, 0);
        var workSpace = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.DIG_POINT_NAME, null, at, new Vector2(2));
        var space = WorkPointBuilder.ItemSpace(workSpace, new Vector2(2), 20, ItemType.Any);
        Host.Step();
        // A stock of kind Any accepts this blank entry, where a typed stock would keep its own.
        // The entry is popped once, from three to two, and then the flow ends while the worker
        // still holds the space.
        space.ItemStock.SetItemInfo(new ItemInfo());
        Fill(space.ItemStock, 3);
        var worker = Character(at, capacity: 5);

        Host.StepUntil(() => space.ItemStock.StackNum == 2, 30, "the entry is popped");
        Host.Step();

        Assert.False(space.IsFlowing);
        Assert.Same(worker, space.GetUsedWorker());
        Wait(1f);
        Assert.Equal(2, space.ItemStock.StackNum);
        Assert.False(worker.IsStackedItem());
    }
}
