/*
 * Checks the spawner's own timer, its limit on miners and the queue that forms behind the collect
 * stop. The base class sets a spawn interval too long to tick, so each test puts in a short one
 * before it builds the line. Miners are then counted and read as children of the spawner.
 */
using System.Numerics;

namespace Quarry.Game.Tests.World;

/// <summary>The spawner: one miner per spawn interval at the release point, up to the most miners unless the parking area is open.</summary>
public sealed class MinerSpawnerTests : MinersWorld
{
    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 12)]
    public void The_spawner_stops_at_the_most_miners_unless_its_parking_area_is_open(bool parkingOpen, int expected)
    {
        Setting.MinerParams.SpawnDuration = 1.5f;
        Setting.MinerParams.MaxSpawnNums = 5;
        var spawner = Line();
        spawner._parkingArea.GameObject.SetActive(parkingOpen);

        Wait(1.4f);
        Assert.Equal(0, spawner.Transform.ChildCount);
        Wait(0.2f);
        Assert.Equal(1, spawner.Transform.ChildCount);
        // At 1.6 s the miner is about 0.1 s old and drives one unit a second, so it is still close
        // to the release point.
        Assert.True(Vector3.Distance(spawner._spawnPoint.Position, spawner.Transform.GetChild(0).Position) < 0.2f);

        // This brings the total to 18.1 s, in which an interval of 1.5 s ends 12 times: 12 miners
        // with the parking area open, 5 when the limit holds.
        Wait(11 * 1.5f);
        Assert.Equal(expected, spawner.Transform.ChildCount);
        Assert.All(spawner.Transform.GetChildren(), child => Assert.True(child.GameObject.CompareTag(WorldTags.MINER)));
    }

    [Fact]
    public void Released_miners_queue_behind_the_one_waiting_at_the_collect_stop()
    {
        Setting.MinerParams.SpawnDuration = 3.5f;
        Setting.MinerParams.MaxSpawnNums = 3;
        var spawner = Line();

        Wait(30f);

        var miners = spawner.Transform.GetChildren().Select(child => child.GetComponent<Miner>()!).ToArray();
        Assert.Equal(3, miners.Length);
        Assert.True(miners[0].IsWaitForCollect);
        Assert.False(miners[1].IsMovable);
        Assert.False(miners[2].IsMovable);
        var gaps = new[] { miners[0].Transform.Position.Z - miners[1].Transform.Position.Z, miners[1].Transform.Position.Z - miners[2].Transform.Position.Z };
        // The lower bound keeps the bodies from overlapping, and the upper one keeps the queue
        // closed up. All three are on the +Z leg, so the difference in Z is the whole gap.
        Assert.All(gaps, gap => Assert.InRange(gap, MinerBuilder.BodySize.Z, 2.2f));
    }
}
