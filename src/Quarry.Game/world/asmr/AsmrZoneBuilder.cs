using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Particles;
using Quarry.Engine.Physics;
using Quarry.Engine.Rendering;

/// <summary>
/// Builds the ASMR zone "ASMRZone": the pad the player walks onto (the zone's trigger) and, beyond it, a table with
/// a chain of gears lying flat, each touching the next, so a touch on any gear sets the whole chain turning.
/// The zone also carries the scene's relay of world taps (<see cref="WorldTapRelay"/>).
/// </summary>
public static class AsmrZoneBuilder
{
    public const string ZONE_NAME = "ASMRZone";

    public const int GEAR_COUNT = 6;

    /// <summary>The ground size (x, z) of the zone's pad.</summary>
    public static readonly Vector2 PadSize = new(5f, 2f);

    /// <summary>Where the middle of the gear table's top sits, relative to the pad's centre.</summary>
    public static readonly Vector3 TableOffset = new(0f, 0.6f, 2.4f);

    /// <summary>
    /// The trigger's height: kept low so a ray from the following camera to a gear passes over it (a ray hits the
    /// nearest volume, and the pad lies between the camera and the gears).
    /// </summary>
    private const float TriggerHeight = 1f;

    /// <summary>Distance between the centres of two neighbouring gears: their teeth mesh.</summary>
    private const float GearPitch = GearModel.BODY_RADIUS + GearModel.BODY_RADIUS + GearModel.TOOTH_LENGTH + 0.04f;

    /// <summary>The gears zigzag this far to either side of the chain's line.</summary>
    private const float Zigzag = 0.4f;

    /// <summary>Reaches a neighbour's volume but not the next one's.</summary>
    private const float GearTouchRadius = (GearPitch * 0.5f) + 0.05f;

    private static readonly Color _pad = Color.FromHex("#CDB4DB");
    private static readonly Color _table = Color.FromHex("#6D4C41");
    private static readonly Color _spark = Color.FromHex("#FFE8A3");
    private static readonly Color[] _gearColors = [Color.FromHex("#D4A373"), Color.FromHex("#BC6C25"), Color.FromHex("#A8B3BD")];

    /// <summary>The zone with its pad centred at <paramref name="position"/>; the gear table stands at <see cref="TableOffset"/>.</summary>
    public static ASMRSimManager Build(Transform? parent, Vector3 position)
    {
        var zone = new GameObject(ZONE_NAME, parent);
        zone.Transform.Position = position;
        ModelParts.Mesh(zone.Transform, "Pad", PrimitiveShape.Cube, _pad, new Vector3(0f, 0.02f, 0f), new Vector3(PadSize.X, 0.04f, PadSize.Y));
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(PadSize.X, TriggerHeight, PadSize.Y);
        trigger.Center = new Vector3(0f, TriggerHeight * 0.5f, 0f);
        zone.AddComponent<WorldTapRelay>();

        var step = MathF.Sqrt((GearPitch * GearPitch) - (4f * Zigzag * Zigzag));
        var tableWidth = ((GEAR_COUNT - 1) * step) + (2f * (GearModel.BODY_RADIUS + GearModel.TOOTH_LENGTH + 0.3f));
        var table = ModelParts.Mesh(zone.Transform, "Table", PrimitiveShape.Cube, _table, TableOffset with { Y = TableOffset.Y * 0.5f }, new Vector3(tableWidth, TableOffset.Y, 2.4f));
        SolidObstacle.On(table, new Vector2(tableWidth, 2.4f));
        var gears = ModelParts.Group(zone.Transform, "Gears", TableOffset);
        for (var i = 0; i < GEAR_COUNT; i++)
        {
            var at = new Vector3((i - ((GEAR_COUNT - 1) * 0.5f)) * step, 0.1f, i % 2 == 0 ? -Zigzag : Zigzag);
            BuildGear(gears.Transform, $"Gear {i + 1}", at, _gearColors[i % _gearColors.Length]);
        }

        return zone.AddComponent<ASMRSimManager>();
    }

    private static void BuildGear(Transform parent, string name, Vector3 position, Color color)
    {
        var holder = ModelParts.Group(parent, name, position);
        GearModel.Build(holder.Transform, color);
        var volume = holder.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = GearTouchRadius;
        var gear = holder.AddComponent<Gear>();
        var touch = holder.AddComponent<GearTouch>();
        touch._gear = gear;
        touch._tapEff = BuildTapEffect(holder.Transform);
    }

    private static ParticleEffect BuildTapEffect(Transform gear)
    {
        var holder = ModelParts.Group(gear, "TapEff", new Vector3(0f, 0.2f, 0f));
        holder.AddComponent<TapEff>();
        return ParticleBurst.Add(holder, _spark, count: 10, duration: 0.2f, lifetime: 0.45f, speed: 2.5f, spread: 70f, startSize: 0.1f, endSize: 0.03f, maxParticles: 32);
    }
}
