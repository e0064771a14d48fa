/*
 * Finds the distance at which a ray enters a world-space sphere or oriented box. Test picks the
 * routine by shape kind, and the box routine narrows one enter/exit interval through up to three
 * Slab calls. Directions must be unit length, which TriggerWorld.Raycast ensures before calling;
 * distance is 0 on a miss.
 */
using System.Numerics;
using Quarry.Engine.Rendering;

namespace Quarry.Engine.Physics;

/// <summary>Where a ray enters a world shape. A ray that starts inside a shape does not hit it.</summary>
internal static class RayIntersection
{
    public static bool Test(in WorldShape shape, Ray ray, out float distance) =>
        shape.IsSphere ? Sphere(shape, ray, out distance) : Box(shape, ray, out distance);

    private static bool Sphere(in WorldShape sphere, Ray ray, out float distance)
    {
        distance = 0;
        var toOrigin = ray.Origin - sphere.Center;
        var c = toOrigin.LengthSquared() - (sphere.Radius * sphere.Radius);
        if (c <= 0)
        {
            return false;
        }

        var b = Vector3.Dot(toOrigin, ray.Direction);
        // A unit direction reduces the quadratic to t² + 2bt + c = 0. Aimed at the centre from 5
        // units away with radius 1: b = -5, c = 24, discriminant 1, distance 5 - 1 = 4.
        var discriminant = (b * b) - c;
        if (b > 0 || discriminant < 0)
        {
            return false;
        }

        distance = -b - MathF.Sqrt(discriminant);
        return true;
    }

    /// <summary>Slab test in the box's own frame.</summary>
    private static bool Box(in WorldShape box, Ray ray, out float distance)
    {
        distance = 0;
        var origin = box.ToBoxFrame(ray.Origin);
        var direction = new Vector3(Vector3.Dot(ray.Direction, box.AxisX), Vector3.Dot(ray.Direction, box.AxisY), Vector3.Dot(ray.Direction, box.AxisZ));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        if (!Slab(origin.X, direction.X, box.HalfExtents.X, ref enter, ref exit)
            || !Slab(origin.Y, direction.Y, box.HalfExtents.Y, ref enter, ref exit)
            || !Slab(origin.Z, direction.Z, box.HalfExtents.Z, ref enter, ref exit))
        {
            return false;
        }

        // A non-positive enter means the origin is inside or on the box, or the box lies behind
        // it.
        if (enter <= 0 || enter > exit)
        {
            return false;
        }

        distance = enter;
        return true;
    }

    private static bool Slab(float origin, float direction, float half, ref float enter, ref float exit)
    {
        // A ray parallel to the faces never crosses them, so it must already lie between them;
        // this also avoids dividing by zero.
        if (MathF.Abs(direction) < 1e-9f)
        {
            return origin >= -half && origin <= half;
        }

        var t1 = (-half - origin) / direction;
        var t2 = (half - origin) / direction;
        if (t1 > t2)
        {
            (t1, t2) = (t2, t1);
        }

        enter = MathF.Max(enter, t1);
        exit = MathF.Min(exit, t2);
        return true;
    }
}
