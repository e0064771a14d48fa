using System.Numerics;
using Quarry.Desktop.Rendering;
using Quarry.Desktop.Ui;
using Quarry.Engine;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using Raylib_cs;
using EngineCamera = Quarry.Engine.Rendering.Camera;
using Color = Raylib_cs.Color;
using Image = Quarry.Engine.Ui.Image;
using Text = Quarry.Engine.Ui.Text;

namespace Quarry.Bench.Desktop;

/// <summary>
/// What one frame of the game scene draws, taken from the engine's render lists for the bare loop: the main camera, every
/// mesh and particle (shape, placement in Raylib's axes, colour), every visible UI image (its filled part as a turned
/// rectangle, or its radial fan), every text and world label, in drawing order.
/// </summary>
public sealed class MainGameSnapshot
{
    public enum UiKind
    {
        Rectangle,
        Fan,
        Text,
        Label,
    }

    /// <summary>One UI element: rectangle (Raylib axes, turned about its top-left corner), fan points, or text with its place and size.</summary>
    public readonly record struct UiItem(UiKind Kind, Color Color, Rectangle Rect, float ClockwiseDegrees, Texture2D? Texture, Vector2[] Points, string Text, Vector2 Position, float Size);

    private MainGameSnapshot(Camera3D camera, Color background, List<(PrimitiveShape Shape, Matrix4x4 Placement, Color Color)> meshes, List<UiItem> ui)
    {
        Camera = camera;
        Background = background;
        Meshes = meshes;
        Ui = ui;
    }

    public Camera3D Camera { get; }

    public Color Background { get; }

    public List<(PrimitiveShape Shape, Matrix4x4 Placement, Color Color)> Meshes { get; }

    public List<UiItem> Ui { get; }

    public int Texts => Ui.Count(i => i.Kind is UiKind.Text or UiKind.Label);

    public static MainGameSnapshot Take(EngineRuntime runtime, TextRenderer text, SpriteCache sprites)
    {
        var main = EngineCamera.Main ?? throw new InvalidOperationException("the game scene has no main camera");
        var t = main.Transform;
        var eye = Handedness.ToGl(t.Position);
        var camera = new Camera3D(eye, eye + Handedness.ToGl(t.Forward), Handedness.ToGl(t.Up), main.FieldOfView, CameraProjection.Perspective);
        var meshes = new List<(PrimitiveShape, Matrix4x4, Color)>();
        foreach (var renderer in runtime.Rendering.MeshRenderers)
        {
            meshes.Add((renderer.Shape, Placement(renderer.Transform.LocalToWorld), ColorConversion.ToRaylib(renderer.Color)));
        }

        foreach (var effect in runtime.Rendering.ParticleEffects)
        {
            foreach (ref readonly var particle in effect.Particles)
            {
                meshes.Add((PrimitiveShape.Cube, Placement(Matrix4x4.CreateScale(particle.Size) * Matrix4x4.CreateTranslation(particle.Position)), ColorConversion.ToRaylib(particle.Color)));
            }
        }

        var height = runtime.Screen.Height;
        var ui = new List<UiItem>();
        foreach (var label in runtime.Ui.WorldLabels)
        {
            if (label.Content.Length > 0 && label.TryGetScreenPlacement(main, out var point, out var lineHeight))
            {
                var centre = new Vector2(point.X, height - point.Y);
                if (label.Outline.A > 0f)
                {
                    // The rim: the text four times, shifted diagonally, as the world label renderer draws it.
                    var shift = MathF.Max(1f, lineHeight * 0.06f);
                    foreach (var (dx, dy) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)])
                    {
                        ui.Add(new UiItem(UiKind.Label, ColorConversion.ToRaylib(label.Outline), default, 0f, null, [], label.Content, centre + new Vector2(dx * shift, dy * shift), lineHeight));
                    }
                }

                ui.Add(new UiItem(UiKind.Label, ColorConversion.ToRaylib(label.Color), default, 0f, null, [], label.Content, centre, lineHeight));
            }
        }

        foreach (var canvas in runtime.Ui.Canvases)
        {
            foreach (var graphic in canvas.Graphics)
            {
                switch (graphic)
                {
                    case Image image when image.DrawColor.A > 0f:
                        AddImage(ui, image, height, sprites);
                        break;
                    case Text label when UiPlacement.TryPlaceText(label, height, text, out var topLeft, out var size, out var turn):
                        ui.Add(new UiItem(UiKind.Text, ColorConversion.ToRaylib(label.DrawColor), default, turn, null, [], label.Content, topLeft, size));
                        break;
                }
            }
        }

        return new MainGameSnapshot(camera, ColorConversion.ToRaylib(main.BackgroundColor), meshes, ui);
    }

    /// <summary>The placement in Raylib's axes and matrix form (column vectors), as rlgl multiplies it.</summary>
    private static Matrix4x4 Placement(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(Handedness.ToGl(localToWorld));

    private static void AddImage(List<UiItem> ui, Image image, int height, SpriteCache sprites)
    {
        var color = ColorConversion.ToRaylib(image.DrawColor);
        Texture2D? texture = sprites.TryGet(image.DrawSprite, out var sprite) ? sprite : null;
        if (image.FillMethod == FillMethod.Radial360)
        {
            var fractions = new Vector2[ImageFill.MaxRadialPoints];
            var points = new Vector2[ImageFill.MaxRadialPoints];
            var count = UiPlacement.RadialFan(image, fractions, points);
            if (count >= 3)
            {
                var fan = points[..count].Select(p => new Vector2(p.X, height - p.Y)).ToArray();
                ui.Add(new UiItem(UiKind.Fan, color, default, 0f, texture, CounterClockwise(fan), string.Empty, default, 0f));
            }

            return;
        }

        Span<Vector2> quadFractions = stackalloc Vector2[4];
        Span<Vector2> corners = stackalloc Vector2[4];
        if (!UiPlacement.TryFilledQuad(image, quadFractions, corners))
        {
            return;
        }

        // Corners counter-clockwise from the bottom-left, y up; Raylib turns a rectangle about its top-left corner, y down.
        var across = corners[1] - corners[0];
        var rect = new Rectangle(corners[3].X, height - corners[3].Y, across.Length(), (corners[3] - corners[0]).Length());
        ui.Add(new UiItem(UiKind.Rectangle, color, rect, -MathF.Atan2(across.Y, across.X) * 180f / MathF.PI, texture, [], string.Empty, default, 0f));
    }

    /// <summary>Raylib culls a fan wound clockwise on the screen (y down); the fan keeps its centre first.</summary>
    private static Vector2[] CounterClockwise(Vector2[] fan)
    {
        var area = 0f;
        for (var i = 1; i < fan.Length - 1; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += (a.X * b.Y) - (a.Y * b.X);
        }

        return area <= 0f ? fan : [fan[0], .. fan[1..].Reverse()];
    }
}
