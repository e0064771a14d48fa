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
/// images (colour or sprite; horizontal, vertical and radial fills) and texts. Buttons show their state
/// through the tint or sprite they give their target graphic.
/// </summary>
public sealed class CanvasRenderer
{
    private readonly TextRenderer _text;
    private readonly SpriteCache _sprites;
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

    /// <summary>A rectangle from the bottom-left screen axes in Raylib's top-left axes.</summary>
    public static Rectangle ToRaylib(UiRect r, int screenHeight) => new(r.X, screenHeight - r.YMax, r.Width, r.Height);

    private void DrawImage(Image image, int height)
    {
        var color = ColorConversion.ToRaylib(image.DrawColor);
        var rect = image.RectTransform.ScreenRect;
        if (image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, rect, height, color);
            return;
        }

        var strip = image.FilledStrip;
        var part = new UiRect(rect.X + (strip.X * rect.Width), rect.Y + (strip.Y * rect.Height), strip.Width * rect.Width, strip.Height * rect.Height);
        if (part.Width <= 0f || part.Height <= 0f)
        {
            return;
        }

        if (_sprites.TryGet(image.DrawSprite, out var texture))
        {
            var source = new Rectangle(strip.X * texture.Width, (1f - strip.YMax) * texture.Height, strip.Width * texture.Width, strip.Height * texture.Height);
            Raylib.DrawTexturePro(texture, source, ToRaylib(part, height), Vector2.Zero, 0f, color);
            return;
        }

        Raylib.DrawRectangleRec(ToRaylib(part, height), color);
    }

    private void DrawRadial(Image image, UiRect rect, int height, Color color)
    {
        var count = image.GetRadialFillPolygon(_fan);
        for (var i = 0; i < count; i++)
        {
            var f = _fan[i];
            _fan[i] = new Vector2(rect.X + (f.X * rect.Width), height - (rect.Y + (f.Y * rect.Height)));
        }

        for (var i = 2; i < count; i++)
        {
            var a = _fan[0];
            var b = _fan[i - 1];
            var c = _fan[i];
            var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
            if (cross > 0f)
            {
                Raylib.DrawTriangle(a, c, b, color);
            }
            else
            {
                Raylib.DrawTriangle(a, b, c, color);
            }
        }
    }

    private void DrawText(Text text, int height)
    {
        if (text.Content.Length == 0)
        {
            return;
        }

        var size = text.ScreenFontSize;
        var rect = ToRaylib(text.RectTransform.ScreenRect, height);
        var measured = _text.Measure(text.Content, size);
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var x = rect.X + ((rect.Width - measured.X) * column * 0.5f);
        var y = rect.Y + ((rect.Height - measured.Y) * row * 0.5f);
        _text.Draw(text.Content, new Vector2(x, y), size, ColorConversion.ToRaylib(text.DrawColor));
    }
}
