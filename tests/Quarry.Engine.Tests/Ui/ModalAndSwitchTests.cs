/*
 * Checks how a modal canvas and the input switch decide which button gets a press. The constructor
 * lays three buttons side by side, 100 screen pixels wide, at x 0, 200 and 400, so presses at x
 * 50, 250 and 450 aim at Low, Close and Top. Their click handlers write names into the shared
 * _clicks list, which the tests compare after stepping the host.
 */
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

/// <summary>A button on a low canvas, a modal overlay above it with its own button, and a canvas above the overlay.</summary>
public sealed class ModalAndSwitchTests : UiTest
{
    private readonly Button _low;
    private readonly Canvas _overlay;
    private readonly Button _close;
    private readonly Button _top;
    private readonly List<string> _clicks = [];

    public ModalAndSwitchTests()
    {
        _low = AddButton(CreateCanvas("Game"), "Low", 0);
        _overlay = UiBuilder.Canvas("Overlay", sortOrder: 10, isModal: true);
        _close = AddButton(_overlay, "Close", 400);
        _top = AddButton(CreateCanvas("Top", sortOrder: 20), "Top", 800);
    }

    [Fact]
    public void A_modal_canvas_blocks_every_press_below_it_even_where_it_draws_nothing()
    {
        Assert.True(Ui.IsModalShown);
        Click(50, 50);
        Click(250, 50);
        Click(450, 50);
        Assert.Equal("Close Top", string.Join(" ", _clicks));
        // Low is not even left hovered or pressed by the blocked press at x 50.
        Assert.Equal(ButtonState.Normal, _low.State);
        Assert.True(Ui.IsPointerOverUi(-1));
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("disable")]
    [InlineData("not modal")]
    public void Presses_reach_the_canvas_below_once_the_overlay_is_gone_or_no_longer_modal(string how)
    {
        switch (how)
        {
            case "deactivate": _overlay.GameObject.SetActive(false); break;
            case "disable": _overlay.Enabled = false; break;
            default: _overlay.IsModal = false; break;
        }

        Click(50, 50);

        Assert.False(Ui.IsModalShown);
        Assert.Equal("Low", string.Join(" ", _clicks));
    }

    [Fact]
    public void An_overlay_shown_during_a_press_ends_the_hover_and_takes_the_click()
    {
        _overlay.GameObject.SetActive(false);
        Host.TouchDown(50, 50);
        Host.Step();
        Assert.Equal(ButtonState.Pressed, _low.State);

        // The finger is still down on Low when the overlay returns, so the next step must drop the
        // pressed state before the finger lifts.
        _overlay.GameObject.SetActive(true);
        Host.Step();
        Assert.Equal(ButtonState.Normal, _low.State);
        Host.TouchUp();
        Host.Step();

        Assert.Empty(_clicks);
        Assert.False(_low.IsPointerDown);
    }

    [Fact]
    public void Switching_ui_input_off_ends_presses_and_hovers_and_a_finger_held_through_it_does_not_press_again()
    {
        _overlay.IsModal = false;
        Host.TouchDown(50, 50);
        Host.Step();
        // Counting starts after the press, so the 1 expected below is the release forced by
        // switching input off, not by a lifted finger.
        var released = 0;
        _low.OnRelease += () => released++;

        Ui.InputEnabled = false;
        Host.Step();
        Assert.Equal((1, ButtonState.Normal), (released, _low.State));
        Host.TouchUp();
        Host.Step();
        Click(50, 50);
        Assert.Empty(_clicks);
        // Raycast still finds graphics while input is off; the switch stops only the events.
        Assert.Same(_low.TargetGraphic, Ui.Raycast(new(50, 50)));

        // This press begins while input is off and is held as input returns. Lifting it gives no
        // click, only a hover, because the pointer still rests on Low.
        Host.TouchDown(50, 50);
        Host.Step();
        Ui.InputEnabled = true;
        Host.Step();
        Host.TouchUp();
        Host.Step();
        Assert.Empty(_clicks);
        Assert.Equal(ButtonState.Hover, _low.State);

        Click(50, 50);
        Assert.Equal("Low", string.Join(" ", _clicks));
    }

    private Button AddButton(Canvas canvas, string name, float x)
    {
        var button = CreateImage(canvas, name, x, 0, 200, 200).GameObject.AddComponent<Button>();
        button.OnClick += () => _clicks.Add(name);
        return button;
    }

    /// <summary>
    /// Down and up get a step each, so the host sees a press in one frame and its release in the
    /// next.
    /// </summary>
    private void Click(float x, float y)
    {
        Host.TouchDown(x, y);
        Host.Step();
        Host.TouchUp();
        Host.Step();
    }
}
