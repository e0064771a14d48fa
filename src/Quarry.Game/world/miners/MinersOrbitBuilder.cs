using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;
using Quarry.Engine.Rendering;

/// <summary>
/// Builds the miners' line under a parent: the spawner object carrying the route (the miners' parent), the route's
/// points, the release point, the parking area (inactive), the last stop over the route's end and the visible
/// track. Everything stands at the world positions given. A miner looks for its collect point, the object named
/// "CollectPoint", below <c>parent</c>, its great-grandparent, so the collect point must be built under
/// <c>parent</c> too, beside route point 1, where the miners wait.
/// </summary>
public static class MinersOrbitBuilder
{
    /// <summary>Name of the line's root object, the miners' grandparent.</summary>
    public const string Name = "Miners";

    /// <summary>The last stop's trigger size; its centre is half its height above the route's end.</summary>
    public static readonly Vector3 LastStopSize = new(1.2f, 1.5f, 1.2f);

    private static readonly Color _parking = Color.FromHex("#495057").WithAlpha(0.7f);

    /// <summary>
    /// The line under <paramref name="parent"/>: miners are released at <paramref name="spawnPosition"/> and drive
    /// through <paramref name="waypoints"/> (world positions, in driving order; point 1 is the collect stop, the
    /// last point the end); returns the spawner.
    /// </summary>
    public static MinerSpawner Build(Transform parent, Vector3 spawnPosition, IReadOnlyList<Vector3> waypoints)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (waypoints.Count < 1)
        {
            throw new ArgumentException("A miners' route needs at least one point.", nameof(waypoints));
        }

        var root = new GameObject(Name, parent);
        root.Transform.Position = Vector3.Zero;
        root.Transform.Rotation = Quaternion.Identity;

        var route = ModelParts.Group(root.Transform, "Route", Vector3.Zero).Transform;
        var orbitPoints = new List<Transform>(waypoints.Count);
        for (var i = 0; i < waypoints.Count; i++)
        {
            orbitPoints.Add(ModelParts.Group(route, "Point " + i, waypoints[i]).Transform);
        }

        var spawnPoint = ModelParts.Group(root.Transform, "SpawnPoint", spawnPosition).Transform;
        var parkingArea = ModelParts.Group(root.Transform, "ParkingArea", spawnPosition);
        ModelParts.Mesh(parkingArea.Transform, "Lot", PrimitiveShape.Cube, _parking, new Vector3(0f, 0.005f, 0f), new Vector3(3f, 0.01f, 2.2f));
        parkingArea.SetActive(false);

        LastStop(root.Transform, waypoints[^1]);
        var track = new List<Vector3>(waypoints.Count + 1) { spawnPosition };
        track.AddRange(waypoints);
        MinersRouteModel.Build(root.Transform, track, Miner.COLLECT_ORBIT_INDEX);

        var line = new GameObject("MinerSpawner", root.Transform);
        line.AddComponent<MinersOrbit>()._orbit.AddRange(orbitPoints);
        var spawner = line.AddComponent<MinerSpawner>();
        spawner._template = MinerBuilder.Template;
        spawner._spawnPoint = spawnPoint;
        spawner._parkingArea = parkingArea.Transform;
        return spawner;
    }

    private static void LastStop(Transform root, Vector3 end)
    {
        var stop = new GameObject("MinersLastStop", root);
        stop.Transform.Position = end;
        var trigger = stop.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = LastStopSize;
        trigger.Center = new Vector3(0f, LastStopSize.Y * 0.5f, 0f);
        stop.AddComponent<MinersLastStop>();
    }
}
