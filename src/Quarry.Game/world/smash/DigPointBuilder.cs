using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>
/// Builds the dig point: the producer object "Digger" (the <see cref="ItemLab"/> and its drill rig) holding the
/// work space "DigPoint", whose item space hands the dug stones to characters standing on its pad.
/// </summary>
public static class DigPointBuilder
{
    /// <summary>The pad's ground size (x, z).</summary>
    public static readonly Vector2 PadSize = new(2f, 2f);

    /// <summary>Stones the dig point holds before an upgrade.</summary>
    public const int StockCapacity = 10;

    /// <summary>Where the drill rig stands, relative to the pad's centre: behind the stock.</summary>
    public static readonly Vector3 RigOffset = new(0f, 0f, 2.6f);

    private static readonly Color _rock = Color.FromHex("#7A6F66");
    private static readonly Color _frame = Color.FromHex("#E9C46A");
    private static readonly Color _steel = Color.FromHex("#A8B3BD");

    /// <summary>The dig point with its pad centred at <paramref name="position"/>; returns its producer.</summary>
    public static ItemLab Build(Transform? parent, Vector3 position)
    {
        var digger = new GameObject("Digger", parent);
        digger.Transform.Position = position;
        var digPoint = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.DIG_POINT_NAME, digger.Transform, position, PadSize);
        var space = WorkPointBuilder.ItemSpace(digPoint, PadSize, StockCapacity, ItemType.Stone);
        WorkPointBuilder.TaskPoint(digPoint);

        var lab = digger.AddComponent<ItemLab>();
        lab._space = space;
        BuildRig(digger, lab);
        return lab;
    }

    private static void BuildRig(GameObject digger, ItemLab lab)
    {
        var rig = ModelParts.Group(digger.Transform, "Rig", RigOffset).Transform;
        SolidObstacle.On(rig.GameObject, new Vector2(1.8f, 1.4f));
        ModelParts.Mesh(rig, "Rock", PrimitiveShape.Sphere, _rock, new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.8f, 1.4f));
        ModelParts.Mesh(rig, "Post Left", PrimitiveShape.Cube, _frame, new Vector3(-0.7f, 1.2f, 0f), new Vector3(0.15f, 2.4f, 0.15f));
        ModelParts.Mesh(rig, "Post Right", PrimitiveShape.Cube, _frame, new Vector3(0.7f, 1.2f, 0f), new Vector3(0.15f, 2.4f, 0.15f));
        ModelParts.Mesh(rig, "Beam", PrimitiveShape.Cube, _frame, new Vector3(0f, 2.4f, 0f), new Vector3(1.6f, 0.18f, 0.18f));
        var drill = ModelParts.Group(rig, "Drill", new Vector3(0f, 1.4f, 0f)).Transform;
        ModelParts.Mesh(drill, "Shaft", PrimitiveShape.Cylinder, _steel, new Vector3(0f, 0.3f, 0f), new Vector3(0.18f, 0.9f, 0.18f));
        ModelParts.Mesh(drill, "Bit", PrimitiveShape.Cube, _steel, new Vector3(0f, -0.3f, 0f), new Vector3(0.28f, 0.35f, 0.28f), new Vector3(0f, 45f, 0f));

        var motion = digger.AddComponent<MachineMotion>();
        motion._part = drill;
        motion._machine = lab;
        motion._bob = 0.3f;
        motion._spin = 540f;
    }
}
