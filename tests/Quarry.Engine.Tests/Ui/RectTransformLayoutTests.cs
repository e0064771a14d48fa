/*
 * Compares the screen rectangles, rotation and canvas scale worked out from anchors, pivots,
 * offsets and parents with values computed by hand. BuildLayout supplies the shared tree of a
 * corner, a stretched panel and a badge inside it; the Assert helpers allow for rounding. Y grows
 * upwards, and screen sizes are the design sizes times the canvas scale.
 */
using System.Numerics;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

public sealed class RectTransformLayoutTests : UiTest
{
    /// <summary>
    /// At 1080x1920 the scale is 1: Corner starts at 1080 - 20 - 200 = 860, and Badge at y 100 +
    /// 1720 - 10 - 50 = 1760. 540x960 halves these numbers. At 1920x1080 the scale is 1 again,
    /// because the ratios 16/9 and 9/16 cancel out in an even blend.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, "Corner", 860, 20, 200, 100)]
    [InlineData(540, 960, "Corner", 430, 10, 100, 50)]
    [InlineData(1920, 1080, "Corner", 1700, 20, 200, 100)]
    [InlineData(1080, 1920, "Panel", 50, 100, 980, 1720)]
    [InlineData(540, 960, "Panel", 25, 50, 490, 860)]
    [InlineData(1920, 1080, "Panel", 50, 100, 1820, 880)]
    [InlineData(1080, 1920, "Panel/Badge", 60, 1760, 50, 50)]
    [InlineData(540, 960, "Panel/Badge", 30, 880, 25, 25)]
    [InlineData(1920, 1080, "Panel/Badge", 60, 920, 50, 50)]
    public void Anchored_rectangles_follow_the_screen_size(int screenWidth, int screenHeight, string path, float x, float y, float width, float height)
    {
        Host.Runtime.Screen.Resize(screenWidth, screenHeight);
        var canvas = BuildLayout();

        var rect = canvas.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!;

        AssertRect(new UiRect(x, y, width, height), rect.ScreenRect);
    }

    [Fact]
    public void Cached_rectangles_follow_the_screen_an_ancestor_and_the_object_itself()
    {
        var canvas = BuildLayout();
        var panel = canvas.Transform.Find("Panel")!.GameObject.GetComponent<RectTransform>()!;
        var badge = canvas.Transform.Find("Panel/Badge")!.GameObject.GetComponent<RectTransform>()!;
        // Reading the rectangle between changes matters: it fills the cache, so a change that
        // fails to invalidate it shows up in the next check.
        AssertRect(new UiRect(30, 880, 25, 25), badge.ScreenRect);

        Host.Runtime.Screen.Resize(1080, 1920);
        AssertRect(new UiRect(60, 1760, 50, 50), badge.ScreenRect);

        panel.AnchoredPosition = new Vector2(100, 0);
        AssertRect(new UiRect(160, 1760, 50, 50), badge.ScreenRect);

        // The pivot is the top-left corner, so the top edge stays at 1810 and the lower height
        // moves y to 1810 - 20 = 1790.
        badge.SizeDelta = new Vector2(80, 20);
        AssertRect(new UiRect(160, 1790, 80, 20), badge.ScreenRect);

        // With false the anchored values are kept and now count from the canvas corner: x 10, y
        // 1920 - 10 - 20 = 1890.
        badge.Transform.SetParent(canvas.Transform, false);
        AssertRect(new UiRect(10, 1890, 80, 20), badge.ScreenRect);
    }

    [Fact]
    public void Children_turn_and_grow_with_their_parent_about_its_pivot()
    {
        Host.Runtime.Screen.Resize(1080, 1920);
        var canvas = CreateCanvas();
        var arm = UiBuilder.Rect("Arm", parent: canvas, size: new(40, 40));
        var tip = UiBuilder.Rect("Tip", parent: arm, position: new(100, 0), size: new(20, 10));

        arm.Rotation = 90f;
        arm.Scale = new Vector2(2f, 2f);

        // The arm sits at the screen centre (540, 960). The tip's offset of 100 is doubled to 200
        // and turned from right to up.
        AssertPoint(new Vector2(540, 960 + 200), tip.ScreenPivot);
        Assert.Equal(90f, tip.ScreenRotation, 3);
        Assert.Equal(new Vector2(40, 20), tip.ScreenSize);
        // The tip is 40 by 20 along its own axes; turned by 90 degrees it occupies 20 by 40 on
        // screen.
        AssertRect(new UiRect(540 - 10, 1160 - 20, 20, 40), tip.ScreenRect);
        // 15 pixels above the centre is within the half height of 20, while 15 to the right is
        // beyond the half width of 10.
        Assert.True(tip.ContainsScreenPoint(new Vector2(540, 1175)));
        Assert.False(tip.ContainsScreenPoint(new Vector2(555, 1160)));
    }

    [Fact]
    public void The_canvas_rectangle_is_the_whole_screen_whatever_its_own_values()
    {
        var canvas = CreateCanvas();
        canvas.RectTransform.SizeDelta = new Vector2(10, 10);
        canvas.RectTransform.AnchoredPosition = new Vector2(300, 300);

        AssertRect(new UiRect(0, 0, 540, 960), canvas.RectTransform.ScreenRect);
        Assert.Equal(0.5f, canvas.ScaleFactor, 4);
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(1f, 0.25f)]
    [InlineData(0.5f, 0.353553f)]
    public void The_canvas_scale_blends_the_width_and_height_ratios(float match, float expected)
    {
        // The ratios are 540 / 1080 = 0.5 and 480 / 1920 = 0.25. The blend is geometric: halfway
        // gives the square root of 0.125, about 0.3536, where a plain average would give 0.375.
        Host.Runtime.Screen.Resize(540, 480);
        var canvas = CreateCanvas();
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ScaleFactor, 4);
    }

    /// <summary>A corner button, a panel stretched with margins and a badge in the panel's top-left corner.</summary>
    private static Canvas BuildLayout()
    {
        var canvas = CreateCanvas();
        UiBuilder.Rect("Corner", parent: canvas, anchor: new(1, 0), pivot: new(1, 0), position: new(-20, 20), size: new(200, 100));
        // On stretched anchors the size is added to the parent's, so -100 and -200 leave margins
        // of 50 at the sides and 100 at top and bottom.
        var panel = UiBuilder.Rect("Panel", parent: canvas, anchors: UiBuilder.Stretch, size: new(-100, -200));
        UiBuilder.Rect("Badge", parent: panel, anchor: new(0, 1), pivot: new(0, 1), position: new(10, -10), size: new(50, 50));
        return canvas;
    }

    private static void AssertRect(UiRect expected, UiRect actual)
    {
        Assert.True(
            Near(expected.X, actual.X) && Near(expected.Y, actual.Y) && Near(expected.Width, actual.Width) && Near(expected.Height, actual.Height),
            $"Expected {expected}, got {actual}");
    }

    private static void AssertPoint(Vector2 expected, Vector2 actual) =>
        Assert.True(Near(expected.X, actual.X) && Near(expected.Y, actual.Y), $"Expected {expected}, got {actual}");

    /// <summary>
    /// A NaN on either side makes the comparison false, so it fails the assertion.
    /// </summary>
    private static bool Near(float a, float b) => MathF.Abs(a - b) < 0.01f;
}
