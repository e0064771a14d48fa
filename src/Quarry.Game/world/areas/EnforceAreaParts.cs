using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Mathematics;
using Quarry.Engine.Particles;
using Quarry.Engine.Physics;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

/// <summary>
/// The parts every upgrade area is made of: a pad on the ground with its trigger volume, the gauge along the pad's
/// front edge, the price label floating over the pad with the coin mark beside it, the caption in front of the pad,
/// the burst played when a purchase completes and the sign (<see cref="PadSign"/>) that keeps them up to date. A gate
/// (an area that opens a site) is a square blue pad under an arch; an upgrade is a round orange pad with an up
/// arrow, or, for the worker-hiring area, the worker figure its builder stands on it.
/// </summary>
public static class EnforceAreaParts
{
    /// <summary>The ground size (x, z) of an area when the caller gives none.</summary>
    public static readonly Vector2 DefaultSize = new(1.6f, 1.6f);

    /// <summary>Height of the trigger volume, enough to take in a character standing on the pad.</summary>
    public const float TriggerHeight = 2f;

    /// <summary>Height of the price label above the pad.</summary>
    public const float LabelHeight = 0.35f;

    /// <summary>Line height of the price label, in world units.</summary>
    public const float PriceSize = 0.5f;

    /// <summary>Line height of the caption, in world units.</summary>
    public const float CaptionSize = 0.36f;

    /// <summary>Diameter of the coin mark beside the price, in world units.</summary>
    public const float CoinMarkSize = 0.42f;

    private const float GaugeDepth = 0.22f;

    /// <summary>The coin mark's tilt about x, so its face turns to the camera that looks down the stage.</summary>
    private const float CoinMarkTilt = -40f;

    private static readonly Color _upgradePad = Color.FromHex("#FB8500").WithAlpha(0.7f);
    private static readonly Color _upgradeInner = Color.FromHex("#FFB703").WithAlpha(0.6f);
    private static readonly Color _gatePad = Color.FromHex("#219EBC").WithAlpha(0.7f);
    private static readonly Color _gateInner = Color.FromHex("#8ECAE6").WithAlpha(0.55f);
    private static readonly Color _gateFrame = Color.FromHex("#023047");
    private static readonly Color _arrow = Color.FromHex("#70E000");
    private static readonly Color _coin = Color.FromHex("#FFC300");
    private static readonly Color _coinFace = Color.FromHex("#E09F00");
    private static readonly Color _caption = Color.FromHex("#102A43");
    private static readonly Color _captionRim = Color.FromHex("#FFFFFF").WithAlpha(0.85f);
    private static readonly Color _priceRim = Color.FromHex("#102A43");
    private static readonly Color _gaugeBack = Color.FromHex("#1D3557");
    private static readonly Color _gaugeFill = Color.FromHex("#8AC926");
    private static readonly Color _label = Color.FromHex("#FFFFFF");
    private static readonly Color _spark = Color.FromHex("#FFD166");

    /// <summary>Builds the parts on <paramref name="area"/>'s object and links them to it.</summary>
    public static void Compose(EnforceArea area, Vector2 size)
    {
        var root = area.Transform;
        if (area is OpenEnforceArea)
        {
            GatePad(root, size);
        }
        else
        {
            UpgradePad(root, size, withArrow: area is not EnforceAddNPC);
        }

        var trigger = area.GameObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(size.X, TriggerHeight, size.Y);
        trigger.Center = new Vector3(0f, TriggerHeight * 0.5f, 0f);

        area._slicedFilledImage = Gauge(root, size);
        area._coinText = Label(root);
        area._effectPs = Effect(root);

        var sign = area.GameObject.AddComponent<PadSign>();
        sign._area = area;
        sign._caption = Caption(root, size);
        sign._coinMark = CoinMark(root);
        sign._coinSize = CoinMarkSize;
    }

    private static void GatePad(Transform root, Vector2 size)
    {
        ModelParts.Mesh(root, "Pad", PrimitiveShape.Cube, _gatePad, new Vector3(0f, 0.02f, 0f), new Vector3(size.X, 0.04f, size.Y));
        ModelParts.Mesh(root, "Pad Inner", PrimitiveShape.Cube, _gateInner, new Vector3(0f, 0.03f, 0f), new Vector3(size.X - 0.3f, 0.04f, size.Y - 0.3f));
        var back = (size.Y * 0.5f) - 0.15f;
        var half = (size.X * 0.5f) - 0.15f;
        var arch = ModelParts.Group(root, "Icon", new Vector3(0f, 0f, back)).Transform;
        ModelParts.Mesh(arch, "Left Post", PrimitiveShape.Cube, _gateFrame, new Vector3(-half, 0.55f, 0f), new Vector3(0.14f, 1.1f, 0.14f));
        ModelParts.Mesh(arch, "Right Post", PrimitiveShape.Cube, _gateFrame, new Vector3(half, 0.55f, 0f), new Vector3(0.14f, 1.1f, 0.14f));
        ModelParts.Mesh(arch, "Lintel", PrimitiveShape.Cube, _gateFrame, new Vector3(0f, 1.12f, 0f), new Vector3((half * 2f) + 0.3f, 0.16f, 0.18f));
    }

