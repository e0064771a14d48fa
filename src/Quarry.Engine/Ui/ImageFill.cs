using System.Numerics;

namespace Quarry.Engine.Ui;

/// <summary>The filled part of an image, in fractions of its rectangle (0,0 bottom-left; 1,1 top-right).</summary>
public static class ImageFill
{
    /// <summary>Room enough for any radial fill polygon: the centre, the start, four corners and the end.</summary>
    public const int MaxRadialPoints = 7;

    private static readonly Vector2 s_center = new(0.5f);

    /// <summary>The filled strip of a horizontal or vertical fill; the whole rectangle for the other methods.</summary>
    public static UiRect Strip(FillMethod method, FillOrigin origin, float amount) => method switch
    {
        FillMethod.Horizontal => new UiRect(origin == FillOrigin.Right ? 1f - amount : 0f, 0f, amount, 1f),
        FillMethod.Vertical => new UiRect(0f, origin == FillOrigin.Top ? 1f - amount : 0f, 1f, amount),
        _ => new UiRect(0f, 0f, 1f, 1f),
    };

    /// <summary>The angle where a radial fill starts: degrees counterclockwise from the +X axis.</summary>
    public static float RadialStartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => 0f,
        FillOrigin.Top => 90f,
        FillOrigin.Left => 180f,
        _ => 270f,
    };

    /// <summary>The signed angle a radial fill covers: negative when it runs clockwise.</summary>
    public static float RadialSweep(float amount, bool clockwise) => amount * (clockwise ? -360f : 360f);

    /// <summary>
    /// Writes the radial fill as a fan: the centre first, then the points along the rectangle's border from the
    /// start angle through the corners it passes to the end angle. Returns how many points were written
    /// (none for an empty fill).
    /// </summary>
    public static int RadialPolygon(FillOrigin origin, float amount, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxRadialPoints)
        {
            throw new ArgumentException($"A radial fill needs room for {MaxRadialPoints} points", nameof(points));
        }

        if (amount <= 0f)
        {
            return 0;
        }

        var start = RadialStartAngle(origin);
        var sweep = RadialSweep(amount, clockwise);
        var count = 0;
        points[count++] = s_center;
        points[count++] = OnBorder(start);
        var direction = MathF.Sign(sweep);
        var corner = direction > 0 ? (MathF.Floor((start - 45f) / 90f) * 90f) + 135f : (MathF.Ceiling((start - 45f) / 90f) * 90f) - 45f;
        while ((corner - start) * direction < MathF.Abs(sweep))
        {
            points[count++] = OnBorder(corner);
            corner += 90f * direction;
        }

        points[count++] = OnBorder(start + sweep);
        return count;
    }

    /// <summary>Where the ray from the centre at the given angle leaves the unit square.</summary>
    private static Vector2 OnBorder(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return s_center + (direction * reach);
    }
}
