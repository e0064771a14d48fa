using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;
using Quarry.Engine.Rendering;

/// <summary>
/// Builds work points from a position and a ground size (x, z): work spaces with their free / in-use pad as
/// the first child, trigger areas, stocks, item storages, trash and dust points. A point's primary area sits on
/// the work space's own object and shares its pad.
/// </summary>
public static class WorkPointBuilder
{
    /// <summary>Height of the trigger volumes, enough to take in a character standing on the pad.</summary>
    public const float TRIGGER_HEIGHT = 2f;

    /// <summary>Gap between a pad's far edge and the stock placed behind it.</summary>
    public const float STOCK_GAP = 0.5f;

    private static readonly Color _free = new(1f, 1f, 1f, 0.75f);
    private static readonly Color _inUse = Color.FromHex("#F4A261");
    private static readonly Color _storage = Color.FromHex("#A8DADC");

    /// <summary>A work space of type <typeparamref name="T"/> on an object named <paramref name="name"/>, with its indicator pad.</summary>
    public static T WorkSpace<T>(string name, Transform? parent, Vector3 position, Vector2 size)
        where T : WorkSpace, new()
    {
        var point = new GameObject(name, parent);
        point.Transform.Position = position;
        Indicator(point.Transform, size);
        return point.AddComponent<T>();
    }

    /// <summary>Puts an area of type <typeparamref name="T"/> with a trigger of the pad's size on the work space's own object; it switches the shared pad.</summary>
    public static T Area<T>(WorkSpace workSpace, Vector2 size)
        where T : WorkArea, new()
    {
        Trigger(workSpace.GameObject, size);
        var area = workSpace.GameObject.AddComponent<T>();
        area._workSpace = workSpace;
        area._isExistSpaceUI = true;
        return area;
    }

    /// <summary>Items in one column of a point's stock: larger stocks stand in rows of short columns.</summary>
    public const int STOCK_COLUMN_HEIGHT = 5;

    /// <summary>A stock of <paramref name="capacity"/> items of kind <paramref name="type"/> on a child of <paramref name="owner"/>, drawn in rows of short columns that never hide the player.</summary>
    public static ItemStock Stock(GameObject owner, Vector3 localPosition, int capacity, ItemType type)
    {
        var holder = ModelParts.Group(owner.Transform, "Stock", localPosition);
        var stock = holder.AddComponent<ItemStock>();
        stock._maxStack = capacity;
        stock._itemType = type;
        stock.ColumnHeight = STOCK_COLUMN_HEIGHT;
        holder.AddComponent<StockReveal>();
        return stock;
    }

    /// <summary>The place just behind a pad of <paramref name="size"/>, where its stock stands.</summary>
    public static Vector3 BehindPad(Vector2 size) => new(0f, 0f, (size.Y * 0.5f) + STOCK_GAP);

    /// <summary>Gives <paramref name="workSpace"/> an item space that hands out up to <paramref name="capacity"/> items of kind <paramref name="type"/>.</summary>
    public static ItemSpace ItemSpace(WorkSpace workSpace, Vector2 size, int capacity, ItemType type)
    {
        var space = Area<ItemSpace>(workSpace, size);
        space._itemStock = Stock(workSpace.GameObject, BehindPad(size), capacity, type);
        return space;
    }

    /// <summary>A storage named <paramref name="name"/> that takes up to <paramref name="capacity"/> items of kind <paramref name="type"/> from characters walking in.</summary>
    public static ItemStorage ItemStorage(string name, Transform? parent, Vector3 position, Vector2 size, int capacity, ItemType type)
    {
        var point = new GameObject(name, parent);
        point.Transform.Position = position;
        Pad(point.Transform, "Floor", size, _storage);
        Trigger(point, size);
        var storage = point.AddComponent<ItemStorage>();
        storage._itemStock = Stock(point, BehindPad(size), capacity, type);
        return storage;
    }

    /// <summary>The trash point: a work space named "TrashPoint" whose area takes one dust item per visit.</summary>
    public static TrashPoint TrashPoint(Transform? parent, Vector3 position, Vector2 size) =>
        Area<TrashPoint>(WorkSpace<WorkSpace>(HumanTemplate.TRASH_POINT_NAME, parent, position, size), size);

    /// <summary>The dust point: a work space named "DustPoint" whose item space stacks up to <paramref name="capacity"/> dust items.</summary>
    public static DustPoint DustPoint(Transform? parent, Vector3 position, Vector2 size, int capacity)
    {
        var dustPoint = WorkSpace<DustPoint>(HumanTemplate.DUST_POINT_NAME, parent, position, size);
        dustPoint._itemSpace = ItemSpace(dustPoint, size, capacity, ItemType.Dust);
        return dustPoint;
    }

    /// <summary>Registers <paramref name="workSpace"/> as a destination of automatic workers and customers.</summary>
    public static TaskPoint TaskPoint(WorkSpace workSpace) => workSpace.GameObject.AddComponent<TaskPoint>();

    private static void Indicator(Transform point, Vector2 size)
    {
        var indicator = ModelParts.Group(point, "Indicator", Vector3.Zero).Transform;
        Pad(indicator, "Free", size, _free);
        Pad(indicator, "InUse", size, _inUse).SetActive(false);
    }

    private static GameObject Pad(Transform parent, string name, Vector2 size, Color color)
    {
        var pad = ModelParts.Group(parent, name, Vector3.Zero);
        ModelParts.Mesh(pad.Transform, "Edge", PrimitiveShape.Cube, color, new Vector3(0f, 0.02f, 0f), new Vector3(size.X, 0.04f, size.Y));
        ModelParts.Mesh(pad.Transform, "Inner", PrimitiveShape.Cube, color.WithAlpha(color.A * 0.5f), new Vector3(0f, 0.03f, 0f), new Vector3(size.X - 0.2f, 0.04f, size.Y - 0.2f));
        return pad;
    }

    /// <summary>A trigger volume of a pad's ground size (x, z) on <paramref name="owner"/>, standing on its origin.</summary>
    public static void Trigger(GameObject owner, Vector2 size)
    {
        var trigger = owner.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(size.X, TRIGGER_HEIGHT, size.Y);
        trigger.Center = new Vector3(0f, TRIGGER_HEIGHT * 0.5f, 0f);
    }
}