    private static void UpgradePad(Transform root, Vector2 size, bool withArrow)
    {
        ModelParts.Mesh(root, "Pad", PrimitiveShape.Cylinder, _upgradePad, new Vector3(0f, 0.02f, 0f), new Vector3(size.X, 0.04f, size.Y));
        ModelParts.Mesh(root, "Pad Inner", PrimitiveShape.Cylinder, _upgradeInner, new Vector3(0f, 0.03f, 0f), new Vector3(size.X - 0.3f, 0.04f, size.Y - 0.3f));
        if (!withArrow)
        {
            return;
        }

        var arrow = ModelParts.Group(root, "Icon", new Vector3(0f, 0f, (size.Y * 0.5f) - 0.3f)).Transform;
        ModelParts.Mesh(arrow, "Shaft", PrimitiveShape.Cube, _arrow, new Vector3(0f, 0.4f, 0f), new Vector3(0.16f, 0.6f, 0.1f));
        ModelParts.Mesh(arrow, "Head Left", PrimitiveShape.Cube, _arrow, new Vector3(-0.12f, 0.6f, 0f), new Vector3(0.42f, 0.15f, 0.1f), new Vector3(0f, 0f, 45f));
        ModelParts.Mesh(arrow, "Head Right", PrimitiveShape.Cube, _arrow, new Vector3(0.12f, 0.6f, 0f), new Vector3(0.42f, 0.15f, 0.1f), new Vector3(0f, 0f, -45f));
    }

    private static WorldLabel Caption(Transform root, Vector2 size) =>
        Text(root, "Caption", new Vector3(0f, 0.05f, -(size.Y * 0.5f) - GaugeDepth - 0.3f), _caption, _captionRim, CaptionSize);

    private static GameObject CoinMark(Transform root)
    {
        var mark = ModelParts.Group(root, "Coin Mark", new Vector3(0f, LabelHeight, 0f));
        var tilt = new Vector3(CoinMarkTilt, 0f, 0f);
        ModelParts.Mesh(mark.Transform, "Coin", PrimitiveShape.Cylinder, _coin, Vector3.Zero, new Vector3(CoinMarkSize, 0.05f, CoinMarkSize), tilt);
        var face = Rotations.Rotate(Rotations.Euler(tilt), new Vector3(0f, 0.03f, 0f));
        ModelParts.Mesh(mark.Transform, "Coin Face", PrimitiveShape.Cylinder, _coinFace, face, new Vector3(CoinMarkSize * 0.62f, 0.04f, CoinMarkSize * 0.62f), tilt);
        return mark;
    }

    private static SlicedFilledImage Gauge(Transform root, Vector2 size)
    {
        var front = -(size.Y * 0.5f) - (GaugeDepth * 0.5f) - 0.05f;
        var gauge = ModelParts.Group(root, "Gauge", new Vector3(0f, 0f, front));
        ModelParts.Mesh(gauge.Transform, "Back", PrimitiveShape.Cube, _gaugeBack, new Vector3(0f, 0.03f, 0f), new Vector3(size.X, 0.05f, GaugeDepth));
        var fill = ModelParts.Mesh(gauge.Transform, "Fill", PrimitiveShape.Cube, _gaugeFill, new Vector3(0f, 0.05f, 0f), new Vector3(size.X - 0.08f, 0.05f, GaugeDepth - 0.08f));
        var image = gauge.AddComponent<SlicedFilledImage>();
        image._fill = fill.Transform;
        image.fillAmount = 0f;
        return image;
    }

    private static WorldLabel Label(Transform root) => Text(root, "Coin Text", new Vector3(0f, LabelHeight, 0f), _label, _priceRim, PriceSize);

    private static WorldLabel Text(Transform root, string name, Vector3 position, Color color, Color rim, float size)
    {
        var label = ModelParts.Group(root, name, position).AddComponent<WorldLabel>();
        label.Color = color;
        label.Outline = rim;
        label.Size = size;
        return label;
    }

    private static ParticleEffect Effect(Transform root)
    {
        var holder = ModelParts.Group(root, "Effect", new Vector3(0f, 0.2f, 0f));
        var effect = ParticleBurst.Add(holder, _spark, count: 28, duration: 0.5f, lifetime: 0.8f, speed: 3.5f, spread: 55f, startSize: 0.16f, endSize: 0.04f, maxParticles: 32);
        holder.SetActive(false);
        return effect;
    }
}
