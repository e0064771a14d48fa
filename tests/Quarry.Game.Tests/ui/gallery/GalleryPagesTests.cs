/*
 * Clicks through the gallery by object name, as a pointer would, and checks both the scene and the
 * lines the pages write to their on-screen logs. A test opens its page with a tab click, works the
 * page's buttons and steps the host between actions so that animations and layout can move on.
 * Centre and Log serve the tests as lookups: one turns a merge cell into a screen point for the
 * drag, the other finds a page's log by name.
 */
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

namespace Quarry.Game.Tests.Ui.Gallery;

/// <summary>The gallery's pages, clicked through like a person would.</summary>
public sealed class GalleryPagesTests : GalleryTest
{
    [Fact]
    public void The_process_page_switches_processes_keeps_the_shared_cart_and_refuses_an_unknown_one()
    {
        // The page can be found only while its tab is open: it is absent here and again after the
        // move to the screens tab.
        Assert.Null(GameObject.Find("Process Page"));
        Click(GalleryPages.TabName(GalleryProcessPage.Caption));
        Host.Step(3);
        Assert.IsType<GalleryDigProcess>(GameProcessManager.Instance.ActiveProcess);
        // This one reference is kept across the switches, so the later checks concern the cart Dig
        // was using and not another found by name.
        var cart = GameObject.Find(GalleryProcessPage.CartName)!;

        Click(GalleryProcessPage.ButtonName("Haul"));
        Assert.True(cart.ActiveInHierarchy);
        Assert.Equal("Haul started after Dig", Log().Shown.Last());

        // A refused request must leave the current process alone: "Haul goes on" is logged after
        // the error, and the active process still runs.
        Click(GalleryProcessPage.UnknownButtonName);
        Assert.Equal(["Process not found in GameProcessList. : GalleryProcess", "Haul goes on"], Log().Shown.TakeLast(2));
        Assert.True(GameProcessManager.Instance.ActiveProcess!.IsRunning);

        Click(GalleryProcessPage.ButtonName("Rest"));
        Assert.False(cart.ActiveInHierarchy);
        Assert.True(GameObject.Find(GalleryProcessPage.BenchName)!.ActiveInHierarchy);

        Click(GalleryPages.TabName(GalleryPages.ScreensCaption));
        Assert.Null(GameObject.Find("Process Page"));
    }

    [Fact]
    public void The_dialog_page_closes_a_polled_box_on_its_answer_and_logs_a_callback_answer()
    {
        Click(GalleryPages.TabName(GalleryDialogPage.Caption));
        Click(GalleryDialogPage.PolledName);
        // The box needs time to open before its buttons answer, and the wait after the click lets
        // it close before the lookup expects null.
        Host.StepSeconds(0.5f);
        Click(DialogBuilder.YesButtonName);
        Host.StepSeconds(0.5f);
        Assert.Equal(["Polled answer YES: the host closes the box", "Closed; GetInputType() = YES"], Log(GalleryDialogPage.LogName).Shown);
        Assert.Null(GameObject.Find(DialogBuilder.YesButtonName));

        Click(GalleryDialogPage.CallbackName);
        Host.StepSeconds(0.5f);
        Click(DialogBuilder.NoButtonName);
        Host.StepSeconds(0.5f);
        // The log still holds the two lines of the polled box, so just the tail is compared.
        Assert.Equal(["Callback heard NO", "Closed; GetInputType() = NO"], Log(GalleryDialogPage.LogName).Shown.TakeLast(2));
    }

    [Fact]
    public void The_font_page_shows_every_glyph_of_each_table_and_its_counter_switches_font_and_keeps_the_preferred_end()
    {
        Click(GalleryPages.TabName(GalleryFontPage.Caption));
        Host.Step();
        var gold = GameObject.Find("Gold Table")!.GetComponent<CanvasSpriteFontController>()!;
        var blocks = GameObject.Find("Blocks Table")!.GetComponent<CanvasSpriteFontController>()!;
        // Comparing the sequences checks the order of the glyphs as well as their presence.
        Assert.Equal(GlyphFonts.GoldKeys.Select(c => GlyphFonts.Sprite("gold", c)), gold.FontRenderers.Select(i => i.Sprite));
        Assert.Equal(GlyphFonts.BlockKeys.Select(c => GlyphFonts.Sprite("blocks", c)), blocks.FontRenderers.Select(i => i.Sprite));

        var counter = GameObject.Find(GalleryFontPage.CounterName)!.GetComponent<CanvasSpriteFontController>()!;
        Click(GalleryFontPage.FontButtonName);
        Click(GalleryFontPage.GrowButtonName);
        Click(GalleryFontPage.GrowButtonName);
        Click(GalleryFontPage.PreferButtonName);

        Assert.Equal("125077", counter.Text);
        Click(GalleryFontPage.GrowButtonName);
        Assert.Equal(("Blocks", CanvasSpriteFontController.PreferAlign.First), (counter.FontName, counter.PreferTextAlign));
        // The third Grow makes the number 1250777, seven digits for six renderers.
        // PreferAlign.First keeps the leading six, so 125077 is drawn and the last 7 is dropped.
        Assert.Equal("1250777".Take(6).Select(c => GlyphFonts.Sprite("blocks", c)), counter.FontRenderers.Select(i => i.Sprite));
    }

    [Fact]
    public void The_merge_page_adds_merges_by_drag_and_activates_into_the_yard()
    {
        Click(GalleryPages.TabName(GalleryMergePage.Caption));
        Host.Step();
        Click(GalleryMergePage.AddButtonName);
        Click(GalleryMergePage.AddButtonName);
        var board = GameObject.Find(MergeBoardBuilder.BoardName)!.GetComponent<MergeCanvas>()!;
        var (from, to) = (Centre(board.Grids[0][1]), Centre(board.Grids[0][0]));

        Host.TouchDown(from.X, from.Y);
        Host.Step(2);
        // The finger covers a quarter of the way per frame (0.25, 0.5, 0.75, 1), so it already
        // rests on the target cell when it lifts. The float divisor matters: an integer one would
        // give 0 until the last step.
        for (var i = 1; i <= 4; i++)
        {
            var at = System.Numerics.Vector2.Lerp(from, to, i / 4f);
            Host.TouchMove(at.X, at.Y);
            Host.Step();
        }

        Host.TouchUp();
        Host.Step(2);
        Assert.Equal(2, board.Grids[0][0].Element!.Value);
        Assert.Null(board.Grids[0][1].Element);

        Click(GalleryMergePage.ActivateButtonName);
        // Two elements were added and merged into one of value 2, hence a single element in the
        // yard. Going back to the board empties the yard again.
        Assert.Equal("Activated: 1 elements in the yard", Log(GalleryMergePage.LogName).Shown.Last());
        Assert.False(board.GameObject.ActiveSelf);
        Click(GalleryMergePage.BoardButtonName);
        Host.Step();
        Assert.True(board.GameObject.ActiveSelf);
        Assert.Empty(GameObject.Find(MergeBoardBuilder.YardName)!.GetComponentsInChildren<MergeElement>());
    }

    private static System.Numerics.Vector2 Centre(MergeGrid cell) => cell.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>
    /// The log is looked up anew on each call. The default name suits the process page; the dialog
    /// and merge tests pass their own.
    /// </summary>
    private static GalleryLog Log(string name = "Process Log") => GameObject.Find(name)!.GetComponent<GalleryLog>()!;
}
