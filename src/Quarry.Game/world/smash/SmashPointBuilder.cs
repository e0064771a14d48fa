using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>
/// Builds the smash point: the work space "SmashPoint" whose pad takes the stones characters carry in, its
/// crusher, the mineral point "MineralPoint" beside it that hands out the minerals, and its money pile.
/// </summary>
public static class SmashPointBuilder
{
    /// <summary>The ground size (x, z) of the smash and mineral pads.</summary>
    public static readonly Vector2 PadSize = new(2f, 2f);

    /// <summary>Stones the smash point can hold.</summary>
    public const int StoneCapacity = 20;

    /// <summary>Minerals the mineral point can hold.</summary>
    public const int MineralCapacity = 20;

    /// <summary>Where the mineral point's pad sits, relative to the smash pad's centre.</summary>
    public static readonly Vector3 MineralOffset = new(3.2f, 0f, 0f);

    /// <summary>Where the money pile sits, relative to the smash pad's centre.</summary>
    public static readonly Vector3 MoneysOffset = new(-2.4f, 0f, 0f);

    /// <summary>Where the crusher stands, relative to the smash pad's centre: between the stones and the minerals.</summary>
    public static readonly Vector3 CrusherOffset = new(1.6f, 0f, 2.2f);

    private static readonly Color _body = Color.FromHex("#E76F51");
    private static readonly Color _dark = Color.FromHex("#3D405B");
    private static readonly Color _steel = Color.FromHex("#A8B3BD");

    /// <summary>The smash point with its pad centred at <paramref name="position"/>; its mineral point and pile stand at their offsets.</summary>
    public static SmashPoint Build(Transform? parent, Vector3 position)
    {
        var workSpace = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.SMASH_POINT_NAME, parent, position, PadSize);
        WorkPointBuilder.TaskPoint(workSpace);
        var smash = WorkPointBuilder.Area<SmashPoint>(workSpace, PadSize);
        var storage = workSpace.GameObject.AddComponent<ItemStorage>();
        storage._itemStock = WorkPointBuilder.Stock(workSpace.GameObject, WorkPointBuilder.BehindPad(PadSize), StoneCapacity, ItemType.Stone);
        smash._itemStorage = storage;
        smash._mineralPoint = BuildMineralPoint(parent, position + MineralOffset);
        smash._moneys = MoneyPileBuilder.Build(parent, position + MoneysOffset);
        BuildCrusher(workSpace.GameObject, smash);
        return smash;
    }

    private static MineralPoint BuildMineralPoint(Transform? parent, Vector3 position)
    {
        var workSpace = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.MINERAL_POINT_NAME, parent, position, PadSize);
        WorkPointBuilder.TaskPoint(workSpace);
        var space = WorkPointBuilder.ItemSpace(workSpace, PadSize, MineralCapacity, ItemType.Mineral);
        var mineralPoint = workSpace.GameObject.AddComponent<MineralPoint>();
        mineralPoint._workSpace = workSpace;
        mineralPoint._itemSpace = space;
        return mineralPoint;
    }

    private static void BuildCrusher(GameObject owner, SmashPoint smash)
    {
        var crusher = ModelParts.Group(owner.Transform, "Crusher", CrusherOffset).Transform;
        SolidObstacle.On(crusher.GameObject, new Vector2(1.6f, 1.2f));
        ModelParts.Mesh(crusher, "Body", PrimitiveShape.Cube, _body, new Vector3(0f, 0.6f, 0f), new Vector3(1.6f, 1.2f, 1.2f));
        ModelParts.Mesh(crusher, "Hopper", PrimitiveShape.Cube, _dark, new Vector3(0f, 1.35f, 0f), new Vector3(1.2f, 0.3f, 0.9f));
        ModelParts.Mesh(crusher, "Chute", PrimitiveShape.Cube, _dark, new Vector3(0.95f, 0.35f, 0f), new Vector3(0.4f, 0.15f, 0.6f), new Vector3(0f, 0f, -20f));
        var hammer = ModelParts.Group(crusher, "Hammer", new Vector3(0f, 1.8f, 0f)).Transform;
        ModelParts.Mesh(hammer, "Rod", PrimitiveShape.Cylinder, _steel, new Vector3(0f, 0.35f, 0f), new Vector3(0.14f, 0.7f, 0.14f));
        ModelParts.Mesh(hammer, "Head", PrimitiveShape.Cube, _steel, Vector3.Zero, new Vector3(0.7f, 0.3f, 0.5f));

        var motion = owner.AddComponent<MachineMotion>();
        motion._part = hammer;
        motion._machine = smash;
        motion._bob = 0.35f;
    }
}
