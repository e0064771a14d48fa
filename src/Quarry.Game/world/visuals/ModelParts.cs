using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>Builds the low-poly models of the world out of the engine's built-in meshes.</summary>
public static class ModelParts
{
    /// <summary>A coloured mesh under <paramref name="parent"/> at a local placement.</summary>
    public static GameObject Mesh(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 scale, Vector3 eulerDegrees = default)
    {
        var part = Group(parent, name, position, eulerDegrees);
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return part;
    }

    /// <summary>An empty object under <paramref name="parent"/> that groups or pivots other parts.</summary>
    public static GameObject Group(Transform parent, string name, Vector3 position, Vector3 eulerDegrees = default)
    {
        var group = new GameObject(name, parent);
        group.Transform.LocalPosition = position;
        group.Transform.LocalEulerAngles = eulerDegrees;
        return group;
    }
}
