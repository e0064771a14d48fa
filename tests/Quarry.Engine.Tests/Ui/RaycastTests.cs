/*
 * Asks the UI which graphics lie under a screen point, through Raycast for the topmost,
 * CollectHits for the whole stack and IsPointerOverUi for a pointer or finger. Positions are set
 * in design pixels and queried in screen pixels at scale 0.5, so a 400 wide image ends at x 200.
 * Most queries need no step of the host; only the pointer test steps, to take in its input.
 */
using System.Numerics;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

public sealed class RaycastTests : UiTest
{
    [Fact]
    public void The_topmost_graphic_wins_later_siblings_children_and_higher_canvases_on_top()
    {
        var low = CreateCanvas("Low", sortOrder: 5);
        var back = CreateImage(low, "Back", 0, 0, 400, 400);
        var front = CreateImage(low, "Front", 200, 200, 400, 400);
        var inner = CreateImage(back, "Inner", 0, 0, 100, 100);
        var high = CreateCanvas("High", sortOrder: 1);
        // The order is raised after creation, from below the low canvas to above it, so the popup
        // wins at (260, 260) only if the change is noticed.
        high.SortOrder = 10;
        var popup = CreateImage(high, "Popup", 500, 500, 200, 200);

        Assert.Same(inner, Ui.Raycast(new Vector2(20, 20)));
        Assert.Same(back, Ui.Raycast(new Vector2(60, 60)));
        // Back (0 to 200) and Front (100 to 300) overlap here, and the later sibling wins. Making
        // Front the first sibling below turns the result round.
        Assert.Same(front, Ui.Raycast(new Vector2(150, 150)));
        Assert.Same(popup, Ui.Raycast(new Vector2(260, 260)));
        Assert.Null(Ui.Raycast(new Vector2(400, 50)));

        front.Transform.SetAsFirstSibling();
        Assert.Same(back, Ui.Raycast(new Vector2(150, 150)));
    }

    [Fact]
    public void Graphics_that_do_not_catch_pointers_or_are_not_live_let_them_through()
    {
        var canvas = CreateCanvas();
        var under = CreateImage(canvas, "Under", 0, 0, 200, 200);
        var label = UiBuilder.Rect("Label", parent: canvas, anchor: Vector2.Zero, pivot: Vector2.Zero, size: new(200, 200)).GameObject.AddComponent<Text>();
        var glass = CreateImage(canvas, "Glass", 0, 0, 200, 200);
        glass.RaycastTarget = false;
        var hidden = CreateImage(canvas, "Hidden", 0, 0, 200, 200);
        hidden.GameObject.SetActive(false);
        var off = CreateImage(canvas, "Off", 0, 0, 200, 200);
        off.Enabled = false;

        Assert.False(label.RaycastTarget);
        Assert.Same(under, Ui.Raycast(new Vector2(50, 50)));

        // Glass, Hidden and Off lie above the label but stay ignored, so the label is hit as soon
        // as it catches pointers.
        label.RaycastTarget = true;
        Assert.Same(label, Ui.Raycast(new Vector2(50, 50)));

        canvas.Enabled = false;
        Assert.Null(Ui.Raycast(new Vector2(50, 50)));
    }

    [Fact]
    public void A_rotated_graphic_is_hit_where_it_is_drawn()
    {
        var canvas = CreateCanvas();
        var bar = UiBuilder.Rect("Bar", parent: canvas, size: new(400, 40)).GameObject.AddComponent<Image>();
        // The bar is 200 by 20 on screen, centred at (270, 480). Turned upright it reaches 100
        // pixels up but only 10 sideways, so the two points would swap results without the
        // rotation.
        bar.RectTransform.Rotation = 90f;

        Assert.Same(bar, Ui.Raycast(new Vector2(270, 480 + 90)));
        Assert.Null(Ui.Raycast(new Vector2(270 + 90, 480)));
    }

    [Fact]
    public void The_pointer_and_each_finger_are_over_the_ui_only_above_a_blocking_graphic()
    {
        var canvas = CreateCanvas();
        var panel = CreateImage(canvas, "Panel", 0, 0, 200, 200);
        Host.TouchMove(50, 50);
        Host.FingerDown(1, 300, 300);
        Host.Step();

        // The mouse, asked for as -1, hovers the panel. Touch 0 and finger 2 are not down, and
        // finger 1 is down at (300, 300), off the panel.
        Assert.True(Ui.IsPointerOverUi(-1));
        Assert.False(Ui.IsPointerOverUi(0));
        Assert.False(Ui.IsPointerOverUi(1));
        Assert.False(Ui.IsPointerOverUi(2));

        Host.TouchDown(50, 50);
        Host.FingerDown(1, 60, 60);
        Host.Step();
        Assert.True(Ui.IsPointerOverUi(0));
        Assert.True(Ui.IsPointerOverUi(1));

        // No step follows, so the answers must reflect the hidden panel at once, not the state of
        // the last frame.
        panel.GameObject.SetActive(false);
        Assert.False(Ui.IsPointerOverUi(-1));
        Assert.False(Ui.IsPointerOverUi(1));
    }

    [Fact]
    public void Every_hit_is_collected_topmost_first_into_the_callers_list_down_to_the_first_modal_canvas()
    {
        var low = CreateCanvas("Low", sortOrder: 0);
        var ground = CreateImage(low, "Ground", 0, 0, 400, 400);
        var middle = CreateCanvas("Middle", sortOrder: 5);
        var back = CreateImage(middle, "Back", 0, 0, 400, 400);
        var glass = CreateImage(middle, "Glass", 0, 0, 400, 400);
        glass.RaycastTarget = false;
        var front = CreateImage(back, "Front", 0, 0, 200, 200);
        var high = CreateCanvas("High", sortOrder: 9);
        var popup = CreateImage(high, "Popup", 0, 0, 100, 100);
        // Starts with a leftover entry: the result has 4 items and not 5, so CollectHits empties
        // the list before filling it.
        var hits = new List<Graphic> { ground };

        Assert.Equal(4, Ui.CollectHits(new Vector2(20, 20), hits));
        Assert.Equal<Graphic>([popup, front, back, ground], hits);
        // Popup ends at 50 and Front at 100 on screen, which leaves Back and Ground.
        Assert.Equal(2, Ui.CollectHits(new Vector2(150, 150), hits));
        Assert.Equal<Graphic>([back, ground], hits);

        middle.IsModal = true;
        // The modal canvas still gives its own hits, and the popup above it stays, but Ground on
        // the canvas below is cut off.
        Assert.Equal<Graphic>([popup, front, back], Collect(new Vector2(20, 20)));
        Assert.Empty(Collect(new Vector2(300, 300)));
        Assert.Null(Ui.Raycast(new Vector2(300, 300)));
        Assert.Same(popup, Ui.Raycast(new Vector2(20, 20)));
        Assert.Equal(0, Ui.CollectHits(new Vector2(300, 300), hits));
    }

    private List<Graphic> Collect(Vector2 point)
    {
        var hits = new List<Graphic>();
        Ui.CollectHits(point, hits);
        return hits;
    }
}
