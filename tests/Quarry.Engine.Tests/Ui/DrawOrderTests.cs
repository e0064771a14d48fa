/*
 * Checks which canvases and graphics are drawn and in what order. Ui.Canvases lists the canvases
 * by sort order, and Graphics lists what one canvas draws, walking the hierarchy below it. The
 * tests reorder, disable, move or destroy objects and read the lists again, so a list kept from an
 * earlier read would show up as stale.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

public sealed class DrawOrderTests : UiTest
{
    [Fact]
    public void Canvases_draw_by_sort_order_and_their_graphics_in_hierarchy_order()
    {
        // Created first but sorted last, so creation order alone cannot pass the check.
        var top = CreateCanvas("Top", sortOrder: 3);
        var first = CreateCanvas("First", sortOrder: 0);
        var second = CreateCanvas("Second", sortOrder: 0);
        var panel = CreateImage(first, "Panel", 0, 0, 10, 10);
        var caption = panel.GameObject.AddComponent<Text>();
        var icon = CreateImage(panel, "Icon", 0, 0, 10, 10);
        var footer = CreateImage(first, "Footer", 0, 0, 10, 10);
        var nested = new GameObject("Nested", panel.Transform).AddComponent<Canvas>();
        var nestedImage = CreateImage(nested, "InNested", 0, 0, 10, 10);

        Assert.Equal(["First", "Second", "Nested", "Top"], Ui.Canvases.Select(c => c.Name));
        // A graphic comes before its children, and graphics on one object follow their component
        // order. The image below Nested belongs to that canvas, not to this one.
        Assert.Equal<Graphic>([panel, caption, icon, footer], first.Graphics);
        Assert.Equal<Graphic>([nestedImage], nested.Graphics);
        Assert.Empty(second.Graphics);
        Assert.Empty(top.Graphics);

        footer.Transform.SetAsFirstSibling();
        icon.Enabled = false;
        // With its canvas disabled, the nested image is drawn by the next canvas above, at its
        // place in the hierarchy.
        nested.Enabled = false;
        Assert.Equal<Graphic>([footer, panel, caption, nestedImage], first.Graphics);

        top.SortOrder = -1;
        second.GameObject.SetActive(false);
        // Nested is missing because its component is disabled, Second because its object is
        // inactive.
        Assert.Equal(["Top", "First"], Ui.Canvases.Select(c => c.Name));
    }

    [Fact]
    public void Destroyed_graphics_leave_the_draw_list_at_the_end_of_the_frame()
    {
        var canvas = CreateCanvas();
        var keep = CreateImage(canvas, "Keep", 0, 0, 10, 10);
        var gone = CreateImage(canvas, "Gone", 0, 0, 10, 10);

        EngineObject.Destroy(gone.GameObject);
        // Destroy takes effect at the end of the frame, so the list is read after a step.
        Host.Step();

        Assert.Equal<Graphic>([keep], canvas.Graphics);
    }

    [Fact]
    public void Graphics_moved_into_out_of_and_within_a_canvas_from_deep_below_change_its_list_while_world_changes_do_not()
    {
        var canvas = CreateCanvas();
        var panel = CreateImage(canvas, "Panel", 0, 0, 10, 10);
        // Neither Row nor Deep has a graphic, so changes two levels below the panel must still
        // reach the canvas.
        var deep = new GameObject("Deep", new GameObject("Row", panel.Transform).Transform);
        var world = new GameObject("World");
        var badge = CreateImage(canvas, "Badge", 0, 0, 10, 10);
        badge.Transform.SetParent(world.Transform, false);
        Assert.Equal<Graphic>([panel], canvas.Graphics);

        // A move wholly outside the canvas, which must leave its list as it was.
        new GameObject("Item", world.Transform).Transform.SetParent(null);
        badge.Transform.SetParent(deep.Transform, false);
        Assert.Equal<Graphic>([panel, badge], canvas.Graphics);

        var icon = CreateImage(canvas, "Icon", 0, 0, 10, 10);
        icon.Transform.SetParent(deep.Transform, false);
        // As first sibling the icon comes before the badge, although it joined later.
        icon.Transform.SetAsFirstSibling();
        Assert.Equal<Graphic>([panel, icon, badge], canvas.Graphics);

        badge.Transform.SetParent(world.Transform, false);
        Assert.Equal<Graphic>([panel, icon], canvas.Graphics);
    }
}
