/*
 * Assembles the cart's visuals from primitive meshes and hands back the one part that game code
 * switches on and off. Build places the parts relative to the tub's centre, seats the driver
 * through Driver, and groups the rocks last so their shared parent can be returned. MinerBuilder
 * stores that transform as the miner's load; Miner hides it on start and shows it after a
 * collection. No colliders are added here: MinerBuilder sizes the body collider with its own
 * constants, so a change to the tub's size has to be matched there.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>
/// The low-poly miner's cart: an iron tub on four wheels with a lamp at the front, its driver at the back in a
/// hard hat, and a heap of rocks in the tub (the load, hidden until the miner collects). The front looks along +Z,
/// the way the cart drives.
/// </summary>
public static class MinerCartModel
{
    /// <summary>The tub's outer size.</summary>
    public static readonly Vector3 TubSize = new(0.9f, 0.5f, 1.2f);

    private const float WheelRadius = 0.17f;

    private static readonly Color _iron = Color.FromHex("#7D8A9C");
    private static readonly Color _ironDark = Color.FromHex("#565E66");
    private static readonly Color _hollow = Color.FromHex("#2B2D31");
    private static readonly Color _band = Color.FromHex("#F4A261");
    private static readonly Color _tyre = Color.FromHex("#212529");
    private static readonly Color _lamp = Color.FromHex("#FFD166");
    private static readonly Color _overalls = Color.FromHex("#3A86FF");
    private static readonly Color _skin = Color.FromHex("#E0AC69");
    private static readonly Color _hardHat = Color.FromHex("#FFBE0B");
    private static readonly Color _stone = Color.FromHex("#8D8A86");
    private static readonly Color _stoneDark = Color.FromHex("#6E6A66");
    private static readonly Color _shadow = new(0.1f, 0.1f, 0.12f, 0.35f);

    /// <summary>Builds the cart under <paramref name="root"/>; returns the load, still shown.</summary>
    public static Transform Build(GameObject root)
    {
        var model = ModelParts.Group(root.Transform, "Model", Vector3.Zero).Transform;
        // Height is wheel diameter plus half the tub, less 0.05 so the tub sinks over the wheel
        // tops: 0.34 + 0.25 - 0.05 = 0.54, which puts the tub's floor at 0.29 and its top at 0.79.
        var tubCentre = new Vector3(0f, (WheelRadius * 2f) + (TubSize.Y * 0.5f) - 0.05f, 0f);
        ModelParts.Mesh(model, "Tub", PrimitiveShape.Cube, _iron, tubCentre, TubSize);
        var top = tubCentre + new Vector3(0f, TubSize.Y * 0.5f, 0f);
        // A thin dark slab straddling the tub's top face makes the solid cube look open.
        ModelParts.Mesh(model, "Hollow", PrimitiveShape.Cube, _hollow, top, new Vector3(TubSize.X - 0.1f, 0.02f, TubSize.Z - 0.1f));
        // Runs twice, with side -1 then 1, laying one crosswise and one lengthwise rim bar each
        // time.
        for (var side = -1; side <= 1; side += 2)
        {
            ModelParts.Mesh(model, side < 0 ? "Rim Back" : "Rim Front", PrimitiveShape.Cube, _ironDark, top + new Vector3(0f, 0f, side * TubSize.Z * 0.5f), new Vector3(TubSize.X + 0.08f, 0.08f, 0.08f));
            ModelParts.Mesh(model, side < 0 ? "Rim Left" : "Rim Right", PrimitiveShape.Cube, _ironDark, top + new Vector3(side * TubSize.X * 0.5f, 0f, 0f), new Vector3(0.08f, 0.08f, TubSize.Z + 0.08f));
        }

        // Slightly larger than the tub, so its faces stand 0.01 proud instead of coinciding with
        // the tub's and flickering.
        ModelParts.Mesh(model, "Band", PrimitiveShape.Cube, _band, tubCentre - new Vector3(0f, 0.08f, 0f), new Vector3(TubSize.X + 0.02f, 0.1f, TubSize.Z + 0.02f));
        for (var i = 0; i < 4; i++)
        {
            // Parity picks left or right and the half picks back or front: i = 0 to 3 gives back
            // left, back right, front left, front right.
            var side = i % 2 == 0 ? -1f : 1f;
            var end = i < 2 ? -1f : 1f;
            var place = new Vector3(side * ((TubSize.X * 0.5f) + 0.02f), WheelRadius, end * TubSize.Z * 0.32f);
            // The quarter turn about Z lays the cylinder's axis across the cart, so the Y size of
            // 0.1 sets the tyre's thickness.
            ModelParts.Mesh(model, "Wheel " + (i + 1), PrimitiveShape.Cylinder, _tyre, place, new Vector3(WheelRadius * 2f, 0.1f, WheelRadius * 2f), new Vector3(0f, 0f, 90f));
        }

        ModelParts.Mesh(model, "Lamp", PrimitiveShape.Sphere, _lamp, tubCentre + new Vector3(0f, 0.05f, (TubSize.Z * 0.5f) + 0.04f), new Vector3(0.16f));
        Driver(model, tubCentre + new Vector3(0f, TubSize.Y * 0.5f, -TubSize.Z * 0.3f));
        ModelParts.Mesh(root.Transform, "Shadow", PrimitiveShape.Cube, _shadow, new Vector3(0f, 0.01f, 0f), new Vector3(TubSize.X + 0.2f, 0.01f, TubSize.Z + 0.3f));

        // Sits forward of the tub's middle, at z 0.18, clear of the driver at z -0.36.
        var load = ModelParts.Group(model, "Rocks", tubCentre + new Vector3(0f, TubSize.Y * 0.5f, TubSize.Z * 0.15f)).Transform;
        ModelParts.Mesh(load, "Rock 1", PrimitiveShape.Sphere, _stone, new Vector3(-0.16f, 0f, 0.05f), new Vector3(0.32f, 0.24f, 0.3f));
        ModelParts.Mesh(load, "Rock 2", PrimitiveShape.Sphere, _stoneDark, new Vector3(0.15f, 0.01f, -0.04f), new Vector3(0.3f, 0.22f, 0.3f));
        ModelParts.Mesh(load, "Rock 3", PrimitiveShape.Sphere, _stone, new Vector3(0f, 0.1f, 0.14f), new Vector3(0.26f, 0.22f, 0.26f));
        ModelParts.Mesh(load, "Rock 4", PrimitiveShape.Cube, _stoneDark, new Vector3(0.05f, 0.06f, -0.18f), new Vector3(0.18f), new Vector3(20f, 35f, 10f));
        return load;
    }

    private static void Driver(Transform model, Vector3 seat)
    {
        var driver = ModelParts.Group(model, "Driver", seat).Transform;
        ModelParts.Mesh(driver, "Body", PrimitiveShape.Cube, _overalls, new Vector3(0f, 0.18f, 0f), new Vector3(0.38f, 0.4f, 0.26f));
        var head = ModelParts.Mesh(driver, "Head", PrimitiveShape.Sphere, _skin, new Vector3(0f, 0.55f, 0f), new Vector3(0.3f)).Transform;
        // Parented to the head, so offsets and sizes here are multiples of the head's 0.3 scale:
        // 1.1 comes out 0.33 wide.
        ModelParts.Mesh(head, "Hard Hat", PrimitiveShape.Sphere, _hardHat, new Vector3(0f, 0.3f, 0f), new Vector3(1.1f, 0.6f, 1.1f));
        ModelParts.Mesh(head, "Head Lamp", PrimitiveShape.Sphere, _lamp, new Vector3(0f, 0.35f, 0.5f), new Vector3(0.3f));
    }
}
