/*
 * Checks how much of an image is drawn for a fill method, origin and amount, in units where the
 * image spans 0 to 1 on both axes. Images are created without a host, since the results depend
 * only on the properties set here. Horizontal and vertical fills yield a rectangle through
 * FilledStrip. Radial fills yield a polygon that GetRadialFillPolygon writes into the caller's
 * buffer, returning the number of points.
 */
using System.Numerics;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

public sealed class ImageFillTests
{
    /// <summary>
    /// NaN needs a case of its own: an ordinary clamp lets it through, because comparisons with NaN
    /// are false. Here it must become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_fill_amount_is_kept_within_zero_and_one(float given, float kept)
    {
        var image = new Image { FillMethod = FillMethod.Radial360, FillAmount = given };

        Assert.Equal(kept, image.FillAmount);
        Assert.Equal(FillMethod.Radial360, image.FillMethod);
    }

    /// <summary>
    /// From the right or the top, the strip starts at one minus the amount: 1 - 0.3 = 0.7 for x, 1
    /// - 0.6 = 0.4 for y. None and Radial360 ignore the amount here and give the full rectangle.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, 0f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 0.7f, 0f, 0.3f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.6f, 0f, 0f, 1f, 0.6f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.6f, 0f, 0.4f, 1f, 0.6f)]
    [InlineData(FillMethod.None, FillOrigin.Left, 0.2f, 0f, 0f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Left, 0.2f, 0f, 0f, 1f, 1f)]
    public void Strip_fills_cover_the_fraction_from_their_origin(FillMethod method, FillOrigin origin, float amount, float x, float y, float width, float height)
    {
        var image = new Image { FillMethod = method, FillOrigin = origin, FillAmount = amount };

        var strip = image.FilledStrip;

        Assert.Equal(new UiRect(x, y, width, height), strip with { X = Round(strip.X), Y = Round(strip.Y), Width = Round(strip.Width), Height = Round(strip.Height) });
    }

    /// <summary>
    /// Each array holds x, y pairs along the border, without the centre point.
    /// </summary>
    public static TheoryData<FillOrigin, float, bool, float[]> RadialCases => new()
    {
        // A quarter clockwise from the bottom: down, the bottom-left corner, left.
        { FillOrigin.Bottom, 0.25f, true, [0.5f, 0f, 0f, 0f, 0f, 0.5f] },
        // Half counterclockwise from the top: up, the two left corners, down.
        { FillOrigin.Top, 0.5f, false, [0.5f, 1f, 0f, 1f, 0f, 0f, 0.5f, 0f] },
        // An eighth counterclockwise from the right ends exactly in the top-right corner, listed once.
        { FillOrigin.Right, 0.125f, false, [1f, 0.5f, 1f, 1f] },
        // The whole circle passes all four corners and comes back to its start.
        { FillOrigin.Left, 1f, true, [0f, 0.5f, 0f, 1f, 1f, 1f, 1f, 0f, 0f, 0f, 0f, 0.5f] },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void Radial_fills_are_a_fan_from_the_centre_along_the_border(FillOrigin origin, float amount, bool clockwise, float[] border)
    {
        var image = new Image { FillMethod = FillMethod.Radial360, FillOrigin = origin, FillAmount = amount, FillClockwise = clockwise };
        // The buffer must hold the longest fan. The full circle needs seven points: the centre,
        // the start, four corners and the start again.
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxRadialPoints];

        var count = image.GetRadialFillPolygon(points);

        var actual = new List<float>();
        // Starts at 1 because point 0 is the centre, which is checked separately below.
        for (var i = 1; i < count; i++)
        {
            actual.Add(Round(points[i].X));
            actual.Add(Round(points[i].Y));
        }

        Assert.Equal(new Vector2(0.5f), points[0]);
        Assert.Equal(border, actual);
    }

    [Fact]
    public void An_empty_radial_fill_has_no_polygon_and_its_angles_follow_origin_and_direction()
    {
        var image = new Image { FillMethod = FillMethod.Radial360, FillAmount = 0f };
        Span<Vector2> points = stackalloc Vector2[ImageFill.MaxRadialPoints];

        Assert.Equal(0, image.GetRadialFillPolygon(points));
        // Angles are in degrees, counterclockwise from the right, which puts the bottom at 270.
        // Clockwise sweeps are negative: a quarter is -0.25 * 360 = -90.
        Assert.Equal(270f, ImageFill.RadialStartAngle(FillOrigin.Bottom));
        Assert.Equal(-90f, ImageFill.RadialSweep(0.25f, clockwise: true));
        Assert.Equal(180f, ImageFill.RadialSweep(0.5f, clockwise: false));
    }

    /// <summary>
    /// Rounding hides float noise such as 1 - 0.6 = 0.39999998. Adding zero turns a negative zero,
    /// which rounding -0.00001 gives, into plain zero.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 4) + 0f;
}
