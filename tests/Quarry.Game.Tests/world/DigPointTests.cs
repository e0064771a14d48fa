/*
 * Checks stone production at a dig point by counting simulated frames, 60 to the second. The
 * producer's clock runs up to an interval, puts a stone into the pad's stock and starts again near
 * zero. The constructor sets a one-second cool time, builds the point at the origin and runs one
 * frame, so a test begins with that frame already spent. Tests then alter the stock, the upgrades
 * or the play state and read the effect from the clock, the stock and the frame counts.
 */
using System.Numerics;

namespace Quarry.Game.Tests.World;

/// <summary>The dig point as its builder makes it: the producer "Digger" and the stone pad "DigPoint".</summary>
public sealed class DigPointTests : PointWorldFixture
{
    private readonly ItemLab _lab;

    public DigPointTests()
    {
        Setting.DigPointParams.ProduceCoolTime = 1f;
        _lab = DigPointBuilder.Build(null, Vector3.Zero);
        Host.Step();
    }

    private Quarry.Engine.Core.GameObject Digger => _lab.GameObject;

    private ItemStock Stones => _lab._space.ItemStock;

    [Fact]
    public void TheBuiltPointProducesStonesUnderTheDiggerAndHandsThemToAPlayerOnItsPad()
    {
        Assert.Equal("Digger", Digger.Name);
        Assert.Equal(HumanTemplate.DIG_POINT_NAME, _lab._space.GameObject.Name);
        Host.StepUntil(() => Stones.StackNum == 3, 400, "three stones");

        var player = Character(Vector3.Zero);
        Host.StepUntil(() => player.ItemStock.StackNum == 3, 200, "the player takes the stones");
        Assert.Same(Entry(ItemType.Stone), player.HoldItemInfo());
    }

    [Fact]
    public void EachStoneDugSoundsOnceAndAFullStockIsSilent()
    {
        var audio = new WorldAudioProbe(Host);
        Stones.MaxStack = 2;

        // Five seconds would be time for about five stones, so two stones and two sounds show that
        // the cap stops both.
        Wait(5f);

        Assert.Equal(2, Stones.StackNum);
        Assert.Equal(2, audio.Plays(AudioSEIndex.DIG));
    }

    [Fact]
    public void OneStoneComesOncePerIntervalAndTheTimeBeyondItIsDropped()
    {
        var first = Host.StepUntil(() => Stones.StackNum == 1, 200, "the first stone");
        var second = Host.StepUntil(() => Stones.StackNum == 2, 200, "the second stone");

        // The lower bound is 59 because the constructor has already run one frame of this first
        // interval.
        Assert.InRange(first, 59, 62);
        Assert.InRange(second, 60, 62);
        Assert.InRange(_lab.ProduceCoolTime, 0f, 0.001f);
    }

    [Theory]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(5f, WorkSpace.MIN_WORK_TIME)]
    public void AnUpgradesSpeedShortensTheProductionInterval(float upSpeed, float interval)
    {
        // The speed is subtracted from the one-second cool time: 1 - 0.25 gives 0.75 s, about 45
        // frames. A speed of 5 would give -4, so the interval stops at MIN_WORK_TIME.
        _lab.Enforced(new EnforceParams { UpSpeed = upSpeed, UpMaxStock = 0 });

        Assert.Equal(interval, _lab.ProduceInterval, 3);
        // Waiting for the first stone puts the clock back near zero, so the count that follows
        // covers one whole interval.
        Host.StepUntil(() => Stones.StackNum == 1, 200, "the first stone");
        var frames = Host.StepUntil(() => Stones.StackNum == 2, 200, "the second stone");
        Assert.InRange(frames, (interval * 60f) - 1, (interval * 60f) + 2);
    }

    [Fact]
    public void UpgradesAddUpAndTheTuningIsReadAtEachUse()
    {
        _lab.ReduceProduceTime(0.2f);
        _lab.Enforced(new EnforceParams { UpSpeed = 0.3f, UpMaxStock = 0 });
        Assert.Equal(0.5f, _lab.ProduceInterval, 3);

        // The upgrades are kept as a sum, 0.2 + 0.3, apart from the base time, so a new base of 2
        // gives 1.5 without another upgrade.
        Setting.DigPointParams.ProduceCoolTime = 2f;
        Assert.Equal(1.5f, _lab.ProduceInterval, 3);
    }

    [Fact]
    public void AFullStockStopsTheClockAndProductionResumesFromWhereItStood()
    {
        Fill(Stones, Stones.MaxStack - 1);
        Wait(0.5f);
        Stones.AddItem();
        // The last free place was filled by hand in mid-interval, so the clock stands near 0.5
        // with no stone made.
        var stood = _lab.ProduceCoolTime;
        Assert.InRange(stood, 0.4f, 0.6f);

        Wait(2f);
        Assert.Equal(stood, _lab.ProduceCoolTime);

        Stones.PopOnStack(ItemType.Stone, Stones.ItemInfo, false);
        // Only the rest of the interval is due: a clock that stood at 0.5 needs about 30 more
        // frames, not 60.
        var frames = Host.StepUntil(() => Stones.IsCapOver(), 200, "the stone taken is replaced");
        Assert.InRange(frames, ((1f - stood) * 60f) - 1, ((1f - stood) * 60f) + 2);
    }

    [Fact]
    public void UpMaxStackRaisesTheCapAndEveryItemKeepsItsOwnModel()
    {
        _lab.UpMaxStack(3);

        Assert.Equal(DigPointBuilder.StockCapacity + 3, Stones.MaxStack);
        Fill(Stones, Stones.MaxStack);
        Assert.Equal(Stones.MaxStack, Stones.ModelCount);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void NothingIsMadeWhilePlayIsStoppedOrTheDiggerIsHidden(bool playing, bool active)
    {
        InGame.IsPlaying = playing;
        Digger.SetActive(active);
        var before = _lab.ProduceCoolTime;

        Wait(2f);

        Assert.Equal(0, Stones.StackNum);
        Assert.Equal(before, _lab.ProduceCoolTime);
    }
}
