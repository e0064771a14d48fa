using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>
/// Builds the service counter: the work space "CustomerPoint" whose pad takes the minerals characters carry in
/// and serves from there, its desk with the goods on it, the customer queue lined up on the desk's far side (−z), the
/// parent of the served customers, and the exit "ByePoint" where customers leave.
/// </summary>
public static class CustomerPointBuilder
{
    /// <summary>The pad's ground size (x, z).</summary>
    public static readonly Vector2 PadSize = new(2f, 2f);

    /// <summary>Minerals the counter can hold.</summary>
    public const int StockCapacity = 20;

    /// <summary>Where the desk stands, relative to the pad's centre.</summary>
    public static readonly Vector3 DeskOffset = new(0f, 0f, -1.6f);

    /// <summary>The desk's height: the goods stand on it.</summary>
    public const float DeskHeight = 0.8f;

    /// <summary>
    /// Where the head of the queue stands, relative to the pad's centre. The line's root keeps the world's axes, so
    /// the queue grows along −z, away from the desk, and its customers face +z, towards it.
    /// </summary>
    public static readonly Vector3 QueueOffset = new(0f, 0f, -3f);

    /// <summary>The exit's ground size (x, z).</summary>
    public static readonly Vector2 ExitSize = new(1.6f, 1.6f);

    private static readonly Color _desk = Color.FromHex("#B08150");
    private static readonly Color _top = Color.FromHex("#DDB892");
    private static readonly Color _arch = Color.FromHex("#6D597A");

    /// <summary>The counter with its pad centred at <paramref name="position"/> and its exit at <paramref name="byePosition"/>; returns the counter.</summary>
    public static CustomerPoint Build(Transform? parent, Vector3 position, Vector3 byePosition)
    {
        var workSpace = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.CUSTOMER_POINT_NAME, parent, position, PadSize);
        WorkPointBuilder.TaskPoint(workSpace);
        var counter = WorkPointBuilder.Area<CustomerPoint>(workSpace, PadSize);
        var storage = workSpace.GameObject.AddComponent<ItemStorage>();
        var goods = WorkPointBuilder.Stock(workSpace.GameObject, DeskOffset + new Vector3(0f, DeskHeight, 0f), StockCapacity, ItemType.Mineral);
        storage._itemStock = goods;
        counter._itemStock = goods;
        BuildDesk(workSpace.Transform);
        BuildQueue(parent, position + QueueOffset);
        BuildExit(parent, byePosition);
        return counter;
    }

    private static void BuildDesk(Transform point)
    {
        var desk = ModelParts.Group(point, "Desk", DeskOffset).Transform;
        SolidObstacle.On(desk.GameObject, new Vector2(2.2f, 0.85f));
        ModelParts.Mesh(desk, "Base", PrimitiveShape.Cube, _desk, new Vector3(0f, DeskHeight * 0.5f, 0f), new Vector3(2f, DeskHeight - 0.06f, 0.7f));
        ModelParts.Mesh(desk, "Top", PrimitiveShape.Cube, _top, new Vector3(0f, DeskHeight - 0.03f, 0f), new Vector3(2.2f, 0.06f, 0.85f));
    }

    /// <summary>The queue: a holder at the head's place with the line's root at its origin, so the empty line's reset to the origin keeps it in place.</summary>
    private static void BuildQueue(Transform? parent, Vector3 headPosition)
    {
        var holder = new GameObject("Queue", parent);
        holder.Transform.Position = headPosition;
        var root = new GameObject("CustomersLine", holder.Transform);
        var line = root.AddComponent<CustomersLine>();
        line._template = CustomerBuilder.Template;
        line._sepCustomersParent = new GameObject("Served Customers", parent).Transform;
    }

    private static void BuildExit(Transform? parent, Vector3 position)
    {
        var exit = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.BYE_POINT_NAME, parent, position, ExitSize);
        exit.GameObject.Tag = WorldTags.BYE_POINT;
        WorkPointBuilder.Trigger(exit.GameObject, ExitSize);
        exit.GameObject.AddComponent<ByePoint>();
        var arch = ModelParts.Group(exit.Transform, "Arch", Vector3.Zero).Transform;
        ModelParts.Mesh(arch, "Post Left", PrimitiveShape.Cube, _arch, new Vector3(-0.8f, 1.1f, 0f), new Vector3(0.2f, 2.2f, 0.2f));
        ModelParts.Mesh(arch, "Post Right", PrimitiveShape.Cube, _arch, new Vector3(0.8f, 1.1f, 0f), new Vector3(0.2f, 2.2f, 0.2f));
        ModelParts.Mesh(arch, "Lintel", PrimitiveShape.Cube, _arch, new Vector3(0f, 2.25f, 0f), new Vector3(1.8f, 0.2f, 0.2f));
    }
}
