/*
 * Drives a built smash point through simulated frames and checks how stones turn into minerals and
 * coins. The constructor sets a one-second generation time, builds the point at the origin and
 * steps one frame, and xUnit repeats this on a new instance for each test. Tests then put stones
 * in the pad's stock, step the host until a condition holds or a frame limit passes, and read the
 * mineral stock and money pile. The three private properties reach into the point's fields on each
 * use, so a test that swaps a field sees the swapped object.
 */
using System.Numerics;
using Quarry.Engine.Logging;

namespace Quarry.Game.Tests.World;

/// <summary>The smash point as its builder makes it: the stone pad, its mineral point and its money pile.</summary>
public sealed class SmashPointTests : PointWorldFixture
{
    private readonly SmashPoint _smash;

    public SmashPointTests()
    {
        Setting.ASMRParams.NotWorkingGeneTime = 1f;
        _smash = SmashPointBuilder.Build(null, new Vector3(0, 0, 0));
        Host.Step();
    }

    private ItemStock Stones => _smash._itemStorage.ItemStock;

    private ItemStock Minerals => _smash._mineralPoint.ItemSpace.ItemStock;

    private Moneys Pile => _smash._moneys;

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1.9f, 1f)]
    [InlineData(2.7f, 2f)]
    [InlineData(0.5f, 0f)]
    public void AStoneBecomesAMineralAndABundleAfterTheWholeSecondsOfTheGenerationTime(float geneTime, float wait)
    {
        // The point is already built with 1 second here, so the cases pass only if the setting is
        // read when a smash runs. Fractions are dropped: 1.9 waits 1 second, 2.7 waits 2 and 0.5
        // waits none.
        Setting.ASMRParams.NotWorkingGeneTime = geneTime;
        Stones.AddItem();

        var frames = Host.StepUntil(() => Minerals.StackNum == 1, 400, "the mineral");

        // Seconds become frames at 60 a second, and the search interval comes first because the
        // stone must be noticed before the smash starts. The range below leaves a few frames for
        // the order of updates.
        var expected = (SmashPoint.SearchInterval + wait) * 60f;
        Assert.InRange(frames, expected - 2, expected + 3);
        Assert.Equal(0, Stones.StackNum);
        Assert.Same(Entry(ItemType.Mineral), Minerals.ItemInfo);
        Assert.Equal(Setting.ASMRParams.AddCoins, Pile._coins);
        Assert.Equal(1, Pile.BundleCount);
    }

    [Fact]
    public void EachSmashedStoneSoundsOnce()
    {
        var audio = new WorldAudioProbe(Host);
        Fill(Stones, 2);

        Host.StepUntil(() => Minerals.StackNum == 2, 600, "both smashed");

        Assert.Equal(2, audio.Plays(AudioSEIndex.SMASH));
    }

    [Fact]
    public void AFullMineralStockLeavesTheStonesAndTheCoinsUntilAMineralIsTaken()
    {
        // With no room for a mineral, a smash must not start, so neither stone is used and no coin
        // is paid. Taking one mineral makes room for exactly one smash, which fills the stock
        // again.
        Fill(Minerals, Minerals.MaxStack);
        Fill(Stones, 2);

        Wait(4f);
        Assert.Equal(2, Stones.StackNum);
        Assert.Equal(0, Pile._coins);
        Assert.Equal(Minerals.MaxStack, Minerals.StackNum);

        Minerals.PopOnStack(ItemType.Mineral, Minerals.ItemInfo, false);
        Host.StepUntil(() => Stones.StackNum == 1, 200, "one stone smashed");
        Assert.True(Minerals.IsCapOver());
        Assert.Equal(Setting.ASMRParams.AddCoins, Pile._coins);
    }

    [Fact]
    public void OneSmashAtATime()
    {
        Setting.ASMRParams.NotWorkingGeneTime = 2f;
        Fill(Stones, 3);

        // A smash takes 2 seconds here, so none has finished after 2.4 seconds including the
        // search. The later wait of 1.5 seconds is again shorter than a smash, so a second mineral
        // by then would mean two had overlapped.
        Wait(2.4f);
        Assert.Equal(0, Minerals.StackNum);
        Host.StepUntil(() => Minerals.StackNum == 1, 60, "the first mineral");
        Wait(1.5f);
        Assert.Equal(1, Minerals.StackNum);
        Assert.Equal(2, Stones.StackNum);
    }

    [Fact]
    public void ASmashThatFailsLeavesThePointFreeForTheNext()
    {
        var pile = Pile;
        // Without a pile the smash throws when it comes to pay. Its mineral is already stacked by
        // then, which is why the test ends with two minerals but coins for one smash.
        _smash._moneys = null!;
        Stones.AddItem();
        Host.StepUntil(() => Host.Logs.Messages(LogLevel.Error).Count > 0, 200, "the failed smash is logged");
        Assert.False(_smash.IsWorking);

        _smash._moneys = pile;
        Stones.AddItem();
        Host.StepUntil(() => pile._coins == Setting.ASMRParams.AddCoins, 200, "the next smash pays");
        Assert.Equal(2, Minerals.StackNum);
    }

    [Fact]
    public void APlayerDropsStonesOnThePadAndTakesTheMineralsFromTheMineralPoint()
    {
        var player = Character(new Vector3(0, 0, -8));
        Host.Step();
        player.ObtainItem(Entry(ItemType.Stone));
        player.ObtainItem(Entry(ItemType.Stone));
        player.Transform.Position = Vector3.Zero;
        Host.StepUntil(() => !player.IsStackedItem(), 120, "the stones are dropped");

        Host.StepUntil(() => Minerals.StackNum == 2, 400, "both smashed");
        player.Transform.Position = _smash._mineralPoint.Transform.Position;
        Host.StepUntil(() => player.ItemStock.StackNum == 2, 120, "the minerals are taken");
        Assert.Same(Entry(ItemType.Mineral), player.HoldItemInfo());
        Assert.Equal(2 * Setting.ASMRParams.AddCoins, Pile._coins);
        Assert.Equal(2, Pile.BundleCount);
    }
}
