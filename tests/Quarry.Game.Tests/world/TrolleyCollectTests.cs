/*
 * Follows boxes from a carrier's hands onto the trolley, and from there to a miner's payment in
 * the money pile. The constructor sets the work time before building the collect point, then steps
 * a frame. Most tests place a loaded character on the pad and step until the trolley's box count
 * is reached; some then play the miner's part by calling RemoveBox and RewardMoney themselves,
 * while one uses a real miners' orbit. Collection depends on two things at once: someone at the
 * point and a box on the trolley.
 */
using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.World;

/// <summary>The collect point as its builder makes it: the pad that sets boxes on the trolley and lets the miners collect, and its money pile.</summary>
public sealed class TrolleyCollectTests : PointWorldFixture
{
    private static readonly Vector3 s_outside = new(0f, 0f, -8f);
    private readonly CollectPoint _collect;

    public TrolleyCollectTests()
    {
        Setting.TrolleyCollectPointParams.SailWorkTime = 2.5f;
        _collect = CollectPointBuilder.Build(null, Vector3.Zero);
        Host.Step();
    }

    private BoxSetPoint Trolley => _collect._boxSetPoint;

    [Fact]
    public void BoxesSetDownStand035ApartAndTheNextAfterACollectionTakesTheFreedPlace()
    {
        // The carrier starts off the pad and is moved onto it, so the set-downs begin with an
        // arrival.
        var carrier = Character(s_outside, items: 3, itemType: ItemType.Box);
        carrier.Transform.Position = Vector3.Zero;
        Host.StepUntil(() => Trolley.SettedBoxes == 3, 120, "three boxes set down");
        Host.Step();
        Assert.Equal([0f, 0.35f, 0.7f], Heights());

        _collect.RemoveBox();
        // The frame step lets the collected box leave the spawn transform before the heights are
        // read again.
        Host.Step();
        Assert.Equal(2, Trolley.SettedBoxes);

        carrier.Transform.Position = s_outside;
        Host.Step(2);
        carrier.ObtainItem(Entry(ItemType.Box));
        carrier.Transform.Position = Vector3.Zero;
        Host.StepUntil(() => Trolley.SettedBoxes == 3, 60, "one more box set down");
        Host.Step();
        // The new box stands at 0.7, the place that was freed. Placing by the number of boxes ever
        // set down would have put this fourth one at 1.05.
        Assert.Equal([0f, 0.35f, 0.7f], Heights());
    }

    [Fact]
    public void ACharacterWithTwoBoxesEndsEmptyHandedAndFurtherStaysSetNothingNorSound()
    {
        var audio = new WorldAudioProbe(Host);
        var carrier = Character(s_outside, items: 2, itemType: ItemType.Box);
        carrier.Transform.Position = Vector3.Zero;

        Host.StepUntil(() => Trolley.SettedBoxes == 1, 30, "the first box");
        Assert.Equal(1, carrier.ItemStock.StackNum);
        Assert.True(carrier.IsHoldItem);
        Host.StepUntil(() => Trolley.SettedBoxes == 2, 30, "the second box");
        // Empty hands are reported as the entry for ItemType.Any and not as null, so code that
        // reads the held item has to test for that entry.
        Assert.Same(Entry(ItemType.Any), carrier.HoldItemInfo());
        Assert.False(carrier.IsHoldItem);

        // Two more seconds on the pad with nothing to give must leave the count, the setting flag
        // and the sounds as they were: one sound for each of the two boxes.
        Wait(2f);
        Assert.Equal(2, Trolley.SettedBoxes);
        Assert.False(Trolley.IsSetting);
        Assert.Equal(2, audio.Plays(AudioSEIndex.TROLLEY));
    }

