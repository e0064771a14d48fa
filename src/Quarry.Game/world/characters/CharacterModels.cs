using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>
/// The low-poly character model. A character's children are: 0 the model (body parts, in the order of the
/// part constants; the body's first child is the vest stripe, the head's first child the hat), 1 its shadow, 2 the
/// anchor of its carried stack, on its back. The face looks along −Z, since characters turn their forward axis
/// against their direction of travel. <see cref="Dress"/> puts another look on a built model.
/// </summary>
public static class CharacterModels
{
    public const int MODEL = 0;
    public const int SHADOW = 1;
    public const int STACK = 2;

    public const int BODY = 0;
    public const int HEAD = 1;
    public const int ARM_LEFT = 2;
    public const int ARM_RIGHT = 3;
    public const int LEG_LEFT = 4;
    public const int LEG_RIGHT = 5;

    /// <summary>The tool is child 1 of the right arm's pivot (child 0 is the arm itself).</summary>
    public const int TOOL = 1;

    /// <summary>Where the carried stack rests on the back, relative to the character.</summary>
    public static readonly Vector3 StackRest = new(0f, 0.8f, 0.34f);

    /// <summary>The body's size at rest (breathing scales its height).</summary>
    public static readonly Vector3 BodySize = new(0.56f, 0.62f, 0.36f);

    private static readonly Color _shadow = new(0.1f, 0.1f, 0.12f, 0.35f);
    private static readonly Color _eye = Color.FromHex("#1D1D1D");
    private static readonly Color _handle = Color.FromHex("#7F5539");
    private static readonly Color _steel = Color.FromHex("#A8B3BD");
    private static readonly Color _safety = Color.FromHex("#D4FF3A");

    /// <summary>Builds the three children under <paramref name="root"/>; returns the stack anchor.</summary>
    public static GameObject Build(GameObject root, CharacterLook look)
    {
        var model = ModelParts.Group(root.Transform, "Model", Vector3.Zero).Transform;
        var body = ModelParts.Mesh(model, "Body", PrimitiveShape.Cube, look.Shirt, new Vector3(0f, 1.02f, 0f), BodySize).Transform;
        ModelParts.Mesh(body, "Vest Stripe", PrimitiveShape.Cube, _safety, new Vector3(0f, 0.1f, 0f), Vector3.Zero);
        var head = ModelParts.Mesh(model, "Head", PrimitiveShape.Sphere, look.Skin, new Vector3(0f, 1.55f, 0f), new Vector3(0.42f)).Transform;
        var hat = ModelParts.Group(head, "Hat", Vector3.Zero).Transform;
        ModelParts.Mesh(hat, "Crown", PrimitiveShape.Cylinder, look.Hat, Vector3.Zero, Vector3.Zero);
        ModelParts.Mesh(hat, "Brim", PrimitiveShape.Cylinder, look.Hat, Vector3.Zero, Vector3.Zero);
        ModelParts.Mesh(head, "Eye Left", PrimitiveShape.Sphere, _eye, new Vector3(-0.2f, 0.05f, -0.44f), new Vector3(0.14f));
        ModelParts.Mesh(head, "Eye Right", PrimitiveShape.Sphere, _eye, new Vector3(0.2f, 0.05f, -0.44f), new Vector3(0.14f));
        Limb(model, "Arm Left", new Vector3(-0.37f, 1.28f, 0f), look.Shirt, 0.5f, 0.16f);
        var armRight = Limb(model, "Arm Right", new Vector3(0.37f, 1.28f, 0f), look.Shirt, 0.5f, 0.16f);
        Limb(model, "Leg Left", new Vector3(-0.15f, 0.7f, 0f), look.Trousers, 0.7f, 0.2f);
        Limb(model, "Leg Right", new Vector3(0.15f, 0.7f, 0f), look.Trousers, 0.7f, 0.2f);
        var tool = ModelParts.Group(armRight, "Pickaxe", new Vector3(0f, -0.5f, 0f)).Transform;
        ModelParts.Mesh(tool, "Handle", PrimitiveShape.Cylinder, _handle, new Vector3(0f, 0f, -0.25f), new Vector3(0.07f, 0.6f, 0.07f), new Vector3(90f, 0f, 0f));
        ModelParts.Mesh(tool, "Head", PrimitiveShape.Cube, _steel, new Vector3(0f, 0f, -0.55f), new Vector3(0.08f, 0.45f, 0.08f));
        tool.LocalScale = Vector3.Zero;

        ModelParts.Mesh(root.Transform, "Shadow", PrimitiveShape.Cylinder, _shadow, new Vector3(0f, 0.01f, 0f), new Vector3(0.8f, 0.01f, 0.8f));
        var anchor = ModelParts.Group(root.Transform, "Stack", StackRest);
        Dress(root, look);
        return anchor;
    }

