/*
 * Fills a demo scene with a camera, a ground plane, a grid of primitives, a particle fountain and
 * a world label, then leaves the canvas to ShowcaseUi. DesktopScenes registers Build under
 * SceneName, which makes it the entry point. The grid is driven by the s_rows table, so adding a
 * shape means adding a row there. Movement comes from the components attached here: Spinner turns
 * the cubes, and the emitter loops.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Particles;
using Quarry.Engine.Rendering;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Scenes;

/// <summary>A small scene that shows what the engine draws: ground, every primitive shape, particles, a world label and a UI canvas.</summary>
public static class EngineShowcase
{
    public const string SceneName = "EngineShowcase";

    /// <summary>
    /// One row per shape, listed from near to far as the camera sees them, with one piece per
    /// colour.
    /// </summary>
    private static readonly (PrimitiveShape Shape, float Z, Vector3 Scale, Color[] Colors)[] s_rows =
    [
        (PrimitiveShape.Cube, -3f, new Vector3(1.1f), [Color.FromHex("#E76F51"), Color.FromHex("#F4A261"), Color.FromHex("#E9C46A")]),
        (PrimitiveShape.Cylinder, 0f, new Vector3(1f, 1.4f, 1f), [Color.FromHex("#2A9D8F"), Color.FromHex("#3FB8AF"), Color.FromHex("#52796F")]),
        (PrimitiveShape.Sphere, 3f, new Vector3(1.2f), [Color.FromHex("#8E7DBE"), Color.FromHex("#B5838D"), Color.FromHex("#6D597A")]),
        (PrimitiveShape.Capsule, 6f, new Vector3(0.9f), [Color.FromHex("#457B9D"), Color.FromHex("#E63946"), Color.FromHex("#1D3557")]),
    ];

    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 9f, -10f);
        // LookAt works from the current position, so the position has to be set first.
        camera.Transform.LookAt(new Vector3(0f, 0f, 2f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.BackgroundColor = Color.FromHex("#9CC9E3");

        var ground = new GameObject("Ground");
        ground.Transform.LocalScale = new Vector3(9f, 1f, 18f);
        ground.Transform.Position = new Vector3(0f, 0f, 2f);
        Paint(ground, PrimitiveShape.Plane, Color.FromHex("#D2BF8E"));

        AddFountain(new Vector3(3.6f, 0f, 8.5f));
        var sign = new GameObject("Sign");
        sign.Transform.Position = new Vector3(0f, 2.9f, 6f);
        var label = sign.AddComponent<WorldLabel>();
        label.Content = "World label";
        label.Size = 0.7f;
        label.Color = Color.FromHex("#1D3557");
        var shapes = new GameObject("Shapes");
        foreach (var (shape, z, scale, colors) in s_rows)
        {
            for (var i = 0; i < colors.Length; i++)
            {
                var piece = new GameObject($"{shape} {i + 1}", shapes.Transform);
                piece.Transform.LocalScale = scale;
                // Rests each piece on the ground at y 0: a capsule reaches its full Y scale below
                // its centre (0.9), the others half of theirs, giving 0.55 for the cube and 0.7
                // for the cylinder.
                var lift = shape == PrimitiveShape.Capsule ? scale.Y : scale.Y * 0.5f;
                // Columns 0, 1 and 2 land at x -2.4, 0 and 2.4; the row is centred only while it
                // has three colours.
                piece.Transform.LocalPosition = new Vector3((i - 1) * 2.4f, lift, z);
                piece.Transform.LocalEulerAngles = new Vector3(0f, 20f * i, 0f);
                Paint(piece, shape, colors[i]);
                if (shape == PrimitiveShape.Cube)
                {
                    // The three cubes turn at 30, 45 and 60 degrees per second.
                    piece.AddComponent<Spinner>().DegreesPerSecond = 30f + (15f * i);
                }
            }
        }

        // Count stores a higher number on each call, so call it just once per build.
        ShowcaseUi.Build(LaunchCounter.Count());
    }

    private static void AddFountain(Vector3 position)
    {
        var fountain = new GameObject("Sparks");
        fountain.Transform.Position = position;
        var effect = fountain.AddComponent<ParticleEffect>();
        // At 40 particles a second living 1.2 seconds each, about 48 are alive at once.
        effect.Emitter = new ParticleEmitter
        {
            RatePerSecond = 40f,
            Looping = true,
            Lifetime = 1.2f,
            StartSpeed = 4.5f,
            SpreadAngle = 20f,
            StartColor = Color.FromHex("#FFD166"),
            EndColor = Color.FromHex("#EF476F"),
            StartSize = 0.18f,
            EndSize = 0.06f,
        };
        effect.PlayOnAwake = true;
    }

    private static void Paint(GameObject target, PrimitiveShape shape, Color color)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
    }
}
