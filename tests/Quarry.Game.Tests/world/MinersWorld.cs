using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.World;

/// <summary>
/// A site holding miners' lines and the collect point they share, as the stage lays them out: released at the
/// origin, driving along +Z to the collect stop, then along +X to the end. The spawners' own timer is set too long
/// to tick, so tests release miners themselves, unless they test the spawner.
/// </summary>
public abstract class MinersWorld : WorldFixture
{
    protected static readonly Vector3[] RouteAlongZThenX = [new(0f, 0f, 3f), new(0f, 0f, 6f), new(6f, 0f, 6f), new(12f, 0f, 6f)];

    protected MinersWorld()
    {
        Setting.MinerParams.SpawnDuration = 1e5f;
        Site = new GameObject("Site").Transform;
        CollectPoint = ScriptedCollectPoint.Build(Site, 2f);
    }

    protected Transform Site { get; }

    protected ScriptedCollectPoint CollectPoint { get; }

    /// <summary>A line under the site released at <paramref name="offset"/> whose route is <paramref name="route"/> (none: <see cref="RouteAlongZThenX"/>) moved by it.</summary>
    protected MinerSpawner Line(IReadOnlyList<Vector3>? route = null, Vector3 offset = default) =>
        MinersOrbitBuilder.Build(Site, offset, (route ?? RouteAlongZThenX).Select(point => point + offset).ToArray());

    /// <summary>One miner released at once on <paramref name="line"/>, at its release point moved by <paramref name="along"/>; it starts next frame.</summary>
    protected static Miner Release(MinerSpawner line, Vector3 along = default)
    {
        var miner = MinerBuilder.Template.Instantiate(line.Transform);
        miner.Transform.LocalPosition = line._spawnPoint.LocalPosition + along;
        return miner.GetComponent<Miner>()!;
    }

    protected static GameObject LastStop(MinerSpawner line) => line.Transform.Parent!.Find("MinersLastStop")!.GameObject;

    protected static void AssertAt(Vector3 expected, Miner miner, float tolerance = 0.05f) =>
        Assert.True(Vector3.Distance(expected, miner.Transform.Position) < tolerance, $"the miner is at {miner.Transform.Position}, expected {expected}");
}
