using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;
using Quarry.Engine.Rendering;

/// <summary>
/// Builds a money pile: an object named "Moneys" whose bundles (the "Money" item model) stack on its origin and
/// behind it, a trigger volume over the whole pile that the player walks into, and a mat on the ground beside
/// it so an empty pile's place can be seen. The pile's back axis is its -Z.
/// </summary>
public static class MoneyPileBuilder
{
    /// <summary>Name of the pile's object.</summary>
    public const string Name = "Moneys";

    /// <summary>The trigger's ground size (x, z); it covers both columns of bundles.</summary>
    public static readonly Vector2 TriggerSize = new(1.4f, 2.1f);

    /// <summary>Height of the trigger volume.</summary>
    public const float TriggerHeight = 2f;

    private static readonly Color _mat = Color.FromHex("#2D6A4F").WithAlpha(0.6f);

    /// <summary>A pile under <paramref name="parent"/> (none: a scene root) with its first column at <paramref name="position"/>, facing <paramref name="yawDegrees"/>.</summary>
    public static Moneys Build(Transform? parent, Vector3 position, float yawDegrees = 0f)
    {
        var holder = new GameObject("Money Pile", parent);
        holder.Transform.Position = position;
        holder.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        var centre = new Vector3(0f, 0f, -Moneys.ColumnGap * 0.5f);
        ModelParts.Mesh(holder.Transform, "Mat", PrimitiveShape.Cube, _mat, centre + new Vector3(0f, 0.01f, 0f), new Vector3(TriggerSize.X, 0.02f, TriggerSize.Y));

        var pile = new GameObject(Name, holder.Transform);
        var trigger = pile.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(TriggerSize.X, TriggerHeight, TriggerSize.Y);
        trigger.Center = centre + new Vector3(0f, TriggerHeight * 0.5f, 0f);
        var moneys = pile.AddComponent<Moneys>();
        moneys._template = ItemModels.Find(ItemModels.MONEY);
        return moneys;
    }
}
