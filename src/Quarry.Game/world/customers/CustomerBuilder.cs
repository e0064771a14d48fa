using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>The customer template: a character tagged "Customer" with a small stack for what it buys and a hidden ingot in its hands.</summary>
public static class CustomerBuilder
{
    /// <summary>Items a customer's stack can carry.</summary>
    public const int StackCapacity = 2;

    /// <summary>Where the ingot is held: in front of the chest (the face looks along −Z).</summary>
    public static readonly Vector3 IngotRest = new(0f, 1.0f, -0.42f);

    private static readonly Color _gold = Color.FromHex("#FFD166");

    /// <summary>The one customer template the queues create customers from.</summary>
    public static Template Template { get; } = new("Customer", Compose);

    private static void Compose(GameObject root)
    {
        var customer = CharacterBuilder.Compose<Customer>(root, WorldTags.CUSTOMER, CharacterLook.Customer, StackCapacity, ItemType.Any);
        var ingot = ModelParts.Mesh(root.Transform, "Ingot", PrimitiveShape.Cube, _gold, IngotRest, new Vector3(0.42f, 0.16f, 0.22f));
        ingot.SetActive(false);
        customer._ingot = ingot;
    }
}
