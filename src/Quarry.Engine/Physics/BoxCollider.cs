using System.Numerics;

namespace Quarry.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            InvalidateShape();
        }
    }

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            InvalidateShape();
        }
    }

    internal override WorldShape ComputeWorldShape()
    {
        var m = Transform.LocalToWorld;
        var center = Vector3.Transform(Center, m);
        var (axisX, scaleX) = Axis(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX);
        var (axisY, scaleY) = Axis(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY);
        var (axisZ, scaleZ) = Axis(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ);
        var half = Vector3.Abs(Size) * 0.5f * new Vector3(scaleX, scaleY, scaleZ);
        return WorldShape.Box(center, axisX, axisY, axisZ, half);
    }

    /// <summary>A row of the world matrix split into its unit direction and its length (the scale along it).</summary>
    private static (Vector3 Axis, float Scale) Axis(Vector3 row, Vector3 fallback)
    {
        var length = row.Length();
        return length > 1e-12f ? (row / length, length) : (fallback, 0f);
    }
}
