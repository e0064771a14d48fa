/*
 * Times a hand-written Raylib loop over a frozen snapshot, as the baseline for the engine's own
 * frame time. Each pass draws the meshes in 3D under the snapshot's camera, then the UI items on
 * top in list order, with one Draw overload for each kind. Nothing here opens a window or loads a
 * resource, so the caller needs a window open and must keep the font and the snapshot's textures
 * loaded until the loop returns.
 */
using System.Diagnostics;
using System.Numerics;
using Quarry.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quarry.Bench.Desktop;

/// <summary>
/// The reference for the game scene: a plain Raylib-cs loop drawing a <see cref="MainGameSnapshot"/>, each mesh with one
/// immediate-mode shape call under its placement matrix, each UI element with one Raylib 2D call (sprites as textured
/// rectangles, radial fills as triangle fans, texts in the same font).
/// </summary>
public static class BareMainGameLoop
{
    /// <summary>
    /// With warmup 10 and frames 100, passes 0 to 9 are drawn but not counted, and passes 10 to 109
    /// are summed and divided by 100. Zero frames would give NaN.
    /// </summary>
    public static double MeanFrameMilliseconds(MainGameSnapshot snapshot, Font font, int warmup, int frames)
    {
        var total = TimeSpan.Zero;
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            // The clock runs until after EndDrawing, so presenting the frame is part of the
            // figure.
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(snapshot.Background);
            Raylib.BeginMode3D(snapshot.Camera);
            foreach (var (shape, placement, color) in snapshot.Meshes)
            {
                // Push and pop confine each placement to its own mesh; without them the matrices
                // would pile up from one mesh to the next.
                Rlgl.PushMatrix();
                Rlgl.MultMatrixf(placement);
                Draw(shape, color);
                Rlgl.PopMatrix();
            }

            Raylib.EndMode3D();
            foreach (var item in snapshot.Ui)
            {
                Draw(item, font);
            }

            Raylib.EndDrawing();
            if (frame >= warmup)
            {
                total += Stopwatch.GetElapsedTime(start);
            }
        }

        return total.TotalMilliseconds / frames;
    }

    private static void Draw(PrimitiveShape shape, Color color)
    {
        switch (shape)
        {
            case PrimitiveShape.Cube:
                Raylib.DrawCube(Vector3.Zero, 1, 1, 1, color);
                break;
            case PrimitiveShape.Cylinder:
                // Raylib takes the centre of the base, so starting at -0.5 with height 1 centres
                // the cylinder on the origin.
                Raylib.DrawCylinder(new Vector3(0, -0.5f, 0), 0.5f, 0.5f, 1f, 16, color);
                break;
            case PrimitiveShape.Sphere:
                Raylib.DrawSphereEx(Vector3.Zero, 0.5f, 8, 12, color);
                break;
            case PrimitiveShape.Capsule:
                // The end points are the centres of the round caps: with radius 0.5 the capsule
                // reaches from -1 to 1, two units high.
                Raylib.DrawCapsule(new Vector3(0, -0.5f, 0), new Vector3(0, 0.5f, 0), 0.5f, 12, 3, color);
                break;
            default:
                Raylib.DrawPlane(Vector3.Zero, Vector2.One, color);
                break;
        }
    }

    private static void Draw(in MainGameSnapshot.UiItem item, Font font)
    {
        var spacing = item.Size / 24f;
        switch (item.Kind)
        {
            // The guarded case must come first, since the plain rectangle case below would also
            // match textured items.
            case MainGameSnapshot.UiKind.Rectangle when item.Texture is { } texture:
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), item.Rect, Vector2.Zero, item.ClockwiseDegrees, item.Color);
                break;
            case MainGameSnapshot.UiKind.Rectangle:
                Raylib.DrawRectanglePro(item.Rect, Vector2.Zero, item.ClockwiseDegrees, item.Color);
                break;
            case MainGameSnapshot.UiKind.Fan:
                Raylib.DrawTriangleFan(item.Points, item.Points.Length, item.Color);
                break;
            case MainGameSnapshot.UiKind.Text:
                Raylib.DrawTextPro(font, item.Text, item.Position, Vector2.Zero, item.ClockwiseDegrees, item.Size, spacing, item.Color);
                break;
            default:
                // Here Position is the text's centre, not its top-left corner as for Text: a 60 by
                // 20 text at (100, 50) starts at (70, 40).
                var size = Raylib.MeasureTextEx(font, item.Text, item.Size, spacing);
                Raylib.DrawTextEx(font, item.Text, item.Position - (size / 2), item.Size, spacing, item.Color);
                break;
        }
    }
}
