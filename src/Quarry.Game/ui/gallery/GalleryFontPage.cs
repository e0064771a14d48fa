/*
 * Builds a canvas with one strip per font table and a six-slot counter driven by buttons. Row
 * assembles each strip with its controller, and Build then gives it a font and a text. The button
 * handlers share the counter, its outlines and a local number: a click first changes one of these,
 * then the number is formatted afresh, and Show puts it on the counter and reports the
 * controller's settings in the state label.
 */
using System.Globalization;
using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

/// <summary>
/// The gallery page of sprite fonts: every glyph of each font table, and a six-slot counter to try the font switch,
/// the alignment, the preferred end of an over-long number, a character no font covers and a soft outline.
/// </summary>
public static class GalleryFontPage
{
    public const string Caption = "Fonts";
    public const string CounterName = "Font Counter";
    public const string StateName = "Font State";
    public const string FontButtonName = "Next Font";
    public const string AlignButtonName = "Switch Align";
    public const string PreferButtonName = "Switch Prefer";
    public const string GrowButtonName = "Grow Number";
    /// <summary>
    /// Besides naming the button's object, this is compared in Build to pick the one button that
    /// alters the text instead of the state.
    /// </summary>
    public const string UnknownButtonName = "Unknown Character";
    public const string ResetButtonName = "Reset Number";
    public const string OutlineButtonName = "Switch Outline";
    private const float GlyphWidth = 64f;
    private const float GlyphHeight = 96f;

    public static Canvas Build()
    {
        var canvas = GalleryPages.Page("Font Page", "Sprite fonts");
        var tables = new[] { GlyphFonts.Gold(), GlyphFonts.Blocks() };
        for (var i = 0; i < tables.Length; i++)
        {
            // Rows are 200 apart, at 620 and 420 for the two tables, with each caption 88 above
            // its row.
            var y = 620f - (i * 200f);
            UiKit.Label(UiBuilder.Rect(tables[i].Name + " Caption", canvas, position: new Vector2(0f, y + 88f), size: new Vector2(900f, 50f)), $"\"{tables[i].Name}\": {tables[i].FontKeys}", UiArt.CaptionSize, UiArt.Muted);
            // One slot per key, so the row is exactly as long as the text it gets below; the font
            // is chosen before the text is set.
            var row = Row(canvas, tables[i].Name + " Table", y, tables[i].FontKeys.Length, tables);
            row.FontIndex = i;
            row.Text = tables[i].FontKeys;
        }

        var counter = Row(canvas, CounterName, 140f, 6, tables);
        counter.Text = "1250";
        counter.TextAlign = SpriteFontBehaviour.Align.Last;
        var state = UiKit.Label(UiBuilder.Rect(StateName, canvas, position: new Vector2(0f, 20f), size: new Vector2(1000f, 110f)), string.Empty, UiArt.CaptionSize, UiArt.Ink);
        // ToArray runs the query once; left lazy, each enumeration, here and in the Outline
        // button, would add further SmoothOutline components.
        var outlines = counter.FontRenderers.Select(i => i.GameObject.AddComponent<SmoothOutline>()).Append(state.GameObject.AddComponent<SmoothOutline>()).ToArray();
        foreach (var outline in outlines)
        {
            outline.EffectColor = UiArt.Action;
            outline.EffectDistance = new Vector2(4f, 4f);
            outline.Enabled = false;
        }

        // Growing gives 12507, 125077, then 1250777, the first too long for six slots. The ninth
        // press reaches 1250777777777, which is past the limit, so the tenth starts again at 7.
        // The values outgrow an int, hence the long.
        var number = 1250L;
        void Show(string text)
        {
            counter.Text = text;
            // Read back from the counter after the text is set, so the label shows the
            // controller's own values.
            state.Content = $"text \"{counter.Text}\"   FontIndex {counter.FontIndex} ({counter.FontName})\nTextAlign {counter.TextAlign}   PreferTextAlign {counter.PreferTextAlign}";
        }

        (string Name, string Caption, Action Click)[] buttons =
        [
            (FontButtonName, "Next font", () => counter.FontIndex++),
            (AlignButtonName, "Align", () => counter.TextAlign = counter.TextAlign == SpriteFontBehaviour.Align.First ? SpriteFontBehaviour.Align.Last : SpriteFontBehaviour.Align.First),
            (PreferButtonName, "Prefer", () => counter.PreferTextAlign = (CanvasSpriteFontController.PreferAlign)(((int)counter.PreferTextAlign + 2) % 3 - 1)),
            (GrowButtonName, "x 10 + 7", () => number = number < 1_000_000_000_000L ? (number * 10) + 7 : 7),
            (UnknownButtonName, "Unknown \"?\"", () => { }),
            (ResetButtonName, "Reset", () => number = 1250),
            (OutlineButtonName, "Outline", () => Array.ForEach(outlines, o => o.Enabled = !o.Enabled)),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, caption, click) = buttons[i];
            // Three columns at x -330, 0 and 330, with rows 140 apart; the seventh button starts a
            // third row at y -410.
            var rect = UiBuilder.Rect(name, canvas, position: new Vector2(((i % 3) - 1) * 330f, -130f - ((i / 3) * 140f)), size: new Vector2(310f, 120f));
            var unknown = name == UnknownButtonName;
            UiKit.RoundedButton(rect, caption, UiArt.Ink, UiArt.CaptionSize).OnClick += () =>
            {
                // Must run before the number is formatted, or Grow and Reset would show the old
                // value. The Prefer click steps the enum values -1, 0, 1 in a ring: -1 gives 1 % 3
                // - 1 = 0, 0 gives 1, and 1 gives -1.
                click();
                var text = number.ToString(CultureInfo.InvariantCulture);
                // 1250 becomes "1?250". The number itself is untouched, so the next click on
                // another button drops the mark.
                Show(unknown ? text[..1] + "?" + text[1..] : text);
            };
        }

        Show(counter.Text);
        return canvas;
    }

    /// <summary>A dark strip of <paramref name="slots"/> glyph images centred at <paramref name="y"/> and its controller over <paramref name="tables"/>.</summary>
    private static CanvasSpriteFontController Row(Canvas canvas, string name, float y, int slots, SpriteFontBehaviour.MapSpriteFont[] tables)
    {
        var strip = UiBuilder.Rect(name, canvas, position: new Vector2(0f, y), size: new Vector2((slots * (GlyphWidth + 6f)) + 40f, GlyphHeight + 30f));
        // Kept inactive until the table, the images and the size flag are set, so whatever the
        // controller does on activation finds them in place.
        strip.GameObject.SetActive(false);
        UiKit.Rounded(strip, UiArt.Ink, 24f);
        var controller = strip.GameObject.AddComponent<CanvasSpriteFontController>();
        controller.FontTable = tables;
        controller.FontRenderers = new Image[slots];
        for (var i = 0; i < slots; i++)
        {
            // Centres the slots on the strip at a pitch of 70: six slots sit at -175, -105, -35,
            // 35, 105 and 175.
            var x = (i - ((slots - 1) * 0.5f)) * (GlyphWidth + 6f);
            controller.FontRenderers[i] = UiKit.Sprite(UiBuilder.Rect($"Glyph {i}", strip, position: new Vector2(x, 0f), size: new Vector2(GlyphWidth, GlyphHeight)), null, Color.White);
        }

        controller.IsSetNativeSizeOnApplyText = true;
        strip.GameObject.SetActive(true);
        return controller;
    }
}
