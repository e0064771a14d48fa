/*
 * Covers sprite-font text from the pure slot arithmetic up to controllers running in a scene.
 * SpriteFontLayout maps a slot index to a character index, with -1 for a slot that shows nothing,
 * and needs no scene. The controllers are given a font table, a set of renderers and a text, and
 * their slots are checked after Host.Step(), since a new text or font reaches the sprites with a
 * frame. Counter() makes a canvas controller with ready-made images, while WorldRow() makes one
 * that copies its slots from a template glyph.
 */
using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using Align = Brindle.BRUL.Utils.SpriteFontBehaviour.Align;
using Prefer = Brindle.BRUL.Utils.CanvasSpriteFontController.PreferAlign;

namespace Quarry.Game.Tests.Ui.Widgets;

/// <summary>Sprite-font text: which character each slot shows, the font switch, and a canvas controller in a scene.</summary>
public sealed class SpriteFontTests : WorldTest
{
    /// <summary>
    /// Aligned to the end, slot i shows character i + length - slots. With 5 slots and 3 characters
    /// slot 2 shows 2 + 3 - 5 = 0 and the slots before it stay empty; with 3 slots and 5 characters
    /// slot 0 shows character 2, so the start of the text is cut.
    /// </summary>
    [Theory]
    [InlineData(5, 3, Align.Last, new[] { -1, -1, 0, 1, 2 })]
    [InlineData(5, 3, Align.First, new[] { 0, 1, 2, -1, -1 })]
    [InlineData(3, 5, Align.First, new[] { 0, 1, 2 })]
    [InlineData(3, 5, Align.Last, new[] { 2, 3, 4 })]
    public void The_world_layout_fills_from_the_aligned_end(int slots, int length, Align align, int[] shown) =>
        Assert.Equal(shown, Enumerable.Range(0, slots).Select(i => SpriteFontLayout.World(i, slots, length, align)));

    /// <summary>
    /// The preference counts only when the text is longer than the row, and Default then follows
    /// the alignment. Six characters in four slots with Prefer.Last start at character 2 although
    /// the text is aligned First; two characters in four slots obey the alignment alone.
    /// </summary>
    [Theory]
    [InlineData(4, 6, Align.First, Prefer.Last, new[] { 2, 3, 4, 5 })]
    [InlineData(4, 6, Align.Last, Prefer.First, new[] { 0, 1, 2, 3 })]
    [InlineData(4, 6, Align.First, Prefer.Default, new[] { 0, 1, 2, 3 })]
    [InlineData(4, 6, Align.Last, Prefer.Default, new[] { 2, 3, 4, 5 })]
    [InlineData(4, 2, Align.First, Prefer.Last, new[] { 0, 1, -1, -1 })]
    [InlineData(4, 2, Align.Last, Prefer.First, new[] { -1, -1, 0, 1 })]
    public void The_canvas_layout_keeps_the_preferred_end_of_an_over_long_text(int slots, int length, Align align, Prefer prefer, int[] shown) =>
        Assert.Equal(shown, Enumerable.Range(0, slots).Select(i => SpriteFontLayout.Canvas(i, slots, length, align, prefer)));

    /// <summary>
    /// Counter() has two fonts, so 2 is the first index past the end of the table.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 0)]
    [InlineData(2, 0)]
    public void A_font_index_outside_the_table_selects_the_first_font(int written, int selected)
    {
        var counter = Counter(3);
        counter.FontIndex = written;

        Assert.Equal(selected, counter.FontIndex);
        Assert.Equal(counter.FontTable[selected].Name, counter.FontName);
        Assert.Same(counter.FontTable[selected], counter.ActiveFont);
    }

    [Fact]
    public void A_font_index_written_with_an_empty_table_leaves_no_active_font_and_draws_nothing()
    {
        var counter = Counter(3);
        counter.Text = "12";
        Host.Step();
        // The text "12" is already on the sprites when the table is emptied, which gives the later
        // step something it could wrongly change.
        counter.FontTable = [];

        counter.FontIndex = 0;
        counter.Text = "34";
        Host.Step();

        Assert.Null(counter.ActiveFont);
        Assert.Null(counter.FontName);
        // Slot 0 still shows the "1" of the earlier text: without a font the new text "34" is not
        // drawn, and the old glyphs are not cleared.
        Assert.Equal(GlyphFonts.Sprite("gold", '1'), counter.FontRenderers[0].Sprite);
    }

    [Fact]
    public void A_font_name_selects_its_table_entry_and_an_unknown_name_changes_nothing()
    {
        var counter = Counter(3);
        counter.FontName = "Blocks";
        Assert.Equal(1, counter.FontIndex);
        counter.FontName = "Serif";
        // Index 1 is selected beforehand so that a fall back to the first font, as a bad index
        // causes, would be noticed here.
        Assert.Equal(1, counter.FontIndex);
    }

