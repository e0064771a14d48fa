/*
 * Drives small widgets on a shared canvas by touches, clicks and direct property writes. Widgets
 * that react to touches are given a frame first, and are then hit through Host or Pointer.Click at
 * their place on the screen. The hold button is judged by its rectangle and colours, the text
 * toggle by its labels' content, and ButtonManager by what a click does before and after Release.
 */
using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Ui;

/// <summary>The small UI widgets: the held button, the text toggle and the name-keyed registries.</summary>
public sealed class WidgetTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no widgets are left on the
    /// canvas from another case.
    /// </summary>
    private readonly Canvas _canvas;

    public WidgetTests()
    {
        _canvas = new GameObject("UI").AddComponent<Canvas>();
    }

    /// <summary>
    /// Positions are those of the right bottom corner: a 200 by 100 button centred on (10, 20) has
    /// it at (10 + 100, 20 - 50) = (110, -30). Holding takes 8 off both sides and moves the corner
    /// by (-2, 2) to (108, -28); a press during the hold moves it back to (110, -30). Without a
    /// hold, a press changes neither place nor size.
    /// </summary>
    [Theory]
    [InlineData(true, true, 110f, -30f, 192f, 92f)]
    [InlineData(true, false, 108f, -28f, 192f, 92f)]
    [InlineData(false, true, 110f, -30f, 200f, 100f)]
    public void A_held_button_shrinks_towards_its_right_bottom_corner_and_the_press_offset_cancels_the_hold_offset(
        bool held, bool pressed, float x, float y, float width, float height)
    {
        var rect = UiBuilder.Rect("Hold", parent: _canvas, anchors: (new Vector2(0.5f), new Vector2(0.5f)), pivot: new Vector2(0.5f), position: new Vector2(10, 20), size: new Vector2(200, 100));
        var image = rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<CustomHoldButton>();
        Host.Step();

        button.InHold = held;
        if (pressed)
        {
            // The touch point is taken after the hold state is set and lies in the middle, inside
            // the button at either size.
            var centre = rect.ScreenRect.Center;
            Host.TouchDown(centre.X, centre.Y);
        }

        Host.Step(2);
        Assert.Equal((new Vector2(x, y), new Vector2(width, height)), (rect.AnchoredPosition, rect.SizeDelta));
        Assert.Equal(held ? button.linkedColor : button.baseColor, image.Color);
    }

    [Fact]
    public void Letting_go_of_the_hold_gives_the_linked_graphics_their_own_colours_back()
    {
        var rect = UiBuilder.Rect("Hold", parent: _canvas, anchors: (new Vector2(0.5f), new Vector2(0.5f)), pivot: new Vector2(0.5f), position: Vector2.Zero, size: new Vector2(200, 100));
        rect.GameObject.AddComponent<Image>();
        var label = UiBuilder.Rect("Label", parent: rect, anchors: (Vector2.Zero, Vector2.One), pivot: new Vector2(0.5f), position: Vector2.Zero, size: Vector2.Zero).GameObject.AddComponent<Text>();
        label.Color = Color.Black;
        var button = rect.GameObject.AddComponent<CustomHoldButton>();
        button.targetlinkGraphics = [label];
        // This list runs parallel to targetlinkGraphics: entry i is the colour that graphic i gets
        // back.
        button.cachedOnStartColors = [Color.Black];

        button.InHold = true;
        // The colours are swapped during a hold: linked graphics take baseColor while the button's
        // own image takes linkedColor. No frame is stepped, so setting InHold must recolour them
        // itself.
        Assert.Equal(button.baseColor, label.Color);
        button.InHold = false;
        Assert.Equal(Color.Black, label.Color);
    }

    [Fact]
    public void The_text_toggle_shows_the_replacements_then_the_defaults_again()
    {
        var rect = UiBuilder.Rect("Toggle", parent: _canvas, anchors: (new Vector2(0.5f), new Vector2(0.5f)), pivot: new Vector2(0.5f), position: Vector2.Zero, size: new Vector2(300, 120));
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>();
        // The labels are not children of the toggle; it reaches them only through
        // replaceTextTarget.
        var labels = Enumerable.Range(0, 2).Select(i => new GameObject($"Label {i}").AddComponent<Text>()).ToArray();
        var toggle = rect.GameObject.AddComponent<ReplaceTextButton>();
        toggle.ReplaceTextBtnContents =
        [
            new ReplaceTextButtonContent { textDefault = "ON", textReplace = "OFF", replaceTextTarget = labels[0].GameObject },
            new ReplaceTextButtonContent { textDefault = "Sound", textReplace = "Muted", replaceTextTarget = labels[1].GameObject },
        ];
        Host.Step();

        // One click switches all entries together, and the next click switches them back.
        Pointer.Click(Host, rect);
        Assert.Equal(["OFF", "Muted"], labels.Select(label => label.Content));
        Pointer.Click(Host, rect);
        Assert.Equal(["ON", "Sound"], labels.Select(label => label.Content));
    }

    [Fact]
    public void The_button_registry_finds_buttons_by_path_refuses_a_missing_child_and_drops_its_actions_on_release()
    {
        var clicks = 0;
        var panel = UiBuilder.Rect("Panel", parent: _canvas, anchors: (Vector2.Zero, Vector2.One), pivot: new Vector2(0.5f), position: Vector2.Zero, size: Vector2.Zero);
        var rect = UiBuilder.Rect("Ok", parent: panel, anchors: (new Vector2(0.5f), new Vector2(0.5f)), pivot: new Vector2(0.5f), position: Vector2.Zero, size: new Vector2(300, 120));
        rect.GameObject.AddComponent<Image>();
        var button = rect.GameObject.AddComponent<Button>();
        var buttons = new ButtonManager();
        // The path is resolved from the canvas downwards, and the same string is the key for Get.
        buttons.AddButtonAndAction(_canvas.Transform, "Panel/Ok", () => clicks++);
        Host.Step();

        Assert.Same(button, buttons.Get("Panel/Ok"));
        Pointer.Click(Host, rect);
        Assert.Equal(1, clicks);

        var error = Assert.Throws<AssertionException>(() => buttons.Add(_canvas.Transform, "Panel/Missing"));
        // Both texts are compared exactly: the message says that the Transform was not found, and
        // the detail asks to check the value of isParent.
        Assert.Equal(("対象のTransformが見つかりません (isParentの値を確認してください)", "isParentの値を確認してください"), (error.Message, error.Detail));

        buttons.Release();
        // The button is still in place and is clicked as before, so the count stays at 1 only if
        // Release took the action off the button itself.
        Pointer.Click(Host, rect);
        Assert.Equal(1, clicks);
    }
}
