using System.Numerics;

namespace Quarry.Engine.Physics;

/// <summary>Exact overlap tests between world shapes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    private const float Epsilon = 1e-6f;

    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (a.IsSphere && b.IsSphere)
        {
            var r = a.Radius + b.Radius;
            return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
        }

        if (a.IsSphere)
        {
            return BoxSphere(b, a);
        }

        return b.IsSphere ? BoxSphere(a, b) : BoxBox(a, b);
    }

    private static bool BoxSphere(in WorldShape box, in WorldShape sphere)
    {
        var local = box.ToBoxFrame(sphere.Center);
        var closest = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector3.DistanceSquared(local, closest) <= sphere.Radius * sphere.Radius;
    }

    /// <summary>Separating-axis test over the 15 candidate axes of two oriented boxes.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        Span<float> extentA = [a.HalfExtents.X, a.HalfExtents.Y, a.HalfExtents.Z];
        Span<float> extentB = [b.HalfExtents.X, b.HalfExtents.Y, b.HalfExtents.Z];
        Span<float> rotation = stackalloc float[9];
        Span<float> absRotation = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                rotation[(i * 3) + j] = Vector3.Dot(axesA[i], axesB[j]);
                absRotation[(i * 3) + j] = MathF.Abs(rotation[(i * 3) + j]) + Epsilon;
            }
        }

        var offset = a.ToBoxFrame(b.Center);
        Span<float> t = [offset.X, offset.Y, offset.Z];

        for (var i = 0; i < 3; i++)
        {
            var rb = (extentB[0] * absRotation[i * 3]) + (extentB[1] * absRotation[(i * 3) + 1]) + (extentB[2] * absRotation[(i * 3) + 2]);
            if (MathF.Abs(t[i]) > extentA[i] + rb)
            {
                return false;
            }
        }

        for (var j = 0; j < 3; j++)
        {
            var ra = (extentA[0] * absRotation[j]) + (extentA[1] * absRotation[3 + j]) + (extentA[2] * absRotation[6 + j]);
            var distance = (t[0] * rotation[j]) + (t[1] * rotation[3 + j]) + (t[2] * rotation[6 + j]);
            if (MathF.Abs(distance) > ra + extentB[j])
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                var ra = (extentA[i1] * absRotation[(i2 * 3) + j]) + (extentA[i2] * absRotation[(i1 * 3) + j]);
                var rb = (extentB[j1] * absRotation[(i * 3) + j2]) + (extentB[j2] * absRotation[(i * 3) + j1]);
                var distance = (t[i2] * rotation[(i1 * 3) + j]) - (t[i1] * rotation[(i2 * 3) + j]);
                if (MathF.Abs(distance) > ra + rb)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
