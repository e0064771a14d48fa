/*
 * Follows stones through the pile-and-box site: stones in the stack point's storage are packed
 * into a row of boxes, and the carry pad hands filled boxes to whoever stands on it. The
 * constructor sets a pile time of one second before it builds the site, then steps once so that
 * the site is running. Tests usually enter the chain midway, by filling the storage or the boxes
 * directly, and the last one walks a player through all of it.
 */
using System.Numerics;
using Quarry.Engine.Logging;

namespace Quarry.Game.Tests.World;

/// <summary>The pile-and-box site as its builder makes it: the stone pad, the pile point with its row of boxes, the carry pad.</summary>
public sealed class PileAndBoxTests : PointWorldFixture
{
    private readonly PileAndBoxPoints _site;

    public PileAndBoxTests()
    {
        Setting.PileAndBoxPointParams.PileWorkTime = 1f;
        _site = PilePointBuilder.Build(null, Vector3.Zero);
        Host.Step();
    }

    private ItemStock Stones => _site.PileStackPoint._itemStorage.ItemStock;

    private BoxesPoint Row => _site.BoxesPoint;

    private static Vector3 PilePad => Vector3.Zero;

    /// <summary>
    /// The builder's offsets serve as world positions because the site stands at the origin.
    /// </summary>
    private static Vector3 CarryPad => PilePointBuilder.CarryOffset;

    private static Vector3 StonePad => PilePointBuilder.PileStackOffset;