    [Fact]
    public void ASetDownThatFailsCountsNoBoxAndThePadSetsTheCarriersBoxesAfterIt()
    {
        var prefab = Trolley._preafab;
        // The template throws when a box model is made, so the set-down fails partway. The working
        // one is kept in a local and put back once the error is logged.
        Trolley._preafab = new Template("Broken Box", _ => throw new InvalidOperationException("no box model"));
        var carrier = Character(s_outside, items: 2, itemType: ItemType.Box);
        carrier.Transform.Position = Vector3.Zero;

        Host.StepUntil(() => ErrorLogged("BoxSetPoint."), 30, "the failed set-down is logged");
        Assert.Equal(0, Trolley.SettedBoxes);
        Assert.False(_collect.IsEnableCollect());
        Trolley._preafab = prefab;

        Host.StepUntil(() => !carrier.IsStackedItem(), 60, "both boxes set down");
        // Both boxes arrive although the first attempt failed, so the failure neither used up a
        // box nor left the pad stuck. The carrier did not have to step off and on again.
        Assert.Equal(2, Trolley.SettedBoxes);
        Assert.Same(carrier, _collect.GetUsedWorker());
    }

    [Fact]
    public void ACharacterCarryingStonesSetsNothingOnTheTrolley()
    {
        var carrier = Character(s_outside, items: 2);
        carrier.Transform.Position = Vector3.Zero;
        Wait(1f);

        Assert.Equal(0, Trolley.SettedBoxes);
        Assert.Equal(2, carrier.ItemStock.StackNum);
        Assert.Same(carrier, _collect.GetUsedWorker());
    }

    [Fact]
    public void MinersMayCollectOnlyWhileSomeoneStandsThereAndABoxIsOnTheTrolley()
    {
        // The stay time comes from the SailWorkTime set in the constructor, which therefore has to
        // be set before the build.
        Assert.Equal(2.5f, _collect.WorkSpace.WorkerStayTime);
        var carrier = Character(s_outside, items: 3, itemType: ItemType.Box);
        carrier.Transform.Position = Vector3.Zero;
        Assert.False(_collect.IsEnableCollect());
        Host.StepUntil(() => Trolley.SettedBoxes == 3, 120, "three boxes set down");
        Assert.True(_collect.IsEnableCollect());

        // Leaving ends collection though all three boxes remain, and stepping back restores it
        // without a new box.
        carrier.Transform.Position = s_outside;
        Host.Step(2);
        Assert.False(_collect.IsEnableCollect());
        Assert.Equal(3, Trolley.SettedBoxes);

        carrier.Transform.Position = Vector3.Zero;
        Host.Step(2);
        for (var i = 0; i < 3; i++)
        {
            Assert.True(_collect.IsEnableCollect());
            _collect.RemoveBox();
            _collect.RewardMoney();
        }

        Assert.False(_collect.IsEnableCollect());
        // One removal more than there are boxes: the count must stay at 0 and not turn negative.
        // No reward is asked for this time, so the pile holds three rewards in three bundles.
        _collect.RemoveBox();
        Host.Step();
        Assert.Equal(0, Trolley.SettedBoxes);
        Assert.Equal(0, Trolley._boxSpawnTransform.ChildCount);
        Assert.Equal(3 * Setting.MinerParams.RewardCoins, _collect._moneys._coins);
        Assert.Equal(3, _collect._moneys.BundleCount);
    }

    [Fact]
    public void AWorkerFixedAtTheCollectPointKeepsItCollectableWhenThePlayerWhoBroughtTheBoxesLeaves()
    {
        // Enforcing the work space places a fixed worker there, who then counts as the point's
        // user. It also cuts the stay time by UpSpeed, from 2.5 to 2 seconds, as checked at the
        // end.
        _collect.WorkSpace.Enforced(new EnforceParams { UpSpeed = 0.5f }, 0);
        var fixedWorker = _collect.GetUsedWorker();
        var carrier = Character(s_outside, items: 2, itemType: ItemType.Box);
        carrier.Transform.Position = Vector3.Zero;
        Host.StepUntil(() => Trolley.SettedBoxes == 2, 120, "the boxes are set down");
        Assert.False(carrier.IsHoldItem);

        carrier.Transform.Position = s_outside;
        Host.Step(3);

        Assert.True(Assert.IsType<AutoWorker>(fixedWorker).IsFixed);
        Assert.Same(fixedWorker, _collect.GetUsedWorker());
        Assert.True(_collect.IsEnableCollect());
        Assert.Equal(2f, _collect.WorkSpace.WorkerStayTime, 1e-5f);
    }

