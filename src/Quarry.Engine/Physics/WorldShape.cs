using System.Numerics;

namespace Quarry.Engine.Physics;

/// <summary>
/// A collider's volume in world space: an oriented box (centre, three unit axes, half extents) or a sphere
/// (centre, radius), with its axis-aligned bounds for the broad phase.
/// </summary>
internal struct WorldShape
{
    public bool IsSphere;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;
    public float Radius;
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Box(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents)
    {
        var reach = new Vector3(
            (MathF.Abs(axisX.X) * halfExtents.X) + (MathF.Abs(axisY.X) * halfExtents.Y) + (MathF.Abs(axisZ.X) * halfExtents.Z),
            (MathF.Abs(axisX.Y) * halfExtents.X) + (MathF.Abs(axisY.Y) * halfExtents.Y) + (MathF.Abs(axisZ.Y) * halfExtents.Z),
            (MathF.Abs(axisX.Z) * halfExtents.X) + (MathF.Abs(axisY.Z) * halfExtents.Y) + (MathF.Abs(axisZ.Z) * halfExtents.Z));
        return new WorldShape
        {
            Center = center,
            AxisX = axisX,
            AxisY = axisY,
            AxisZ = axisZ,
            HalfExtents = halfExtents,
            Min = center - reach,
            Max = center + reach,
        };
    }

    public static WorldShape Sphere(Vector3 center, float radius)
    {
        var reach = new Vector3(radius);
        return new WorldShape { IsSphere = true, Center = center, Radius = radius, Min = center - reach, Max = center + reach };
    }

    /// <summary>A world point in the box's own frame (box centre at the origin, its axes as X, Y, Z).</summary>
    public readonly Vector3 ToBoxFrame(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }
}
