/*
 * Checks when a miner parked at the collect stop takes a box, how often that pays, and what the
 * miner does next. The tests release miners through the base class, step the host until they wait,
 * and only then put boxes and a standing person at the scripted collect point. That order matters,
 * because the frames are measured from the moment both are there. The collect point's counters
 * then show what was removed and paid.
 */
using System.Numerics;

namespace Quarry.Game.Tests.World;

/// <summary>Miners at the collect point: the wait of its whole stay seconds, the box taken and paid once, the load shown.</summary>
public sealed class MinerCollectionTests : MinersWorld
{
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0f)]
    public void A_collection_waits_the_whole_seconds_of_the_stay_time_then_takes_one_box_pays_and_drives_on(float stayTime, float wait)
    {
        CollectPoint.WorkSpace.WorkerStayTime = stayTime;
        var miner = Release(Line());
        Host.StepUntil(() => miner.IsWaitForCollect, 400, "the collect stop");
        CollectPoint.Boxes = 3;
        CollectPoint.Standing = true;

        var frames = Host.StepUntil(() => CollectPoint.Removed == 1, 300, "the box taken");

        // At 60 frames a second a stay of 2.5 s counts as 2 s, so the box goes no earlier than
        // frame 120. The upper bound adds one poll interval, since the take may fall on the next
        // poll, and three frames of slack.
        Assert.InRange(frames, wait * 60f, ((wait + Miner.CollectPollInterval) * 60f) + 3f);
        Assert.Equal(1, CollectPoint.Rewards);
        Assert.Equal(2, CollectPoint.Boxes);
        Assert.True(miner.IsLoaded);
        Assert.False(miner.IsWaitForCollect);
        var toPoint2 = Host.StepUntil(() => miner.OrbitIndex == 3, 200, "point 2");
        Assert.InRange(toPoint2, 178, 183);
        AssertAt(RouteAlongZThenX[2], miner);
        // Two boxes remain and someone still stands there, so an unchanged count shows that the
        // loaded miner takes no more while driving.
        Wait(2f);
        Assert.Equal(1, CollectPoint.Removed);
    }

    /// <summary>
    /// Each row withholds just one of the two conditions for a take.
    /// </summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void A_miner_waits_while_nobody_stands_at_the_point_or_no_box_is_there(bool standing, int boxes)
    {
        var miner = Release(Line());
        Host.StepUntil(() => miner.IsWaitForCollect, 400, "the collect stop");
        CollectPoint.Standing = standing;
        CollectPoint.Boxes = boxes;

        Wait(6f);

        Assert.True(miner.IsWaitForCollect);
        Assert.False(miner.IsLoaded);
        Assert.Equal(0, CollectPoint.Removed);
        Assert.Equal(0, CollectPoint.Rewards);
        AssertAt(RouteAlongZThenX[1], miner, 1e-3f);
    }

    [Fact]
    public void Two_miners_waiting_for_the_last_box_take_it_once_pay_once_and_sound_the_cart_once()
    {
        var audio = new WorldAudioProbe(Host);
        var first = Release(Line());
        var second = Release(Line(offset: new Vector3(-4f, 0f, 0f)));
        Host.StepUntil(() => first.IsWaitForCollect && second.IsWaitForCollect, 400, "both at their stops");
        CollectPoint.Boxes = 1;
        CollectPoint.Standing = true;

        Wait(4f);

        Assert.Equal(1, CollectPoint.Removed);
        Assert.Equal(1, CollectPoint.Rewards);
        Assert.Equal(1, audio.Plays(AudioSEIndex.CART));
        // A lowest count of zero shows the total never went negative, as two takes of one box
        // would make it.
        Assert.Equal(0, CollectPoint.LowestBoxes);
        Assert.Single(new[] { first, second }, miner => miner.IsLoaded);
        // Either miner may win the box, so the other is found by its load and no order is assumed.
        var waiting = first.IsLoaded ? second : first;
        Assert.True(waiting.IsWaitForCollect);

        CollectPoint.Boxes = 1;
        Host.StepUntil(() => waiting.IsLoaded, 200, "the second box taken");
        Assert.Equal(2, CollectPoint.Rewards);
        Assert.Equal(2, audio.Plays(AudioSEIndex.CART));
        Assert.Equal(0, CollectPoint.Boxes);
    }

    [Fact]
    public void On_a_route_of_three_points_a_loaded_miner_waits_for_collection_again_at_point_2()
    {
        var line = Line(RouteAlongZThenX[..3]);
        // The route now ends at point 2, where an active last stop would remove the miner before
        // it could wait again.
        LastStop(line).SetActive(false);
        var miner = Release(line);
        Host.StepUntil(() => miner.IsWaitForCollect, 400, "the collect stop");
        CollectPoint.Boxes = 1;
        CollectPoint.Standing = true;
        Host.StepUntil(() => miner.IsLoaded, 200, "the box taken");

        Host.StepUntil(() => miner.IsWaitForCollect, 200, "the second stop");

        Assert.Equal(Miner.COLLECT_ORBIT_INDEX, miner.OrbitIndex);
        AssertAt(RouteAlongZThenX[2], miner);
        CollectPoint.Boxes = 1;
        Host.StepUntil(() => CollectPoint.Removed == 2, 200, "the second box taken");
        Assert.Equal(2, CollectPoint.Rewards);
    }
}
