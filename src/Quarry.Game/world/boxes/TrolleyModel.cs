using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>
/// The low-poly trolley the boxes are stacked on: a wooden bed on four wheels with a push handle. Its load anchor
/// sits on top of the bed and holds nothing but the stacked boxes.
/// </summary>
public static class TrolleyModel
{
    /// <summary>The bed's size (x, y, z).</summary>
    public static readonly Vector3 BedSize = new(1.1f, 0.12f, 0.8f);

    /// <summary>Height of the bed's top above the ground.</summary>
    public const float BedTop = 0.5f;

    private const float WheelSize = 0.3f;

    private static readonly Color _wood = Color.FromHex("#B08150");
    private static readonly Color _frame = Color.FromHex("#3D405B");
    private static readonly Color _wheel = Color.FromHex("#1D1D1D");
    private static readonly Color _hub = Color.FromHex("#E9C46A");

    /// <summary>Builds the trolley under <paramref name="parent"/> at <paramref name="localPosition"/>; returns its load anchor.</summary>
    public static Transform Build(Transform parent, Vector3 localPosition)
    {
        var trolley = ModelParts.Group(parent, "Trolley", localPosition).Transform;
        SolidObstacle.On(trolley.GameObject, new Vector2(BedSize.X, BedSize.Z));
        var bedY = BedTop - (BedSize.Y * 0.5f);
        ModelParts.Mesh(trolley, "Bed", PrimitiveShape.Cube, _wood, new Vector3(0f, bedY, 0f), BedSize);
        ModelParts.Mesh(trolley, "Chassis", PrimitiveShape.Cube, _frame, new Vector3(0f, bedY - 0.1f, 0f), new Vector3(BedSize.X - 0.2f, 0.08f, BedSize.Z - 0.2f));
        var halfX = (BedSize.X * 0.5f) - 0.15f;
        var halfZ = (BedSize.Z * 0.5f) + 0.02f;
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -halfX : halfX;
            var z = i < 2 ? -halfZ : halfZ;
            Wheel(trolley, i, new Vector3(x, WheelSize * 0.5f, z));
        }

        var handleX = (BedSize.X * 0.5f) + 0.1f;
        ModelParts.Mesh(trolley, "Handle Post Front", PrimitiveShape.Cylinder, _frame, new Vector3(handleX, BedTop + 0.25f, -0.3f), new Vector3(0.05f, 0.5f, 0.05f));
        ModelParts.Mesh(trolley, "Handle Post Back", PrimitiveShape.Cylinder, _frame, new Vector3(handleX, BedTop + 0.25f, 0.3f), new Vector3(0.05f, 0.5f, 0.05f));
        ModelParts.Mesh(trolley, "Handle Bar", PrimitiveShape.Cylinder, _frame, new Vector3(handleX, BedTop + 0.5f, 0f), new Vector3(0.06f, 0.66f, 0.06f), new Vector3(90f, 0f, 0f));
        return ModelParts.Group(trolley, "Load", new Vector3(0f, BedTop, 0f)).Transform;
    }

    private static void Wheel(Transform trolley, int index, Vector3 position)
    {
        var wheel = ModelParts.Mesh(trolley, "Wheel " + (index + 1), PrimitiveShape.Cylinder, _wheel, position, new Vector3(WheelSize, 0.08f, WheelSize), new Vector3(90f, 0f, 0f));
        ModelParts.Mesh(wheel.Transform, "Hub", PrimitiveShape.Cylinder, _hub, Vector3.Zero, new Vector3(0.4f, 1.2f, 0.4f));
    }
}
