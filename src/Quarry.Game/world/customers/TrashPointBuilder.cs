using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>Builds the trash point: the work space "TrashPoint" whose pad takes one dust item per visit, with its bin.</summary>
public static class TrashPointBuilder
{
    /// <summary>The pad's ground size (x, z).</summary>
    public static readonly Vector2 PadSize = new(1.6f, 1.6f);

    private static readonly Color _bin = Color.FromHex("#52796F");
    private static readonly Color _lid = Color.FromHex("#354F52");

    /// <summary>The trash point with its pad centred at <paramref name="position"/>.</summary>
    public static TrashPoint Build(Transform? parent, Vector3 position)
    {
        var trash = WorkPointBuilder.TrashPoint(parent, position, PadSize);
        WorkPointBuilder.TaskPoint(trash.WorkSpace);
        var bin = ModelParts.Group(trash.Transform, "Bin", WorkPointBuilder.BehindPad(PadSize)).Transform;
        ModelParts.Mesh(bin, "Can", PrimitiveShape.Cylinder, _bin, new Vector3(0f, 0.45f, 0f), new Vector3(0.8f, 0.9f, 0.8f));
        ModelParts.Mesh(bin, "Lid", PrimitiveShape.Cylinder, _lid, new Vector3(0f, 0.95f, 0f), new Vector3(0.9f, 0.1f, 0.9f));
        return trash;
    }
}
