/*
 * Supplies the visible models for stocked items by looking up a name in a fixed table. Each table
 * entry pairs a name with a build method, which puts the kind's mark on a root object and then
 * hangs coloured primitive meshes under it. ItemStock asks for the template named by its current
 * tuning entry, instantiates it under itself and stacks the copies by that entry's vertical
 * offset. The colours are declared above the table because static fields initialise in textual
 * order, so they are set before any template is created.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Rendering;

/// <summary>
/// The item model templates named by the tuning's item entries ("Stone", "Mineral", "Money", "Dust", "Box").
/// Each model stands on its origin, so a stock's column starts at the stock's origin. A box holds its rocks at
/// child 0 of child 0. Each model's root carries its <see cref="Item"/> mark (a stone's is <see cref="ItemStone"/>),
/// and a mineral's also <see cref="Mineral"/>.
/// </summary>
public static class ItemModels
{
    /// <summary>
    /// These strings must equal the template names in the tuning's item entries. With a mismatch a
    /// stock still counts the item but places no model for it.
    /// </summary>
    public const string STONE = "Stone";
    public const string MINERAL = "Mineral";
    public const string MONEY = "Money";
    public const string DUST = "Dust";
    public const string BOX = "Box";

    private static readonly Color _stone = Color.FromHex("#8D8A86");
    private static readonly Color _stoneDark = Color.FromHex("#6E6A66");
    private static readonly Color _mineral = Color.FromHex("#4CC9F0");
    private static readonly Color _mineralDeep = Color.FromHex("#7209B7");
    private static readonly Color _bill = Color.FromHex("#52B788");
    private static readonly Color _band = Color.FromHex("#F1FAEE");
    private static readonly Color _dust = Color.FromHex("#A68A64");
    private static readonly Color _wood = Color.FromHex("#B08150");
    private static readonly Color _woodDark = Color.FromHex("#7F5539");

    /// <summary>
    /// Ordinal comparison makes names case-sensitive, so "stone" does not find "Stone". A new model
    /// needs an entry here both to be found and to appear in Names.
    /// </summary>
    private static readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal)
    {
        [STONE] = new Template(STONE, BuildStone),
        [MINERAL] = new Template(MINERAL, BuildMineral),
        [MONEY] = new Template(MONEY, BuildMoney),
        [DUST] = new Template(DUST, BuildDust),
        [BOX] = new Template(BOX, BuildBox),
    };

    /// <summary>Every model's name, for the tuning's check.</summary>
    public static IReadOnlyCollection<string> Names => _templates.Keys;

    /// <summary>The template of that name; none, with an error line, for a name no model has.</summary>
    public static Template? Find(string name)
    {
        if (_templates.TryGetValue(name, out var template))
        {
            return template;
        }

        // A miss does not throw: ItemStock skips placing the model after its count has already
        // risen, and this error is logged again at each further attempt.
        Log.Error($"No item model is named \"{name}\"");
        return null;
    }

    private static void BuildStone(GameObject root)
    {
        // No Mark call is needed, since ItemStone is itself an Item and sets its own kind in
        // Awake.
        root.AddComponent<ItemStone>();
        // The centre height, 0.11, is half the 0.22 height, so the rock rests on the origin before
        // its tilt.
        ModelParts.Mesh(root.Transform, "Rock", PrimitiveShape.Sphere, _stone, new Vector3(0f, 0.11f, 0f), new Vector3(0.42f, 0.22f, 0.34f), new Vector3(0f, 25f, 8f));
        ModelParts.Mesh(root.Transform, "Chip", PrimitiveShape.Cube, _stoneDark, new Vector3(0.1f, 0.13f, 0.04f), new Vector3(0.16f, 0.14f, 0.16f), new Vector3(15f, 40f, 20f));
    }

    private static void BuildMineral(GameObject root)
    {
        Mark(root, ItemType.Mineral);
        root.AddComponent<Mineral>();
        ModelParts.Mesh(root.Transform, "Crystal", PrimitiveShape.Cube, _mineral, new Vector3(0f, 0.15f, 0f), new Vector3(0.16f, 0.28f, 0.16f), new Vector3(0f, 45f, 8f));
        ModelParts.Mesh(root.Transform, "Shard", PrimitiveShape.Cube, _mineralDeep, new Vector3(0.12f, 0.1f, 0f), new Vector3(0.1f, 0.18f, 0.1f), new Vector3(0f, 45f, -25f));
        ModelParts.Mesh(root.Transform, "Splinter", PrimitiveShape.Cube, _mineral, new Vector3(-0.11f, 0.08f, 0.03f), new Vector3(0.08f, 0.14f, 0.08f), new Vector3(0f, 30f, 30f));
    }

    private static void BuildMoney(GameObject root)
    {
        Mark(root, ItemType.Money);
        ModelParts.Mesh(root.Transform, "Bills", PrimitiveShape.Cube, _bill, new Vector3(0f, 0.05f, 0f), new Vector3(0.44f, 0.1f, 0.24f));
        // Slightly taller and deeper than the bills (0.11 against 0.1, 0.25 against 0.24), so the
        // band's faces stand 0.005 proud instead of coinciding with theirs.
        ModelParts.Mesh(root.Transform, "Band", PrimitiveShape.Cube, _band, new Vector3(0f, 0.05f, 0f), new Vector3(0.08f, 0.11f, 0.25f));
    }

    private static void BuildDust(GameObject root)
    {
        Mark(root, ItemType.Dust);
        ModelParts.Mesh(root.Transform, "Heap", PrimitiveShape.Sphere, _dust, new Vector3(0f, 0.08f, 0f), new Vector3(0.36f, 0.16f, 0.36f));
        ModelParts.Mesh(root.Transform, "Lump", PrimitiveShape.Sphere, _dust, new Vector3(0.06f, 0.14f, 0.03f), new Vector3(0.16f, 0.12f, 0.16f));
    }

    private static void BuildBox(GameObject root)
    {
        Mark(root, ItemType.Box);
        var crate = ModelParts.Group(root.Transform, "Crate", Vector3.Zero);
        // Crate and Rocks must each stay the first child created under their parent, because the
        // rocks are reached by child index; adding Walls or Rim earlier would shift them.
        var rocks = ModelParts.Group(crate.Transform, "Rocks", new Vector3(0f, 0.4f, 0f));
        ModelParts.Mesh(rocks.Transform, "Rock 1", PrimitiveShape.Sphere, _stone, new Vector3(-0.09f, 0f, 0f), new Vector3(0.2f, 0.14f, 0.2f));
        ModelParts.Mesh(rocks.Transform, "Rock 2", PrimitiveShape.Sphere, _stoneDark, new Vector3(0.1f, 0.01f, 0.05f), new Vector3(0.18f, 0.12f, 0.18f));
        ModelParts.Mesh(rocks.Transform, "Rock 3", PrimitiveShape.Sphere, _stone, new Vector3(0f, 0.03f, -0.1f), new Vector3(0.16f, 0.12f, 0.16f));
        ModelParts.Mesh(crate.Transform, "Walls", PrimitiveShape.Cube, _wood, new Vector3(0f, 0.2f, 0f), new Vector3(0.48f, 0.4f, 0.48f));
        // The rim's top is at 0.39 + 0.025 = 0.415, while Rock 1 reaches 0.4 + 0.07 = 0.47, so the
        // rocks show above it.
        ModelParts.Mesh(crate.Transform, "Rim", PrimitiveShape.Cube, _woodDark, new Vector3(0f, 0.39f, 0f), new Vector3(0.52f, 0.05f, 0.52f));
    }

    private static void Mark(GameObject root, ItemType type) => root.AddComponent<Item>().Type = type;
}
