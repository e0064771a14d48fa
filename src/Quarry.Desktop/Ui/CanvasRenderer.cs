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
    private readonly Vector2[] _fanCorners = new Vector2[ImageFill.MaxRadialPoints];
    private readonly Vector2[] _fractions = new Vector2[4];
    private readonly Vector2[] _corners = new Vector2[4];
    private readonly List<UiVertex> _mesh = new(64);
    private Image? _backdrop;

    public CanvasRenderer(TextRenderer text, SpriteCache sprites)
    {
        _text = text;
        _sprites = sprites;
    }

    /// <summary>
    /// The colour of a plain, opaque, unturned image that covers the whole screen under every other graphic (the
    /// first of the bottom canvas), if there is one: clearing the screen with it draws the same picture with no
    /// shading, and the next <see cref="Draw"/> leaves it out.
    /// </summary>
    public bool TryTakeBackdrop(EngineRuntime runtime, out Color color)
    {
        color = default;
        _backdrop = null;
        var canvases = runtime.Ui.Canvases;
        if (canvases.Count == 0 || canvases[0].Graphics.Count == 0 || canvases[0].Graphics[0] is not Image image
            || image.FillMethod == FillMethod.Radial360 || _sprites.TryGet(image.DrawSprite, out _))
        {
            return false;
        }

        color = ColorConversion.ToRaylib(image.DrawColor);
        if (color.A != 255 || !UiPlacement.TryFilledQuad(image, _fractions, _corners) || !CoversScreen(runtime.Screen.Width, runtime.Screen.Height))
        {
            return false;
        }

        _backdrop = image;
        return true;
    }

    public void Draw(EngineRuntime runtime)
    {
        var height = runtime.Screen.Height;
        foreach (var canvas in runtime.Ui.Canvases)
        {
            foreach (var graphic in canvas.Graphics)
            {
                if (ReferenceEquals(graphic, _backdrop))
                {
                    continue;
                }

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

        _backdrop = null;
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
        if (image.FillMethod == FillMethod.Radial360)
        {
            var count = UiPlacement.RadialFan(image, _fan, _fanCorners);
            if (count < 3)
            {
                return;
            }

            _triangles.Begin(texture, height, count - 2);
            for (var i = 2; i < count; i++)
            {
                _triangles.Add(
                    _fanCorners[0], _fanCorners[i - 1], _fanCorners[i],
                    TextureCoordinate(_fan[0]), TextureCoordinate(_fan[i - 1]), TextureCoordinate(_fan[i]), color);
            }

            UiTriangles.End();
            return;
        }

        if (!UiPlacement.TryFilledQuad(image, _fractions, _corners))
        {
            return;
        }

        if (image.MeshModifier is { } modifier)
        {
            DrawModifiedQuad(image, modifier, texture, height);
            return;
        }

        _triangles.Begin(texture, height, 2);
        _triangles.Add(_corners[0], _corners[1], _corners[2], TextureCoordinate(_fractions[0]), TextureCoordinate(_fractions[1]), TextureCoordinate(_fractions[2]), color);
        _triangles.Add(_corners[0], _corners[2], _corners[3], TextureCoordinate(_fractions[0]), TextureCoordinate(_fractions[2]), TextureCoordinate(_fractions[3]), color);
        UiTriangles.End();
    }

    /// <summary>
    /// The image's two triangles handed to its mesh effect in design units and drawn as the effect leaves them, each
    /// triangle in its first vertex's colour.
    /// </summary>
    private void DrawModifiedQuad(Image image, IMeshModifier modifier, Texture2D? texture, int height)
    {
        var unit = MathF.Max(image.RectTransform.PixelsPerUnit, 1e-6f);
        var color = image.DrawColor;
        _mesh.Clear();
        foreach (var corner in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
        {
            _mesh.Add(new UiVertex(_corners[corner] / unit, color, TextureCoordinate(_fractions[corner])));
        }

        modifier.ModifyMesh(_mesh);
        _triangles.Begin(texture, height, _mesh.Count / 3);
        for (var i = 0; i + 2 < _mesh.Count; i += 3)
        {
            var (a, b, c) = (_mesh[i], _mesh[i + 1], _mesh[i + 2]);
            _triangles.Add(a.Position * unit, b.Position * unit, c.Position * unit, a.Uv, b.Uv, c.Uv, ColorConversion.ToRaylib(a.Color));
        }

        UiTriangles.End();
        _mesh.Clear();
    }

    /// <summary>Whether the quad in <see cref="_corners"/> (counter-clockwise from the bottom-left) is upright and covers the screen to the pixel.</summary>
    private bool CoversScreen(int width, int height)
    {
        const float Pixel = 0.5f;
        var (min, max) = (_corners[0], _corners[2]);
        return MathF.Abs(_corners[1].Y - min.Y) < Pixel && MathF.Abs(_corners[3].X - min.X) < Pixel
            && MathF.Abs(_corners[1].X - max.X) < Pixel && MathF.Abs(_corners[3].Y - max.Y) < Pixel
            && min.X <= Pixel && min.Y <= Pixel && max.X >= width - Pixel && max.Y >= height - Pixel;
    }

    private void DrawText(Text text, int height)
    {
        var color = ColorConversion.ToRaylib(text.DrawColor);
        if (color.A != 0 && UiPlacement.TryPlaceText(text, height, _text, out var topLeft, out var size, out var clockwiseDegrees))
        {
            if (text.MeshModifier is { } modifier)
            {
                DrawModifiedText(text, modifier, topLeft, size, clockwiseDegrees);
                return;
            }

            _text.Draw(text.Content, topLeft, size, clockwiseDegrees, color);
        }
    }

    /// <summary>
    /// A text under a mesh effect: the effect is given one vertex standing for the whole text at its place, and the
    /// text is drawn once for every vertex it leaves, moved and coloured as that vertex, in the stream's order.
    /// </summary>
    private void DrawModifiedText(Text text, IMeshModifier modifier, Vector2 topLeft, float size, float clockwiseDegrees)
    {
        var unit = text.RectTransform.PixelsPerUnit;
        _mesh.Clear();
        _mesh.Add(new UiVertex(Vector2.Zero, text.DrawColor, Vector2.Zero));
        modifier.ModifyMesh(_mesh);
        foreach (var vertex in _mesh)
        {
            var shift = new Vector2(vertex.Position.X, -vertex.Position.Y) * unit;
            _text.Draw(text.Content, topLeft + shift, size, clockwiseDegrees, ColorConversion.ToRaylib(vertex.Color));
        }

        _mesh.Clear();
    }
}
