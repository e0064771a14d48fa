/*
 * Draws the shared UI field straight through Raylib, as the baseline for the engine's canvas. The
 * constructor converts the items and loads the ring texture once, so that Draw does little besides
 * the drawing calls. Create it with the window open, call Draw inside a Raylib frame, and dispose
 * it before the window closes.
 */
using System.Numerics;
using Quarry.Desktop.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quarry.Bench.Desktop;

/// <summary>The reference: the UI field drawn with one or two Raylib 2D calls per element (radial fills as circle sectors).</summary>
public sealed class BareUi : IDisposable
{
    /// <summary>
    /// Must match the window's height, because the items are flipped against it.
    /// </summary>
    private const int ScreenHeight = 960;
    private readonly (UiField.Kind Kind, Rectangle Rect, Color Color, float Fill, string Text)[] _items;
    private readonly Texture2D _ring;
    private readonly Font _font;

    public BareUi(Font font, string contentDirectory)
    {
        _font = font;
        _ring = Raylib.LoadTexture(Path.Combine(contentDirectory, UiField.RingSprite + ".png"));
        // The field measures y upwards and Raylib downwards, so the upper edge becomes the top: a
        // YMax of 140 gives y = 960 - 140 = 820.
        _items = UiField.Items()
            .Select(i => (i.Kind, new Rectangle(i.Rect.X, ScreenHeight - i.Rect.YMax, i.Rect.Width, i.Rect.Height), ColorConversion.ToRaylib(i.Color), i.Fill, i.Text))
            .ToArray();
    }

    public void Draw()
    {
        foreach (var (kind, rect, color, fill, text) in _items)
        {
            var center = new Vector2(rect.X + (rect.Width / 2), rect.Y + (rect.Height / 2));
            switch (kind)
            {
                case UiField.Kind.Plain:
                    Raylib.DrawRectangleRec(rect, color);
                    break;
                case UiField.Kind.Sprite:
                    Raylib.DrawTexturePro(_ring, new Rectangle(0, 0, _ring.Width, _ring.Height), rect, Vector2.Zero, 0f, color);
                    break;
                case UiField.Kind.HorizontalFill:
                    // The left edge stays put: a width of 200 at fill 0.25 draws 50.
                    Raylib.DrawRectangleRec(rect with { Width = rect.Width * fill }, color);
                    break;
                case UiField.Kind.RadialFill or UiField.Kind.SpriteRadialFill:
                    // Angle -90 points up and angles grow clockwise on the screen, so a fill of
                    // 0.25 sweeps from the top to the right. The radius comes from the width
                    // alone.
                    Raylib.DrawCircleSector(center, rect.Width / 2, -90f, -90f + (360f * fill), 6, color);
                    break;
                case UiField.Kind.Label:
                    Label(text, center);
                    break;
                default:
                    Raylib.DrawRectangleRec(rect, color);
                    Label(text, center);
                    break;
            }
        }
    }

    /// <summary>
    /// Only the texture is released; the font belongs to the caller.
    /// </summary>
    public void Dispose() => Raylib.UnloadTexture(_ring);

    private void Label(string text, Vector2 center)
    {
        var spacing = UiField.FontSize / 24f;
        var size = Raylib.MeasureTextEx(_font, text, UiField.FontSize, spacing);
        Raylib.DrawTextEx(_font, text, center - (size / 2), UiField.FontSize, spacing, Color.Black);
    }
}
