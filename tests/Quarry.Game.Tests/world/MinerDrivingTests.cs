/*
 * Checks how miners move: the timing of each leg, halting and resuming, and removal at the end of
 * the line. Tests release a miner, step the host at 60 frames a second and compare positions or
 * frame counts with a leg of 180 frames. Some switch the last stop off first, so that a miner
 * stays at the end of its route instead of being removed.
 */
using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.World;

/// <summary>Miners driving their route: legs of three seconds, the stop at point 1, halting behind the miner ahead, removal at the end.</summary>
public sealed class MinerDrivingTests : MinersWorld
{
    [Fact]
    public void Every_leg_takes_three_seconds_and_the_miner_waits_at_point_1_facing_its_way()
    {
        var miner = Release(Line());
        // A released miner starts on the next frame, so this step keeps the start out of the timed
        // wait.
        Host.Step();

        Wait(1.5f);
        AssertAt(new Vector3(0f, 0f, 1.5f), miner);
        Assert.True(Vector3.Distance(Vector3.UnitZ, miner.Transform.Forward) < 1e-3f);
        var toPoint0 = Host.StepUntil(() => miner.OrbitIndex == 1, 120, "point 0");
        Assert.InRange(toPoint0, 88, 93);
        AssertAt(RouteAlongZThenX[0], miner);

        Host.StepUntil(() => miner.IsWaitForCollect, 200, "the collect stop");
        AssertAt(RouteAlongZThenX[1], miner, 1e-3f);
        Assert.Equal(Miner.COLLECT_ORBIT_INDEX, miner.OrbitIndex);
        Wait(5f);
        AssertAt(RouteAlongZThenX[1], miner, 1e-3f);
        // About ten polls in five seconds, so the miner asks roughly every half second and not
        // every frame.
        Assert.InRange(CollectPoint.Polls, 9, 11);
        Assert.False(miner.IsLoaded);
    }

    [Fact]
    public void A_blocked_miner_resumes_its_leg_where_it_stopped_and_takes_three_seconds_of_unblocked_time()
    {
        var miner = Release(Line());
        Host.Step();
        Wait(1f);
        var stoppedAt = miner.Transform.Position;

        miner.IsMovable = false;
        Wait(2f);
        Assert.Equal(stoppedAt, miner.Transform.Position);
        miner.IsMovable = true;

        var rest = Host.StepUntil(() => miner.OrbitIndex == 1, 200, "point 0");
        // One of the three seconds was driven before the block, which leaves 120 frames. Had the
        // two blocked seconds counted as well, the leg would be over almost at once.
        Assert.InRange(rest, 118, 123);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_miner_leaving_the_line_releases_the_follower_it_halted(bool removedAtTheLastStop)
    {
        var line = Line([new(0f, 0f, 4f), new(0f, 0f, 8f)]);
        var lastStop = LastStop(line);
        // With the stop off, the leader parks at Z 8 and becomes the obstacle the follower must
        // halt behind.
        lastStop.SetActive(false);
        var leader = Release(line);
        Wait(3f);
        var follower = Release(line);
        Host.StepUntil(() => !follower.IsMovable, 600, "the follower halting behind the leader");
        var haltedAt = follower.Transform.Position;
        Wait(2f);
        Assert.Equal(haltedAt, follower.Transform.Position);
        Assert.True(haltedAt.Z < 8f - MinerBuilder.BodySize.Z, $"the follower halted at {haltedAt}");

        if (removedAtTheLastStop)
        {
            lastStop.SetActive(true);
            Host.StepUntil(() => !leader.IsAlive(), 10, "the leader's removal");
            Host.StepUntil(() => !follower.IsAlive(), 400, "the follower reaching the last stop");
        }
        else
        {
            // Here the leader is only deactivated, not removed, and the follower must be freed all
            // the same. The last stop is still off, so the follower can be found at Z 8
            // afterwards.
            leader.GameObject.SetActive(false);
            Host.StepUntil(() => follower.IsMovable, 10, "the follower's release");
            Wait(4f);
            AssertAt(new Vector3(0f, 0f, 8f), follower);
        }
    }

    [Fact]
    public void A_route_of_two_points_never_stops_for_collection_and_ends_at_the_last_stop()
    {
        CollectPoint.Boxes = 5;
        CollectPoint.Standing = true;
        var miner = Release(Line([new(0f, 0f, 4f), new(0f, 0f, 8f)]));

        // Two legs take 360 frames, so 420 leaves no room for a long stop. A box and a standing
        // person are ready, so only the short route can explain the absence of polls.
        Host.StepUntil(() => !miner.IsAlive(), 420, "the miner's removal");

        Assert.Equal(0, CollectPoint.Polls);
        Assert.False(miner.IsWaitForCollect);
    }

    [Theory]
    [InlineData(WorldTags.PLAYER, false)]
    [InlineData(WorldTags.MINER, true)]
    public void The_last_stop_removes_only_miners(string tag, bool removed)
    {
        var line = Line();
        var visitor = Character(RouteAlongZThenX[^1], tag: tag);

        Host.Step(3);

        Assert.Equal(!removed, visitor.IsAlive());
        // The stop must remove the visitor that touches it, not itself.
        Assert.True(LastStop(line).IsAlive());
    }
}
