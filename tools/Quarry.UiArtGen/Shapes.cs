using System.Numerics;

namespace Quarry.UiArtGen;

/// <summary>Signed distances (pixels, negative inside) of the shapes the sprites are made of.</summary>
public static class Shapes
{
    /// <summary>A rectangle of <paramref name="size"/> centred on <paramref name="centre"/> with corners of <paramref name="radius"/>.</summary>
    public static Func<Vector2, float> RoundedBox(Vector2 centre, Vector2 size, float radius) => p =>
    {
        var q = Vector2.Abs(p - centre) - (size / 2f) + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    };

    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    /// <summary>A ring between <paramref name="inner"/> and <paramref name="outer"/> radius.</summary>
    public static Func<Vector2, float> Ring(Vector2 centre, float inner, float outer) =>
        Subtract(Circle(centre, outer), Circle(centre, inner));

    /// <summary>A stroke of <paramref name="width"/> from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static Func<Vector2, float> Stroke(Vector2 a, Vector2 b, float width) => p =>
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t)) - (width / 2f);
    };

    /// <summary>
    /// A cog wheel: <paramref name="teeth"/> flat-topped teeth between <paramref name="root"/> and
    /// <paramref name="tip"/> radius around a hole of <paramref name="hole"/> radius.
    /// </summary>
    public static Func<Vector2, float> Gear(Vector2 centre, int teeth, float root, float tip, float hole)
    {
        var body = Circle(centre, root);
        var pitch = 2f * MathF.PI / teeth;
        var toothWidth = root * pitch * 0.55f;
        Func<Vector2, float> tooth = p =>
        {
            var d = p - centre;
            var angle = MathF.Atan2(d.Y, d.X);
            var nearest = MathF.Round(angle / pitch) * pitch;
            var (sin, cos) = MathF.SinCos(-nearest);
            var local = new Vector2((d.X * cos) - (d.Y * sin), (d.X * sin) + (d.Y * cos));
            return RoundedBox(new Vector2((root + tip) / 2f - 1f, 0f), new Vector2(tip - root + 2f, toothWidth), toothWidth * 0.2f)(local);
        };
        return Subtract(Union(body, tooth), Circle(centre, hole));
    }

    public static Func<Vector2, float> Union(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Min(a(p), b(p));

    public static Func<Vector2, float> Subtract(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), -b(p));

    /// <summary>The shape moved by <paramref name="offset"/>.</summary>
    public static Func<Vector2, float> Moved(Func<Vector2, float> shape, Vector2 offset) => p => shape(p - offset);

    /// <summary>A colour running from <paramref name="top"/> at row <paramref name="from"/> to <paramref name="bottom"/> at row <paramref name="to"/>.</summary>
    public static Func<Vector2, Rgba> Vertical(Rgba top, Rgba bottom, float from, float to) => p =>
    {
        var t = Math.Clamp((p.Y - from) / (to - from), 0f, 1f);
        return new Rgba(Lerp(top.R, bottom.R, t), Lerp(top.G, bottom.G, t), Lerp(top.B, bottom.B, t), Lerp(top.A, bottom.A, t));
    };

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
