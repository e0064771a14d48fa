/*
 * Checks the order in which canvases and their graphics are listed for drawing, and that the lists
 * follow later changes. Each test builds a small tree, changes it and reads Ui.Canvases or
 * Canvas.Graphics again.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

public sealed class DrawOrderTests : UiTest
{
    [Fact]
    public void Canvases_draw_by_sort_order_and_their_graphics_in_hierarchy_order()
    {
        var top = CreateCanvas("Top", sortOrder: 3);
        var first = CreateCanvas("First", sortOrder: 0);
        var second = CreateCanvas("Second", sortOrder: 0);
        var panel = CreateImage(first, "Panel", 0, 0, 10, 10);
        var caption = panel.GameObject.AddComponent<Text>();
        var icon = CreateImage(panel, "Icon", 0, 0, 10, 10);
        var footer = CreateImage(first, "Footer", 0, 0, 10, 10);
        var nested = new GameObject("Nested", panel.Transform).AddComponent<Canvas>();
        var nestedImage = CreateImage(nested, "InNested", 0, 0, 10, 10);

        // Top was created first but comes last because of its sort order of 3.
        Assert.Equal(["First", "Second", "Nested", "Top"], Ui.Canvases.Select(c => c.Name));
        // Depth first: the panel's own graphics, then its child icon, then its sibling footer. The
        // image under Nested belongs to that nearer canvas and is left out.
        Assert.Equal<Graphic>([panel, caption, icon, footer], first.Graphics);
        Assert.Equal<Graphic>([nestedImage], nested.Graphics);
        Assert.Empty(second.Graphics);
        Assert.Empty(top.Graphics);

        footer.Transform.SetAsFirstSibling();
        icon.Enabled = false;
        // With the nested canvas disabled, its image falls to the next canvas above and joins the
        // list of First.
        nested.Enabled = false;
        Assert.Equal<Graphic>([footer, panel, caption, nestedImage], first.Graphics);

        top.SortOrder = -1;
        second.GameObject.SetActive(false);
        Assert.Equal(["Top", "First"], Ui.Canvases.Select(c => c.Name));
    }

    [Fact]
    public void Destroyed_graphics_leave_the_draw_list_at_the_end_of_the_frame()
    {
        var canvas = CreateCanvas();
        var keep = CreateImage(canvas, "Keep", 0, 0, 10, 10);
        var gone = CreateImage(canvas, "Gone", 0, 0, 10, 10);

        // Destroy takes effect only when the frame ends, hence the step before the check.
        EngineObject.Destroy(gone.GameObject);
        Host.Step();

        Assert.Equal<Graphic>([keep], canvas.Graphics);
    }
}
