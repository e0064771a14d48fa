using System.Numerics;
using Quarry.Desktop.Rendering;
using Quarry.Engine;
using Quarry.Engine.Ui;
using Raylib_cs;
using Image = Quarry.Engine.Ui.Image;
using Text = Quarry.Engine.Ui.Text;

namespace Quarry.Desktop.Ui;

/// <summary>
/// Draws the UI canvases over the world, canvas by canvas and graphic by graphic in the canvas's order:
/// images (colour or sprite; horizontal, vertical and radial fills) and texts, each turned and scaled with its
/// rectangle. Buttons show their state through the tint or sprite they give their target graphic.
/// </summary>
public sealed class CanvasRenderer
{
    private readonly TextRenderer _text;
    private readonly SpriteCache _sprites;
    private readonly UiTriangles _triangles = new();
    private readonly Vector2[] _fan = new Vector2[ImageFill.MaxRadialPoints];

    public CanvasRenderer(TextRenderer text, SpriteCache sprites)
    {
        _text = text;
        _sprites = sprites;
    }

    public void Draw(EngineRuntime runtime)
    {
        var height = runtime.Screen.Height;
        foreach (var canvas in runtime.Ui.Canvases)
        {
            foreach (var graphic in canvas.Graphics)
            {
                switch (graphic)
                {
                    case Image image:
                        DrawImage(image, height);
                        break;
                    case Text text:
                        DrawText(text, height);
                        break;
                }
            }
        }
    }

    /// <summary>Texture coordinates of a point given in fractions of the rectangle (y up) for a texture whose first row is its top.</summary>
    public static Vector2 TextureCoordinate(Vector2 fraction) => new(fraction.X, 1f - fraction.Y);

    private void DrawImage(Image image, int height)
    {
        var color = ColorConversion.ToRaylib(image.DrawColor);
        if (color.A == 0)
        {
            return;
        }

        Texture2D? texture = _sprites.TryGet(image.DrawSprite, out var sprite) ? sprite : null;
        var rect = image.RectTransform;
        var local = rect.Rect;
        var toScreen = rect.LocalToScreen;
        if (image.FillMethod == FillMethod.Radial360)
        {
            var count = image.GetRadialFillPolygon(_fan);
            if (count < 3)
            {
                return;
            }

            _triangles.Begin(texture, height, count - 2);
            var center = _fan[0];
            var centerPoint = Vector2.Transform(local.PointAt(center), toScreen);
            for (var i = 2; i < count; i++)
            {
                var b = _fan[i - 1];
                var c = _fan[i];
                _triangles.Add(
                    centerPoint, Vector2.Transform(local.PointAt(b), toScreen), Vector2.Transform(local.PointAt(c), toScreen),
                    TextureCoordinate(center), TextureCoordinate(b), TextureCoordinate(c), color);
            }

            UiTriangles.End();
            return;
        }

        var strip = image.FilledStrip;
        if (strip.Width <= 0f || strip.Height <= 0f)
        {
            return;
        }

        var f0 = strip.Min;
        var f1 = new Vector2(strip.XMax, strip.Y);
        var f2 = new Vector2(strip.XMax, strip.YMax);
        var f3 = new Vector2(strip.X, strip.YMax);
        var p0 = Vector2.Transform(local.PointAt(f0), toScreen);
        var p2 = Vector2.Transform(local.PointAt(f2), toScreen);
        _triangles.Begin(texture, height, 2);
        _triangles.Add(p0, Vector2.Transform(local.PointAt(f1), toScreen), p2, TextureCoordinate(f0), TextureCoordinate(f1), TextureCoordinate(f2), color);
        _triangles.Add(p0, p2, Vector2.Transform(local.PointAt(f3), toScreen), TextureCoordinate(f0), TextureCoordinate(f2), TextureCoordinate(f3), color);
        UiTriangles.End();
    }

    private void DrawText(Text text, int height)
    {
        if (text.Content.Length == 0)
        {
            return;
        }

        var rect = text.RectTransform;
        var size = text.ScreenFontSize;
        var scale = MathF.Abs(rect.LossyScale.Y);
        if (size <= 0f || scale <= 0f)
        {
            return;
        }

        // Laid out in the rectangle's own space (y up), where the text is measured without the object scale.
        var local = rect.Rect;
        var measured = _text.Measure(text.Content, size) / scale;
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var topLeft = new Vector2(local.X + ((local.Width - measured.X) * column * 0.5f), local.YMax - ((local.Height - measured.Y) * row * 0.5f));
        var screen = Vector2.Transform(topLeft, rect.LocalToScreen);
        _text.Draw(text.Content, new Vector2(screen.X, height - screen.Y), size, -rect.ScreenRotation, ColorConversion.ToRaylib(text.DrawColor));
    }
}