    /// <summary>
    /// Runs the whole chain with three stones: dropped on the pile, packed into boxes, lifted, set
    /// on the trolley, collected and paid. The final zero counts show that nothing was left behind
    /// or counted twice on the way.
    /// </summary>
    [Fact]
    public void EveryStoneDroppedAtThePileIsPaidForOnceWhenItsBoxIsCollected()
    {
        Setting.PileAndBoxPointParams.PileWorkTime = 1f;
        var site = PilePointBuilder.Build(null, new Vector3(0f, 0f, 10f));
        var player = Character(s_outside, items: 3);
        player.Transform.Position = site.PileStackPoint.Transform.Position;
        Host.StepUntil(() => !player.IsStackedItem(), 120, "the stones are dropped");
        Host.StepUntil(() => site.BoxesPoint.FilledCount() == 3, 400, "three boxes packed");

        player.Transform.Position = site.CarryPoint.Transform.Position;
        Host.StepUntil(() => player.ItemStock.StackNum == 3, 120, "the boxes are lifted");
        player.Transform.Position = Vector3.Zero;
        Host.StepUntil(() => Trolley.SettedBoxes == 3, 120, "the boxes are on the trolley");
        // The player still stands on the pad, so the loop ends when the last box is gone. That
        // gives three rounds, and three rewards.
        while (_collect.IsEnableCollect())
        {
            _collect.RemoveBox();
            _collect.RewardMoney();
        }

        // The coins reach the player's total when the player walks onto the money pile, so they
        // are counted after this move.
        player.Transform.Position = _collect._moneys.Transform.Position;
        Host.Step(2);
        Assert.Equal(3 * Setting.MinerParams.RewardCoins, InGame.ObtainedCoins);
        Assert.Equal(0, site.PileStackPoint._itemStorage.ItemStock.StackNum);
        Assert.Equal(0, site.BoxesPoint.FilledCount());
        Assert.Equal(0, Trolley.SettedBoxes);
    }

    [Fact]
    public void AMinerStoppingBesideTheTrolleyTakesOneBoxAndPaysWhileSomeoneStandsThere()
    {
        var space = new GameObject(OpenEnforceArea.TrolleyCollectSpaceName);
        var pad = new Vector3(20f, 0f, 0f);
        var collect = CollectPointBuilder.Build(space.Transform, pad);
        // The stop lies 1.5 units beside the trolley. The orbit starts 12 units before it, passes
        // a point 6 units before it, and runs on to 8 units beyond.
        var stop = pad + CollectPointBuilder.TrolleyOffset + new Vector3(1.5f, 0f, 0f);
        MinersOrbitBuilder.Build(space.Transform, stop + new Vector3(0f, 0f, -12f), [stop + new Vector3(0f, 0f, -6f), stop, stop + new Vector3(0f, 0f, 8f)]);
        var carrier = Character(s_outside, items: 2, itemType: ItemType.Box);
        carrier.Transform.Position = pad;

        // Waiting for the first coin allows up to 20 seconds for the drive. One reward and one box
        // left out of two show that the miner took a single box in that stop.
        Host.StepUntil(() => collect._moneys._coins > 0, 60 * 20, "a miner pays");
        Host.Step();

        Assert.Equal(Setting.MinerParams.RewardCoins, collect._moneys._coins);
        Assert.Equal(1, collect._boxSetPoint.SettedBoxes);
    }

    /// <summary>
    /// Returns the boxes' local heights in child order, rounded to three places so they can be
    /// compared exactly with 0.35 and 0.7.
    /// </summary>
    private float[] Heights()
    {
        var spawn = Trolley._boxSpawnTransform;
        return [.. Enumerable.Range(0, spawn.ChildCount).Select(i => MathF.Round(spawn.GetChild(i).LocalPosition.Y, 3))];
    }
}
