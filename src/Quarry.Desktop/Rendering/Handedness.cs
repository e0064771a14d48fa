using System.Numerics;

namespace Quarry.Desktop.Rendering;

/// <summary>
/// The engine's world is left-handed (+Z forward), OpenGL's is right-handed. Mirroring the Z axis maps one
/// onto the other; every position, direction and placement matrix sent to the GPU goes through here.
/// </summary>
public static class Handedness
{
    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static Quaternion ToGl(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>
    /// Conjugates a placement (row-vector) matrix by the Z mirror: every entry with exactly one index on the
    /// Z row or column changes sign. The built-in meshes are symmetric in Z, so they keep their own vertices.
    /// </summary>
    public static Matrix4x4 ToGl(in Matrix4x4 m)
    {
        var r = m;
        r.M13 = -m.M13;
        r.M23 = -m.M23;
        r.M43 = -m.M43;
        r.M31 = -m.M31;
        r.M32 = -m.M32;
        r.M34 = -m.M34;
        return r;
    }
}
