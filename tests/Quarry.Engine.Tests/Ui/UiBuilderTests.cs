/*
 * Pins down how UiBuilder treats its optional arguments: what a rectangle gets when they are left
 * out, and the refusal of two that contradict each other.
 */
using System.Numerics;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

public sealed class UiBuilderTests : UiTest
{
    [Fact]
    public void Values_left_out_keep_the_rect_defaults_and_one_anchor_sets_both()
    {
        var canvas = UiBuilder.Canvas("Overlay", sortOrder: 4, isModal: true);
        var plain = UiBuilder.Rect("Plain", parent: canvas);
        // The single anchor must land in both AnchorMin and AnchorMax, while the position is taken
        // as given.
        var corner = UiBuilder.Rect("Corner", parent: plain, anchor: Vector2.One, position: new(-5, -5));

        Assert.Equal((4, true), (canvas.SortOrder, canvas.IsModal));
        Assert.Same(canvas.Transform, plain.Transform.Parent);
        // The defaults are a centred anchor and pivot, no offset and a size of 100 by 100.
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(100)), (plain.AnchorMin, plain.AnchorMax, plain.Pivot, plain.AnchoredPosition, plain.SizeDelta));
        Assert.Equal((Vector2.One, Vector2.One, new Vector2(-5)), (corner.AnchorMin, corner.AnchorMax, corner.AnchoredPosition));
    }

    [Fact]
    public void One_anchor_and_an_anchor_pair_together_are_refused_naming_the_object()
    {
        var canvas = UiBuilder.Canvas("Canvas");

        var error = Assert.Throws<ArgumentException>(() => UiBuilder.Rect("Bar", parent: canvas, anchor: Vector2.Zero, anchors: UiBuilder.Stretch));

        Assert.Contains("'Bar'", error.Message);
        // The refusal must leave no half-built child behind on the canvas.
        Assert.Equal(0, canvas.Transform.ChildCount);
    }
}
