using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

/// <summary>The low-poly model of a gear lying flat: a toothed wheel with a hub, centred on its object, turning with it.</summary>
public static class GearModel
{
    /// <summary>The wheel's radius without its teeth.</summary>
    public const float BODY_RADIUS = 0.52f;

    /// <summary>How far a tooth reaches past the wheel.</summary>
    public const float TOOTH_LENGTH = 0.12f;

    public const int TOOTH_COUNT = 12;

    private const float Thickness = 0.16f;

    private static readonly Color _hub = Color.FromHex("#3D405B");

    /// <summary>The wheel, its teeth and hub under <paramref name="gear"/>, in <paramref name="color"/>.</summary>
    public static void Build(Transform gear, Color color)
    {
        ModelParts.Mesh(gear, "Wheel", PrimitiveShape.Cylinder, color, Vector3.Zero, new Vector3(BODY_RADIUS * 2f, Thickness, BODY_RADIUS * 2f));
        var toothScale = new Vector3(0.15f, Thickness, TOOTH_LENGTH * 2f);
        for (var i = 0; i < TOOTH_COUNT; i++)
        {
            var degrees = i * 360f / TOOTH_COUNT;
            var radians = degrees * MathF.PI / 180f;
            var at = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians)) * BODY_RADIUS;
            ModelParts.Mesh(gear, "Tooth", PrimitiveShape.Cube, color, at, toothScale, new Vector3(0f, degrees, 0f));
        }

        ModelParts.Mesh(gear, "Hub", PrimitiveShape.Cylinder, _hub, new Vector3(0f, 0.05f, 0f), new Vector3(0.32f, Thickness + 0.1f, 0.32f));
        ModelParts.Mesh(gear, "Mark", PrimitiveShape.Cube, _hub, new Vector3(0f, 0.06f, BODY_RADIUS * 0.6f), new Vector3(0.1f, Thickness + 0.02f, 0.22f));
    }
}