    /// <summary>Puts <paramref name="look"/> on the model under <paramref name="root"/>: its colours, its hat, and the vest stripe with a hard hat.</summary>
    public static void Dress(GameObject root, CharacterLook look)
    {
        var model = root.Transform.GetChild(MODEL);
        var body = model.GetChild(BODY);
        Paint(body, look.Shirt);
        var stripe = body.GetChild(0);
        stripe.LocalScale = look.HatStyle == HatStyle.HardHat ? new Vector3(1.06f, 0.3f, 1.06f) : Vector3.Zero;
        var head = model.GetChild(HEAD);
        Paint(head, look.Skin);
        for (var limb = ARM_LEFT; limb <= LEG_RIGHT; limb++)
        {
            Paint(model.GetChild(limb).GetChild(0), limb <= ARM_RIGHT ? look.Shirt : look.Trousers);
        }

        var hat = head.GetChild(0);
        var (crown, brim) = (hat.GetChild(0), hat.GetChild(1));
        Paint(crown, look.Hat);
        Paint(brim, look.Hat);
        var (shape, crownAt, crownSize, brimAt, brimSize) = Hat(look.HatStyle);
        crown.GetComponent<MeshRenderer>()!.Shape = shape;
        (crown.LocalPosition, crown.LocalScale) = (crownAt, crownSize);
        (brim.LocalPosition, brim.LocalScale) = (brimAt, brimSize);
    }

    /// <summary>The crown's shape, place and size and the brim's place and size of a hat, in the head's space.</summary>
    private static (PrimitiveShape Shape, Vector3 CrownAt, Vector3 Crown, Vector3 BrimAt, Vector3 Brim) Hat(HatStyle style) => style switch
    {
        HatStyle.HardHat => (PrimitiveShape.Sphere, new Vector3(0f, 0.3f, 0f), new Vector3(1.12f, 0.8f, 1.12f), new Vector3(0f, 0.24f, -0.06f), new Vector3(1.3f, 0.06f, 1.4f)),
        HatStyle.TopHat => (PrimitiveShape.Cylinder, new Vector3(0f, 0.72f, 0f), new Vector3(0.78f, 0.9f, 0.78f), new Vector3(0f, 0.32f, 0f), new Vector3(1.3f, 0.06f, 1.3f)),
        HatStyle.Beanie => (PrimitiveShape.Sphere, new Vector3(0f, 0.3f, 0f), new Vector3(1.06f, 0.6f, 1.06f), Vector3.Zero, Vector3.Zero),
        HatStyle.None => (PrimitiveShape.Cylinder, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero),
        _ => (PrimitiveShape.Cylinder, new Vector3(0f, 0.36f, 0f), new Vector3(1.05f, 0.3f, 1.05f), Vector3.Zero, Vector3.Zero),
    };

    private static void Paint(Transform part, Color color) => part.GetComponent<MeshRenderer>()!.Color = color;

    /// <summary>A limb hanging from a pivot at <paramref name="pivot"/>; rotating the pivot swings it.</summary>
    private static Transform Limb(Transform model, string name, Vector3 pivot, Color color, float length, float thickness)
    {
        var joint = ModelParts.Group(model, name, pivot).Transform;
        ModelParts.Mesh(joint, name + " Mesh", PrimitiveShape.Cube, color, new Vector3(0f, -length * 0.5f, 0f), new Vector3(thickness, length, thickness));
        return joint;
    }
}
