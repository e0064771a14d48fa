using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Particles;
using Quarry.Engine.Rendering;

/// <summary>
/// Builds a craft point: the work space "CraftPoint" with its anvil and sparks, where customers craft, the dust
/// point beside it that stacks the craft's dust, and the money pile of its coins.
/// </summary>
public static class CraftPointBuilder
{
    /// <summary>The ground size (x, z) of the craft and dust pads.</summary>
    public static readonly Vector2 PadSize = new(1.8f, 1.8f);

    /// <summary>Dust items the dust point can hold.</summary>
    public const int DustCapacity = 10;

    /// <summary>Where the dust point's pad sits, relative to the craft pad's centre.</summary>
    public static readonly Vector3 DustOffset = new(2.4f, 0f, 0f);

    /// <summary>Where the money pile sits, relative to the craft pad's centre.</summary>
    public static readonly Vector3 MoneysOffset = new(-2.2f, 0f, 0f);

    /// <summary>Where the anvil stands, relative to the craft pad's centre.</summary>
    public static readonly Vector3 AnvilOffset = new(0f, 0f, 1.3f);

    private static readonly Color _iron = Color.FromHex("#4A4E69");
    private static readonly Color _block = Color.FromHex("#7F5539");
    private static readonly Color _spark = Color.FromHex("#FFD166");

    /// <summary>A craft point with its pad centred at <paramref name="position"/>; its dust point and pile stand at their offsets.</summary>
    public static CraftPoint Build(Transform? parent, Vector3 position)
    {
        var craft = WorkPointBuilder.WorkSpace<CraftPoint>(HumanTemplate.CRAFT_POINT_NAME, parent, position, PadSize);
        WorkPointBuilder.Trigger(craft.GameObject, PadSize);
        WorkPointBuilder.TaskPoint(craft);
        craft._dustPoint = WorkPointBuilder.DustPoint(parent, position + DustOffset, PadSize, DustCapacity);
        WorkPointBuilder.TaskPoint(craft._dustPoint);
        craft._moneys = MoneyPileBuilder.Build(parent, position + MoneysOffset);
        var anvil = BuildAnvil(craft.Transform);
        craft._craftPs = BuildSparks(anvil);
        return craft;
    }

    private static Transform BuildAnvil(Transform point)
    {
        var anvil = ModelParts.Group(point, "Anvil", AnvilOffset).Transform;
        SolidObstacle.On(anvil.GameObject, new Vector2(0.8f, 0.6f));
        ModelParts.Mesh(anvil, "Block", PrimitiveShape.Cylinder, _block, new Vector3(0f, 0.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f));
        ModelParts.Mesh(anvil, "Waist", PrimitiveShape.Cube, _iron, new Vector3(0f, 0.7f, 0f), new Vector3(0.3f, 0.2f, 0.3f));
        ModelParts.Mesh(anvil, "Face", PrimitiveShape.Cube, _iron, new Vector3(0f, 0.88f, 0f), new Vector3(0.8f, 0.18f, 0.4f));
        return anvil;
    }

    private static ParticleEffect BuildSparks(Transform anvil)
    {
        var holder = ModelParts.Group(anvil, "Sparks", new Vector3(0f, 1f, 0f));
        var sparks = ParticleBurst.Add(holder, _spark, count: 14, duration: 0.3f, lifetime: 0.5f, speed: 3f, spread: 60f, startSize: 0.08f, endSize: 0.02f, maxParticles: 64);
        holder.SetActive(false);
        return sparks;
    }
}
