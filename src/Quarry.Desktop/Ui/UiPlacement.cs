using System.Numerics;
using Image = Quarry.Engine.Ui.Image;
using Text = Quarry.Engine.Ui.Text;

namespace Quarry.Desktop.Ui;

/// <summary>Where a UI graphic lands on the screen: the corners of an image's filled part, the fan of a radial fill, the placement of a text.</summary>
public static class UiPlacement
{
    /// <summary>
    /// The filled part of a (not radially filled) image: its corners as fractions of the rectangle (y up, counter-clockwise
    /// from the bottom-left) and in screen pixels from the bottom-left; false when nothing of it is filled.
    /// </summary>
    public static bool TryFilledQuad(Image image, Span<Vector2> fractions, Span<Vector2> corners)
    {
        var strip = image.FilledStrip;
        if (strip.Width <= 0f || strip.Height <= 0f)
        {
            return false;
        }

        fractions[0] = strip.Min;
        fractions[1] = new Vector2(strip.XMax, strip.Y);
        fractions[2] = new Vector2(strip.XMax, strip.YMax);
        fractions[3] = new Vector2(strip.X, strip.YMax);
        var rect = image.RectTransform;
        var local = rect.Rect;
        var toScreen = rect.LocalToScreen;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector2.Transform(local.PointAt(fractions[i]), toScreen);
        }

        return true;
    }

    /// <summary>
    /// The fan of a radially filled image: its points (centre first) as fractions of the rectangle and in screen pixels
    /// from the bottom-left; returns how many there are (fewer than 3: nothing filled).
    /// </summary>
    public static int RadialFan(Image image, Span<Vector2> fractions, Span<Vector2> points)
    {
        var count = image.GetRadialFillPolygon(fractions);
        var rect = image.RectTransform;
        var local = rect.Rect;
        var toScreen = rect.LocalToScreen;
        for (var i = 0; i < count; i++)
        {
            points[i] = Vector2.Transform(local.PointAt(fractions[i]), toScreen);
        }

        return count;
    }

    /// <summary>
    /// A text's top-left corner in Raylib's screen axes (y down), its size in screen pixels and its clockwise turn, laid
    /// out by its alignment in its rectangle; false when it shows nothing.
    /// </summary>
    public static bool TryPlaceText(Text text, int screenHeight, TextRenderer renderer, out Vector2 topLeft, out float size, out float clockwiseDegrees)
    {
        topLeft = default;
        clockwiseDegrees = 0f;
        size = text.ScreenFontSize;
        var rect = text.RectTransform;
        var scale = MathF.Abs(rect.LossyScale.Y);
        if (text.Content.Length == 0 || size <= 0f || scale <= 0f)
        {
            return false;
        }

        // Laid out in the rectangle's own space (y up), where the text is measured without the object scale.
        var local = rect.Rect;
        var measured = renderer.Measure(text.Content, size) / scale;
        var column = (int)text.Alignment % 3;
        var row = (int)text.Alignment / 3;
        var corner = new Vector2(local.X + ((local.Width - measured.X) * column * 0.5f), local.YMax - ((local.Height - measured.Y) * row * 0.5f));
        var screen = Vector2.Transform(corner, rect.LocalToScreen);
        topLeft = new Vector2(screen.X, screenHeight - screen.Y);
        clockwiseDegrees = -rect.ScreenRotation;
        return true;
    }
}