    [Fact]
    public void Slots_show_the_glyphs_hide_past_the_text_and_an_uncovered_character_leaves_an_active_empty_slot()
    {
        var counter = Counter(4);
        counter.IsSetNativeSizeOnApplyText = true;
        counter.Text = "7?1";
        Host.Step();

        var images = counter.FontRenderers;
        // The two nulls have different causes. Slot 1 holds "?", which the font lacks, so its
        // object stays active with the image disabled; slot 3 lies past the three characters, so
        // its object is switched off.
        Assert.Equal([GlyphFonts.Sprite("gold", '7'), null, GlyphFonts.Sprite("gold", '1'), null], images.Select(i => i.Sprite));
        Assert.Equal([true, true, true, false], images.Select(i => i.GameObject.ActiveSelf));
        Assert.False(images[1].Enabled);
        Assert.Equal(new Vector2(64f, 96f), images[0].RectTransform.SizeDelta);

        // The text is not written again, so the font change alone must cause the redraw.
        counter.FontIndex = 1;
        Host.Step();
        Assert.Equal(GlyphFonts.Sprite("blocks", '7'), images[0].Sprite);
    }

    [Fact]
    public void With_base_objects_a_slot_is_shown_and_hidden_through_its_own_base_object()
    {
        var counter = Counter(3);
        // The base objects are separate from the renderers' own objects, so the two active states
        // can be told apart below.
        counter.BaseObjects = [.. counter.FontRenderers.Select(i => new GameObject("Base " + i.GameObject.Name))];
        counter.UseBaseObjects = true;
        counter.TextAlign = Align.Last;
        counter.Text = "5";
        Host.Step();

        Assert.Equal([false, false, true], counter.BaseObjects.Select(o => o.ActiveSelf));
        // With base objects in use, the renderers' own objects stay active even in the two empty
        // slots.
        Assert.All(counter.FontRenderers, i => Assert.True(i.GameObject.ActiveSelf));
        Assert.Equal(GlyphFonts.Sprite("gold", '5'), counter.FontRenderers[2].Sprite);
    }

    [Fact]
    public void A_world_row_makes_its_slots_centred_on_itself_and_ends_a_right_aligned_text_at_the_last_slot()
    {
        var row = WorldRow(5);
        row.TextAlign = Align.Last;
        row.Text = "123";
        Host.Step();

        var slots = row.FontRenderers;
        // The template serves as the first slot itself and is not kept aside as a hidden model.
        Assert.Same(row.TemplateFontSprite, slots[0].GameObject);
        // The slots are 0.5 apart and centred, so of five, slot i stands at (i - 2) * 0.5.
        Assert.Equal([-1f, -0.5f, 0f, 0.5f, 1f], slots.Select(s => s.Transform.LocalPosition.X));
        Assert.Equal([false, false, true, true, true], slots.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal([null, null, GlyphFonts.Sprite("gold", '1'), GlyphFonts.Sprite("gold", '2'), GlyphFonts.Sprite("gold", '3')], slots.Select(s => s.Sprite));
    }

    [Fact]
    public void Resizing_a_world_row_remakes_its_slots_and_lays_the_text_again_and_the_same_count_changes_nothing()
    {
        var row = WorldRow(5);
        row.Text = "12345";
        Host.Step();
        var before = row.FontRenderers;

        row.Resize(5);
        // The same collection instance shows that an unchanged count returns without rebuilding
        // the slots.
        Assert.Same(before, row.FontRenderers);

        row.Resize(3);
        Host.Step();
        // Exactly three children means that no surplus slot of the former five is left under the
        // row.
        Assert.Equal(3, row.Transform.ChildCount);
        Assert.Equal([-0.5f, 0f, 0.5f], row.FontRenderers.Select(s => s.Transform.LocalPosition.X));
        // The text is still "12345"; three slots under the default alignment keep its first three
        // characters.
        Assert.Equal("123".Select(c => GlyphFonts.Sprite("gold", c)), row.FontRenderers.Select(s => s.Sprite));

        row.SortingOrder = 7;
        Assert.All(row.FontRenderers, s => Assert.Equal(7, s.SortingOrder));
        // A controller that was given no renderers answers 0 for its sorting order.
        Assert.Equal(0, new GameObject("Bare").AddComponent<SpriteFontController>().SortingOrder);
    }

    private static ExpandSpriteFontController WorldRow(int slots)
    {
        var holder = new GameObject("Row");
        // The holder stays inactive until the template, count and font table are set, because the
        // slots are made from all of them.
        holder.SetActive(false);
        var glyph = new GameObject("Glyph", holder.Transform);
        glyph.AddComponent<Quarry.Engine.Rendering.SpriteRenderer>();
        var row = holder.AddComponent<ExpandSpriteFontController>();
        row.TemplateFontSprite = glyph;
        row.ExpandCount = slots;
        row.FontTable = [GlyphFonts.Gold()];
        holder.SetActive(true);
        return row;
    }

    private static CanvasSpriteFontController Counter(int slots)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.GameObject.SetActive(false);
        var counter = canvas.GameObject.AddComponent<CanvasSpriteFontController>();
        // The order matters to the callers: gold is index 0 and the default, blocks is index 1 and
        // is found under the name "Blocks".
        counter.FontTable = [GlyphFonts.Gold(), GlyphFonts.Blocks()];
        counter.FontRenderers = [.. Enumerable.Range(0, slots).Select(i => UiBuilder.Rect($"Glyph {i}", canvas).GameObject.AddComponent<Image>())];
        canvas.GameObject.SetActive(true);
        return counter;
    }
}
