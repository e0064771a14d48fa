using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>
/// The visible route of the miners: a gravel bed with two rails and sleepers along each leg, a yellow line across
/// the track at the collect stop, and a mine mouth over the end of the route. Built in world space.
/// </summary>
public static class MinersRouteModel
{
    /// <summary>Width of the gravel bed.</summary>
    public const float BedWidth = 1.3f;

    /// <summary>Distance between the two rails.</summary>
    public const float Gauge = 0.7f;

    /// <summary>Distance between two sleepers along a leg.</summary>
    public const float SleeperSpacing = 0.8f;

    private static readonly Color _bed = Color.FromHex("#A89F91");
    private static readonly Color _rail = Color.FromHex("#6C757D");
    private static readonly Color _sleeper = Color.FromHex("#7F5539");
    private static readonly Color _stopLine = Color.FromHex("#FFBE0B");
    private static readonly Color _rockFace = Color.FromHex("#6E6A66");
    private static readonly Color _mouth = Color.FromHex("#1B1B1E");
    private static readonly Color _beam = Color.FromHex("#9C6644");

    /// <summary>Builds the track through <paramref name="points"/> (release point first, then the route) under <paramref name="parent"/>.</summary>
    public static void Build(Transform parent, IReadOnlyList<Vector3> points, int collectStop)
    {
        var track = ModelParts.Group(parent, "Track", Vector3.Zero).Transform;
        for (var i = 1; i < points.Count; i++)
        {
            Leg(track, "Leg " + i, points[i - 1], points[i]);
        }

        if (collectStop < points.Count)
        {
            var line = ModelParts.Mesh(track, "Collect Stop Line", PrimitiveShape.Cube, _stopLine, points[collectStop] + new Vector3(0f, 0.05f, 0f), new Vector3(BedWidth + 0.3f, 0.03f, 0.16f));
            line.Transform.Forward = Heading(points[collectStop - 1], points[collectStop]);
        }

        MineMouth(track, points[^1], Heading(points[^2], points[^1]));
    }

    private static void Leg(Transform track, string name, Vector3 from, Vector3 to)
    {
        var along = to - from;
        along.Y = 0f;
        var length = along.Length();
        if (length < 1e-3f)
        {
            return;
        }

        var leg = ModelParts.Group(track, name, (from + to) * 0.5f).Transform;
        leg.Forward = along;
        ModelParts.Mesh(leg, "Bed", PrimitiveShape.Cube, _bed, new Vector3(0f, 0.01f, 0f), new Vector3(BedWidth, 0.02f, length));
        for (var side = -1; side <= 1; side += 2)
        {
            ModelParts.Mesh(leg, side < 0 ? "Rail Left" : "Rail Right", PrimitiveShape.Cube, _rail, new Vector3(side * Gauge * 0.5f, 0.06f, 0f), new Vector3(0.06f, 0.06f, length));
        }

        var sleepers = Math.Max(1, (int)(length / SleeperSpacing));
        for (var i = 0; i < sleepers; i++)
        {
            var z = ((i + 0.5f) * length / sleepers) - (length * 0.5f);
            ModelParts.Mesh(leg, "Sleeper " + (i + 1), PrimitiveShape.Cube, _sleeper, new Vector3(0f, 0.03f, z), new Vector3(Gauge + 0.3f, 0.04f, 0.14f));
        }
    }

    private static void MineMouth(Transform track, Vector3 end, Vector3 heading)
    {
        var mouth = ModelParts.Group(track, "Mine Mouth", end).Transform;
        mouth.Forward = heading;
        ModelParts.Mesh(mouth, "Rock Face", PrimitiveShape.Cube, _rockFace, new Vector3(0f, 1.1f, 0.9f), new Vector3(3.2f, 2.2f, 0.6f));
        ModelParts.Mesh(mouth, "Opening", PrimitiveShape.Cube, _mouth, new Vector3(0f, 0.8f, 0.58f), new Vector3(1.5f, 1.6f, 0.06f));
        ModelParts.Mesh(mouth, "Post Left", PrimitiveShape.Cube, _beam, new Vector3(-0.82f, 0.85f, 0.52f), new Vector3(0.16f, 1.7f, 0.16f));
        ModelParts.Mesh(mouth, "Post Right", PrimitiveShape.Cube, _beam, new Vector3(0.82f, 0.85f, 0.52f), new Vector3(0.16f, 1.7f, 0.16f));
        ModelParts.Mesh(mouth, "Lintel", PrimitiveShape.Cube, _beam, new Vector3(0f, 1.7f, 0.52f), new Vector3(1.8f, 0.18f, 0.18f));
    }

    /// <summary>The ground direction from <paramref name="from"/> to <paramref name="to"/>; straight ahead (+Z) when they meet.</summary>
    private static Vector3 Heading(Vector3 from, Vector3 to)
    {
        var along = to - from;
        along.Y = 0f;
        return along.LengthSquared() < 1e-6f ? Vector3.UnitZ : along;
    }
}
