/*
 * Decides whether two world shapes intersect, choosing the calculation by the kinds of both.
 * Sphere pairs compare centre distance, mixed pairs use the box point closest to the sphere
 * centre, and box pairs look for a separating axis. TriggerWorld.Sweep calls Test last, after its
 * cheaper bounds checks, and relies on the shapes having been refreshed earlier in the step.
 */
using System.Numerics;

namespace Quarry.Engine.Physics;

/// <summary>Exact overlap tests between world shapes; touching counts as overlapping.</summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Added to the absolute axis dot products in BoxBox. When edges are parallel their cross
    /// product vanishes and both sides of that comparison approach zero, where rounding alone could
    /// report a false separation.
    /// </summary>
    private const float Epsilon = 1e-6f;

    public static bool Test(in WorldShape a, in WorldShape b)
    {
        if (a.IsSphere && b.IsSphere)
        {
            // Squared distances avoid a square root; radii 1 and 2 overlap up to a squared
            // distance of 9.
            var r = a.Radius + b.Radius;
            return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
        }

        if (a.IsSphere)
        {
            // BoxSphere needs the box first, and swapping the arguments doesn't change the answer.
            return BoxSphere(b, a);
        }

        return b.IsSphere ? BoxSphere(a, b) : BoxBox(a, b);
    }

    private static bool BoxSphere(in WorldShape box, in WorldShape sphere)
    {
        var local = box.ToBoxFrame(sphere.Center);
        // Clamping leaves a centre inside the box unchanged, giving distance 0 and therefore an
        // overlap.
        var closest = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector3.DistanceSquared(local, closest) <= sphere.Radius * sphere.Radius;
    }

    /// <summary>Separating-axis test over the 15 candidate axes of two oriented boxes, written out so it needs no buffers.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        var (ea, eb) = (a.HalfExtents, b.HalfExtents);
        // rij is the dot product of A's axis i with B's axis j, so rows belong to A and columns to
        // B.
        float r00 = Vector3.Dot(a.AxisX, b.AxisX), r01 = Vector3.Dot(a.AxisX, b.AxisY), r02 = Vector3.Dot(a.AxisX, b.AxisZ);
        float r10 = Vector3.Dot(a.AxisY, b.AxisX), r11 = Vector3.Dot(a.AxisY, b.AxisY), r12 = Vector3.Dot(a.AxisY, b.AxisZ);
        float r20 = Vector3.Dot(a.AxisZ, b.AxisX), r21 = Vector3.Dot(a.AxisZ, b.AxisY), r22 = Vector3.Dot(a.AxisZ, b.AxisZ);
        float q00 = MathF.Abs(r00) + Epsilon, q01 = MathF.Abs(r01) + Epsilon, q02 = MathF.Abs(r02) + Epsilon;
        float q10 = MathF.Abs(r10) + Epsilon, q11 = MathF.Abs(r11) + Epsilon, q12 = MathF.Abs(r12) + Epsilon;
        float q20 = MathF.Abs(r20) + Epsilon, q21 = MathF.Abs(r21) + Epsilon, q22 = MathF.Abs(r22) + Epsilon;
        // The centre offset in A's frame. For aligned boxes with half extents of 0.5, an offset of
        // 1.2 along X exceeds the combined reach of about 1.0, so they are separate.
        var t = a.ToBoxFrame(b.Center);

        // The faces of A, then the faces of B.
        if (MathF.Abs(t.X) > ea.X + (eb.X * q00) + (eb.Y * q01) + (eb.Z * q02)
            || MathF.Abs(t.Y) > ea.Y + (eb.X * q10) + (eb.Y * q11) + (eb.Z * q12)
            || MathF.Abs(t.Z) > ea.Z + (eb.X * q20) + (eb.Y * q21) + (eb.Z * q22)
            || MathF.Abs((t.X * r00) + (t.Y * r10) + (t.Z * r20)) > (ea.X * q00) + (ea.Y * q10) + (ea.Z * q20) + eb.X
            || MathF.Abs((t.X * r01) + (t.Y * r11) + (t.Z * r21)) > (ea.X * q01) + (ea.Y * q11) + (ea.Z * q21) + eb.Y
            || MathF.Abs((t.X * r02) + (t.Y * r12) + (t.Z * r22)) > (ea.X * q02) + (ea.Y * q12) + (ea.Z * q22) + eb.Z)
        {
            // One separating axis is enough to prove that the boxes are apart, so the edge tests
            // are skipped.
            return false;
        }

        // The cross products of an edge of A with an edge of B.
        return !(MathF.Abs((t.Z * r10) - (t.Y * r20)) > (ea.Y * q20) + (ea.Z * q10) + (eb.Y * q02) + (eb.Z * q01)
            || MathF.Abs((t.Z * r11) - (t.Y * r21)) > (ea.Y * q21) + (ea.Z * q11) + (eb.X * q02) + (eb.Z * q00)
            || MathF.Abs((t.Z * r12) - (t.Y * r22)) > (ea.Y * q22) + (ea.Z * q12) + (eb.X * q01) + (eb.Y * q00)
            || MathF.Abs((t.X * r20) - (t.Z * r00)) > (ea.X * q20) + (ea.Z * q00) + (eb.Y * q12) + (eb.Z * q11)
            || MathF.Abs((t.X * r21) - (t.Z * r01)) > (ea.X * q21) + (ea.Z * q01) + (eb.X * q12) + (eb.Z * q10)
            || MathF.Abs((t.X * r22) - (t.Z * r02)) > (ea.X * q22) + (ea.Z * q02) + (eb.X * q11) + (eb.Y * q10)
            || MathF.Abs((t.Y * r00) - (t.X * r10)) > (ea.X * q10) + (ea.Y * q00) + (eb.Y * q22) + (eb.Z * q21)
            || MathF.Abs((t.Y * r01) - (t.X * r11)) > (ea.X * q11) + (ea.Y * q01) + (eb.X * q22) + (eb.Z * q20)
            || MathF.Abs((t.Y * r02) - (t.X * r12)) > (ea.X * q12) + (ea.Y * q02) + (eb.X * q21) + (eb.Y * q20));
    }
}
