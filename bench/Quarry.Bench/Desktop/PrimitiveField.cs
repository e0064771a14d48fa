using System.Numerics;
using Quarry.Engine.Rendering;

namespace Quarry.Bench.Desktop;

/// <summary>The same 1,000 mixed primitives for both measured loops: a grid of cubes, cylinders, spheres and capsules.</summary>
public static class PrimitiveField
{
    public const int Count = 1000;

    public static IEnumerable<(PrimitiveShape Shape, Vector3 Position, Color Color)> Items()
    {
        PrimitiveShape[] shapes = [PrimitiveShape.Cube, PrimitiveShape.Cylinder, PrimitiveShape.Sphere, PrimitiveShape.Capsule];
        for (var i = 0; i < Count; i++)
        {
            var x = (i % 25) - 12f;
            var z = (i / 25) * 1.2f;
            var color = new Color(0.3f + (0.7f * (i % 7) / 7f), 0.4f + (0.5f * (i % 5) / 5f), 0.5f + (0.4f * (i % 3) / 3f));
            yield return (shapes[i % shapes.Length], new Vector3(x * 1.1f, 0.5f, z), color);
        }
    }

    /// <summary>Camera placement (engine axes) that sees the whole field.</summary>
    public static readonly Vector3 CameraPosition = new(0f, 18f, -14f);

    public static readonly Vector3 CameraTarget = new(0f, 0f, 20f);
}
