using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Particles;
using Quarry.Engine.Physics;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

/// <summary>
/// The parts every upgrade area is made of: a pad on the ground with its trigger volume, the gauge along the pad's
/// front edge, the price label floating over the pad and the burst played when a purchase completes.
/// </summary>
public static class EnforceAreaParts
{
    /// <summary>The ground size (x, z) of an area when the caller gives none.</summary>
    public static readonly Vector2 DefaultSize = new(1.6f, 1.6f);

    /// <summary>Height of the trigger volume, enough to take in a character standing on the pad.</summary>
    public const float TriggerHeight = 2f;

    /// <summary>Height of the price label above the pad.</summary>
    public const float LabelHeight = 0.35f;

    private const float GaugeDepth = 0.22f;

    private static readonly Color _pad = Color.FromHex("#FFB703").WithAlpha(0.55f);
    private static readonly Color _padInner = Color.FromHex("#023047").WithAlpha(0.35f);
    private static readonly Color _gaugeBack = Color.FromHex("#1D3557");
    private static readonly Color _gaugeFill = Color.FromHex("#8AC926");
    private static readonly Color _label = Color.FromHex("#FFFFFF");
    private static readonly Color _spark = Color.FromHex("#FFD166");

    /// <summary>Builds the parts on <paramref name="area"/>'s object and links them to it.</summary>
    public static void Compose(EnforceArea area, Vector2 size)
    {
        var root = area.Transform;
        ModelParts.Mesh(root, "Pad", PrimitiveShape.Cube, _pad, new Vector3(0f, 0.02f, 0f), new Vector3(size.X, 0.04f, size.Y));
        ModelParts.Mesh(root, "Pad Inner", PrimitiveShape.Cube, _padInner, new Vector3(0f, 0.03f, 0f), new Vector3(size.X - 0.2f, 0.04f, size.Y - 0.2f));

        var trigger = area.GameObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(size.X, TriggerHeight, size.Y);
        trigger.Center = new Vector3(0f, TriggerHeight * 0.5f, 0f);

        area._slicedFilledImage = Gauge(root, size);
        area._coinText = Label(root);
        area._effectPs = Effect(root);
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

    private static WorldLabel Label(Transform root)
    {
        var holder = ModelParts.Group(root, "Coin Text", new Vector3(0f, LabelHeight, 0f));
        var label = holder.AddComponent<WorldLabel>();
        label.Color = _label;
        label.Size = 0.45f;
        return label;
    }

    private static ParticleEffect Effect(Transform root)
    {
        var holder = ModelParts.Group(root, "Effect", new Vector3(0f, 0.2f, 0f));
        var effect = holder.AddComponent<ParticleEffect>();
        effect.Emitter = new ParticleEmitter
        {
            BurstCount = 28,
            RatePerSecond = 0f,
            Duration = 0.5f,
            Lifetime = 0.8f,
            StartSpeed = 3.5f,
            SpreadAngle = 55f,
            StartColor = _spark,
            EndColor = _spark.WithAlpha(0f),
            StartSize = 0.16f,
            EndSize = 0.04f,
            MaxParticles = 32,
        };
        holder.SetActive(false);
        return effect;
    }
}