    /// <summary>
    /// The wait drops the fraction of the pile time: 0.8 waits 0 seconds, 1.5 waits 1 and 2 waits
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(2f, 2f)]
    public void AStoneIsPackedIntoTheFirstEmptyBoxAfterTheWholeSecondsOfThePileTime(float pileTime, float wait)
    {
        Setting.PileAndBoxPointParams.PileWorkTime = pileTime;
        // A second site is built once the pile time under test is set, 20 units away from the
        // constructor's one, and carries that time as its WorkerStayTime.
        var site = PilePointBuilder.Build(null, new Vector3(0, 0, 20));
        Host.Step();
        Fill(site.PileStackPoint._itemStorage.ItemStock, 1);

        var frames = Host.StepUntil(() => site.BoxesPoint.FilledCount() == 1, 400, "the box is filled");

        // The stone is first found by the periodic search and then packed, so the time is the
        // search interval plus the whole seconds, at 60 frames a second.
        Assert.InRange(frames, ((PileStackPoint.SearchInterval + wait) * 60f) - 2, ((PileStackPoint.SearchInterval + wait) * 60f) + 3);
        Assert.Equal(pileTime, site.PilePoint.WorkSpace.WorkerStayTime);
        Assert.Equal(0, site.PileStackPoint._itemStorage.ItemStock.StackNum);
        var first = site.BoxesPoint.BoxAt(0)!;
        Assert.True(first.IsFilled);
        Assert.True(first._rocks.ActiveSelf);
        Assert.False(site.BoxesPoint.BoxAt(1)!._rocks.ActiveSelf);
    }

    [Fact]
    public void AFullRowLeavesTheStonesInTheStorageAndOnlyPackedBoxesSound()
    {
        var audio = new WorldAudioProbe(Host);
        Fill(Stones, PilePointBuilder.BoxSlots + 2);

        Host.StepUntil(() => Row.FilledCount() == PilePointBuilder.BoxSlots, 800, "every box is filled");
        // Three more seconds leave room for further pilings at one second each, so the two spare
        // stones stay only because no box is empty.
        Wait(3f);

        Assert.Equal(2, Stones.StackNum);
        Assert.Null(Row.GetEmptyBox());
        Assert.Equal(PilePointBuilder.BoxSlots, audio.Plays(AudioSEIndex.BOX));
    }

    [Fact]
    public void ABoxReservedForPilingCannotBeCarriedOffDuringTheWaitSoOneStoneMakesOneBox()
    {
        Setting.PileAndBoxPointParams.PileWorkTime = 2f;
        var packer = Character(PilePad, items: 1);
        var carrier = Character(CarryPad);
        Host.Step(2);
        Assert.Same(packer, _site.PilePoint.GetUsedWorker());
        Fill(Stones, 1);

        Host.StepUntil(() => _site.PileStackPoint.IsWorking, 60, "the piling starts");
        // The box is reserved when the piling starts, before it is filled, which keeps the carry
        // pad from taking it during the wait.
        Assert.True(Row.BoxAt(0)!.IsReserved);
        Host.StepUntil(() => !_site.PileStackPoint.IsWorking, 200, "the piling ends");
        // The carrier has stood on the carry pad throughout, so empty hands here show that the
        // reserved box was not handed over.
        Assert.False(carrier.IsStackedItem());

        Host.StepUntil(() => carrier.IsStackedItem(), 30, "the packed box is carried");
        // The extra wait would reveal a second box made from the same stone.
        Wait(2f);
        Assert.Equal(1, carrier.ItemStock.StackNum);
        Assert.Equal(0, Row.FilledCount());
        Assert.False(Row.BoxAt(0)!.IsReserved);
    }

    [Fact]
    public void APilingThatFailsReleasesItsBoxAndLeavesThePointFreeForTheNext()
    {
        Character(PilePad, items: 1);
        Host.Step(2);
        var workSpace = _site.PileStackPoint._workSpace;
        // Without its work space the piling throws; the reference is kept so that the point can be
        // repaired below.
        _site.PileStackPoint._workSpace = null!;
        Fill(Stones, 1);

        Host.StepUntil(() => Host.Logs.Messages(LogLevel.Error).Count > 0, 60, "the failed piling is logged");
        // A point left marked as working would not start another piling, so the failure has to
        // clear the mark as well as leave the box empty.
        Assert.False(_site.PileStackPoint.IsWorking);
        Assert.False(Row.BoxAt(0)!.IsFilled);

        _site.PileStackPoint._workSpace = workSpace;
        // No stone is added after the failure, so the one already in the storage must have
        // survived it.
        Host.StepUntil(() => Row.FilledCount() == 1, 200, "the next piling fills the box");
        Assert.Equal(0, Stones.StackNum);
    }

    /// <summary>
    /// Both the carrier's item type and what it holds count: an Any carrier gets boxes with empty
    /// hands but none while it holds two stones, and a Stone carrier gets none even when empty.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Any, 0, 2)]
    [InlineData(ItemType.Any, 2, 0)]
    [InlineData(ItemType.Box, 0, 2)]
    [InlineData(ItemType.Stone, 0, 0)]
    public void TheCarryPadHandsFilledBoxesOnlyToEmptyHandsOrBoxCarriers(ItemType stackType, int stonesHeld, int boxesTaken)
    {
        Row.BoxAt(0)!.Fill();
        // Box 1 stays empty between the two filled ones, so the pad has to look past a gap in the
        // row.
        Row.BoxAt(2)!.Fill();
        // The carrier starts eight units off and is moved after a step, so it arrives on the pad
        // instead of starting there.
        var carrier = Character(CarryPad + new Vector3(0, 0, -8), type: stackType, items: stonesHeld);
        Host.Step();
        carrier.Transform.Position = CarryPad;

        Wait(1.5f);

        Assert.Equal(2 - boxesTaken, Row.FilledCount());
        if (boxesTaken > 0)
        {
            Assert.Equal(boxesTaken, carrier.ItemStock.StackNum);
            Assert.Same(Entry(ItemType.Box), carrier.HoldItemInfo());
            Assert.Equal(boxesTaken, carrier.ItemStock.ModelCount);
        }
        else
        {
            Assert.Equal(stonesHeld, carrier.ItemStock.StackNum);
        }
    }

    [Fact]
    public void ACarrierWithAFullStackTakesNoMoreBoxesAndTheRowKeepsThem()
    {
        for (var i = 0; i < Row.Count; i++)
        {
            Row.BoxAt(i)!.Fill();
        }

        // The capacity of 2 is the limit under test, as the whole row is filled.
        var carrier = Character(CarryPad + new Vector3(0, 0, -8), capacity: 2);
        Host.Step();
        carrier.Transform.Position = CarryPad;

        Wait(2f);

        Assert.Equal(2, carrier.ItemStock.StackNum);
        Assert.Equal(Row.Count - 2, Row.FilledCount());
    }

    [Fact]
    public void ACarryThatFailsLeavesThePadHandingTheCarrierTheNextBox()
    {
        Row.BoxAt(0)!.Fill();
        Row.BoxAt(1)!.Fill();
        // Without its rocks the first box throws while it is being carried.
        Row.BoxAt(0)!._rocks = null!;
        var carrier = Character(CarryPad + new Vector3(0, 0, -8));
        Host.Step();
        carrier.Transform.Position = CarryPad;

        Host.StepUntil(() => ErrorLogged("CarryPoint."), 30, "the failed carry is logged");
        // Only two boxes were filled, so a stack of 2 includes the one whose carry failed.
        Host.StepUntil(() => carrier.ItemStock.StackNum == 2, 60, "the next box is carried");

        Assert.Equal(0, Row.FilledCount());
        Assert.Same(carrier, _site.CarryPoint.GetUsedWorker());
    }

    [Fact]
    public void APlayerDropsStonesOnThePadAndLiftsTheBoxesTheyMakeAtTheCarryPad()
    {
        var player = Character(StonePad + new Vector3(0, 0, -8), items: 3);
        player.Transform.Position = StonePad;
        Host.StepUntil(() => !player.IsStackedItem(), 120, "the stones are dropped");
        // Dropping the last stone returns the held item to Any, and without that the carry pad
        // would refuse this player.
        Assert.Same(Entry(ItemType.Any), player.HoldItemInfo());

        Host.StepUntil(() => Row.FilledCount() == 3, 400, "three boxes packed");
        player.Transform.Position = CarryPad;
        Host.StepUntil(() => player.ItemStock.StackNum == 3, 120, "the boxes are lifted");

        Assert.Equal(0, Row.FilledCount());
        Assert.True(player.IsHoldItem);
        Assert.Contains(Manager.TaskPoints, p => p.GameObject.Name == HumanTemplate.PILE_STACK_POINT_NAME);
        Assert.Contains(Manager.TaskPoints, p => p.GameObject.Name == HumanTemplate.PILE_POINT_NAME);
        Assert.Contains(Manager.TaskPoints, p => p.GameObject.Name == HumanTemplate.BOXED_POINT_NAME);
    }
}
