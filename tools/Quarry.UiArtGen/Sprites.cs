/*
 * Draws each sprite on a fresh canvas by painting distance functions from Shapes in back-to-front
 * order, typically shadow, then body, then shading and highlights. Paint calls chain, and a later
 * layer covers the earlier ones, so reordering them changes the image. Coordinates are pixels with
 * rows growing downward, which is why shadows are offset by a positive Y. Gradient rows are
 * absolute, so they must be changed along with the size or position of the shape they fill.
 */
using System.Numerics;
using static Quarry.UiArtGen.Shapes;

namespace Quarry.UiArtGen;

/// <summary>
/// The UI sprites. Panels, buttons, the gauge, the gear and the dot are white and grey so a screen tints them to its
/// palette; the coin, the toggles and the close button carry their own colours. Sizes are those the sprites are seen
/// at in a 540x960 window (half the 1080x1920 design canvas), so they are drawn close to one texel per pixel.
/// </summary>
public static class Sprites
{
    private static readonly Rgba s_shadow = Rgba.Grey(0f, 0.16f);

    public static Picture Panel()
    {
        var picture = new Picture(440, 520);
        var body = new Vector2(424, 500);
        // Three translucent boxes overlap, largest first (436x512, 432x508, 428x504), so the
        // shadow is darkest next to the body and fades outward. The result of Paint is dropped
        // here, so this relies on it drawing into the picture itself.
        for (var i = 3; i >= 1; i--)
        {
            picture.Paint(RoundedBox(picture.Centre + new Vector2(0, 4), body + new Vector2(4 * i), 40 + (2 * i)), s_shadow);
        }

        // The second layer is a 2 pixel outline lying 7 pixels inside the edge; its radii shrink
        // by the same insets (40, 33, 31) to keep the corners concentric.
        return picture
            .Paint(RoundedBox(picture.Centre, body, 40), Vertical(Rgba.Grey(1f), Rgba.Grey(0.93f), 10, 510))
            .Paint(Subtract(RoundedBox(picture.Centre, body - new Vector2(14), 33), RoundedBox(picture.Centre, body - new Vector2(18), 31)), Rgba.Grey(0.86f));
    }

    public static Picture Button()
    {
        var picture = new Picture(320, 96);
        var size = new Vector2(312, 88);
        // The base covers rows 4 to 92 and the face only 4 to 84, leaving an 8 pixel darker lip
        // below that makes the button look raised.
        return picture
            .Paint(RoundedBox(picture.Centre + new Vector2(0, 2), size + new Vector2(4), 40), s_shadow)
            .Paint(RoundedBox(picture.Centre, size, 38), Rgba.Grey(0.72f))
            .Paint(RoundedBox(picture.Centre - new Vector2(0, 4), size - new Vector2(0, 8), 36), Vertical(Rgba.Grey(1f), Rgba.Grey(0.9f), 4, 84))
            .Paint(RoundedBox(new Vector2(160, 20), new Vector2(260, 14), 7), Rgba.Grey(1f, 0.45f));
    }

    public static Picture Coin()
    {
        var picture = new Picture(128, 128);
        var c = picture.Centre;
        return picture
            .Paint(Circle(c + new Vector2(0, 3), 61), s_shadow)
            .Paint(Circle(c, 60), Rgba.Hex("#C98A0B"))
            .Paint(Circle(c - new Vector2(0, 3), 55), Vertical(Rgba.Hex("#FFE07A"), Rgba.Hex("#F5B22A"), 10, 115))
            .Paint(Ring(c - new Vector2(0, 3), 38, 44), Rgba.Hex("#E09F1F"))
            .Paint(RoundedBox(c - new Vector2(0, 3), new Vector2(16, 44), 6), Rgba.Hex("#E09F1F"))
            .Paint(Circle(c + new Vector2(-22, -26), 9), Rgba.Grey(1f, 0.7f));
    }

    public static Picture Gauge()
    {
        var picture = new Picture(400, 40);
        // Radius 19 is half the 38 pixel height, which makes the ends full semicircles.
        return picture.Paint(RoundedBox(picture.Centre, new Vector2(398, 38), 19), Rgba.Grey(1f));
    }

    public static Picture ToggleOn() => Toggle(Rgba.Hex("#43AA8B"), knobRight: true);

    public static Picture ToggleOff() => Toggle(Rgba.Hex("#B8C0CC"), knobRight: false);

    public static Picture Close()
    {
        var picture = new Picture(112, 112);
        var c = picture.Centre;
        const float Arm = 20f;
        return picture
            .Paint(Circle(c + new Vector2(0, 3), 53), s_shadow)
            .Paint(Circle(c, 52), Rgba.Grey(1f))
            .Paint(Circle(c, 45), Vertical(Rgba.Hex("#F25C66"), Rgba.Hex("#D62839"), 10, 100))
            .Paint(Union(Stroke(c - new Vector2(Arm), c + new Vector2(Arm), 13), Stroke(c + new Vector2(Arm, -Arm), c + new Vector2(-Arm, Arm), 13)), Rgba.Grey(1f));
    }

    public static Picture Gear()
    {
        var picture = new Picture(128, 128);
        // The Shapes qualifier is required: a bare Gear would bind to this parameterless method.
        return picture.Paint(Shapes.Gear(picture.Centre, 8, 42, 58, 17), Rgba.Grey(1f));
    }

    public static Picture Dot()
    {
        var picture = new Picture(64, 64);
        return picture.Paint(Circle(picture.Centre, 30), Rgba.Grey(1f));
    }

    private static Picture Toggle(Rgba track, bool knobRight)
    {
        var picture = new Picture(200, 100);
        // Both positions sit 50 pixels from their end of the track, so the two states mirror each
        // other.
        var knob = new Vector2(knobRight ? 150 : 50, 50);
        return picture
            .Paint(RoundedBox(picture.Centre, new Vector2(196, 92), 46), track)
            .Paint(RoundedBox(picture.Centre + new Vector2(0, 2), new Vector2(186, 82), 41), Rgba.Grey(0f, 0.08f))
            .Paint(Circle(knob + new Vector2(0, 3), 38), s_shadow)
            .Paint(Circle(knob, 37), Vertical(Rgba.Grey(1f), Rgba.Grey(0.92f), 13, 87));
    }
}
