/*
 * Measures the mean time of a plain Raylib frame, the yardstick for the engine's loop. The items
 * and camera are converted to Raylib's types once, ahead of the timed loop. Each frame then sends
 * the items through Draw inside the 3D pass, and the BareUi paints over them in 2D. The window
 * must already be open, as the loop neither opens nor closes one.
 */
using System.Diagnostics;
using Quarry.Desktop.Rendering;
using Quarry.Engine.Rendering;
using Color = Raylib_cs.Color;
using Raylib_cs;

namespace Quarry.Bench.Desktop;

/// <summary>The reference: a plain Raylib-cs loop drawing each primitive with one immediate-mode call, then the UI field.</summary>
public static class BareRaylibLoop
{
    public static double MeanFrameMilliseconds(BareUi ui, int warmup, int frames)
    {
        var items = PrimitiveField.Items().Select(i => (i.Shape, Handedness.ToGl(i.Position), ColorConversion.ToRaylib(i.Color))).ToArray();
        var camera = new Camera3D(Handedness.ToGl(PrimitiveField.CameraPosition), Handedness.ToGl(PrimitiveField.CameraTarget), System.Numerics.Vector3.UnitY, 50f, CameraProjection.Perspective);
        var total = TimeSpan.Zero;
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            foreach (var (shape, p, color) in items)
            {
                Draw(shape, p, color);
            }

            Raylib.EndMode3D();
            ui.Draw();
            Raylib.EndDrawing();
            // Warm-up frames are drawn in full but left out of the sum: with 10 and 100, frames 10
            // to 109 count.
            if (frame >= warmup)
            {
                total += Stopwatch.GetElapsedTime(start);
            }
        }

        return total.TotalMilliseconds / frames;
    }

    private static void Draw(PrimitiveShape shape, System.Numerics.Vector3 p, Color color)
    {
        switch (shape)
        {
            case PrimitiveShape.Cube:
                Raylib.DrawCube(p, 1, 1, 1, color);
                break;
            case PrimitiveShape.Cylinder:
                // Raylib places a cylinder by its base, so Y = 0 and height 1 centre it on the
                // field's 0.5.
                Raylib.DrawCylinder(p with { Y = 0 }, 0.5f, 0.5f, 1f, 12, color);
                break;
            case PrimitiveShape.Sphere:
                Raylib.DrawSphereEx(p, 0.5f, 8, 12, color);
                break;
            default:
                // The end points are the centres of the round caps, so the radius adds 0.5 beyond
                // each.
                Raylib.DrawCapsule(p with { Y = p.Y - 0.5f }, p with { Y = p.Y + 0.5f }, 0.5f, 12, 3, color);
                break;
        }
    }
}
