/*
 * Drives a Button through simulated touches and checks the events it raises and the look it gives
 * its image. The constructor builds one canvas, image and button for each test and records press,
 * release and click in _events, whose order the tests compare. Input set on Host takes effect at
 * the next Step, so presses and releases are stepped separately, as Click does. Changes made
 * directly to the button, such as its colors or Interactable, are expected to show without a step.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

/// <summary>A button at pixels (50..150, 50..150) of the 540x960 screen.</summary>
public sealed class ButtonTests : UiTest
{
    private readonly Canvas _canvas;
    private readonly Image _image;
    private readonly Button _button;
    private readonly List<string> _events = [];

    public ButtonTests()
    {
        _canvas = CreateCanvas();
        // Canvas units are two to a pixel here: 100..300 units cover pixels 50..150. Positions
        // given to CreateImage are in units, those given to touches in pixels.
        _image = CreateImage(_canvas, "Button", 100, 100, 200, 200);
        _button = _image.GameObject.AddComponent<Button>();
        _button.OnPress += () => _events.Add("press");
        _button.OnRelease += () => _events.Add("release");
        _button.OnClick += () => _events.Add("click");
    }

    /// <summary>
    /// The button that took the press also gets the release, wherever the pointer is by then; the
    /// click needs the pointer over it as well. A press that began elsewhere and slides onto the
    /// button raises nothing.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 120, 140, "press,release,click")]
    [InlineData(100, 100, 300, 300, "press,release")]
    [InlineData(300, 300, 100, 100, "")]
    public void A_press_that_starts_on_the_button_clicks_only_when_released_over_it(float downX, float downY, float upX, float upY, string expected)
    {
        Host.TouchDown(downX, downY);
        Host.Step();
        Host.TouchMove(upX, upY);
        Host.Step();
        Host.TouchUp();
        Host.Step(2);

        Assert.Equal(expected, string.Join(",", _events));
    }

    [Fact]
    public void The_button_shows_hover_pressed_and_disabled_looks_on_its_image()
    {
        _button.PressedColor = Color.Red;
        // The half alpha lets the checks below tell a tint multiplied into the image's own color
        // from one that replaces it.
        _image.Color = new Color(1f, 1f, 1f, 0.5f);
        Host.TouchMove(300, 300);
        Host.Step();
        Assert.Equal(ButtonState.Normal, _button.State);

        Host.TouchMove(100, 100);
        Host.Step();
        Assert.Equal(ButtonState.Hover, _button.State);
        Assert.Equal(_button.HoverColor with { A = 0.5f }, _image.DrawColor);

        Host.TouchDown(100, 100);
        Host.Step();
        Assert.Equal(ButtonState.Pressed, _button.State);
        // Red times (1, 1, 1, 0.5) gives (1, 0, 0, 0.5).
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), _image.DrawColor);

        // Sliding off while held shows the normal look but does not end the press: coming back
        // shows Pressed again without a new touch.
        Host.TouchMove(300, 300);
        Host.Step();
        Assert.Equal(ButtonState.Normal, _button.State);

        Host.TouchMove(100, 100);
        Host.Step();
        Assert.Equal(ButtonState.Pressed, _button.State);

        _button.Interactable = false;
        // No step in between: turning Interactable off changes the state at once, even during a
        // press.
        Assert.Equal(ButtonState.Disabled, _button.State);
        Assert.Equal(_button.DisabledColor.A * 0.5f, _image.DrawColor.A, 5);
    }

    [Fact]
    public void Sprite_swap_shows_the_sprite_of_the_state_and_falls_back_to_the_image_sprite()
    {
        _image.Sprite = "ui/button";
        _button.Transition = ButtonTransition.SpriteSwap;
        _button.PressedSprite = "ui/button_down";

        Host.TouchDown(100, 100);
        Host.Step();
        Assert.Equal("ui/button_down", _image.DrawSprite);
        // Swapping sprites leaves the color untinted.
        Assert.Equal(Color.White, _image.DrawColor);

        Host.TouchUp();
        Host.Step();
        // The pointer still rests on the button after the release, but no hover sprite was set, so
        // the image's own sprite shows.
        Assert.Equal("ui/button", _image.DrawSprite);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_lies_under_another_graphic_raises_nothing()
    {
        _button.Interactable = false;
        Click(100, 100);
        _button.Interactable = true;
        // The cover is a later sibling, so it lies on top, and its 540 units span pixels 0..270,
        // over the whole button.
        var cover = CreateImage(_canvas, "Cover", 0, 0, 540, 540);
        Click(100, 100);
        Assert.Empty(_events);

        // The cover is still drawn on top, but touches now pass through it.
        cover.RaycastTarget = false;
        Click(100, 100);
        Assert.Equal("press,release,click", string.Join(",", _events));
    }

    [Fact]
    public void Presses_on_a_child_graphic_reach_the_button_above_it()
    {
        // Stretched with no extra size, the label covers the whole button and takes the touch. It
        // has no button of its own, so the press goes up to its parent.
        var label = UiBuilder.Rect("Label", parent: _image, anchors: UiBuilder.Stretch, size: Vector2.Zero).GameObject.AddComponent<Text>();
        label.RaycastTarget = true;

        Click(100, 100);

        Assert.Equal("press,release,click", string.Join(",", _events));
    }

    [Fact]
    public void A_canceled_touch_or_a_deactivated_button_ends_the_press_without_a_click()
    {
        Host.TouchDown(100, 100);
        Host.Step();
        // Canceling raises the release but no click, and the later TouchUp finds no press left to
        // end.
        Host.CancelTouches();
        Host.Step();
        Host.TouchUp();
        Host.Step();
        Assert.Equal("press,release", string.Join(",", _events));

        _events.Clear();
        Host.TouchDown(100, 100);
        Host.Step();
        // A button deactivated during a press gets neither release nor click. Once active again it
        // must not still look pressed, only hovered, as the pointer never left.
        _button.GameObject.SetActive(false);
        Host.TouchUp();
        Host.Step();
        _button.GameObject.SetActive(true);
        Host.Step();
        Assert.Equal("press", string.Join(",", _events));
        Assert.Equal(ButtonState.Hover, _button.State);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_frame_goes_on()
    {
        _button.OnClick += () => throw new InvalidOperationException("boom");

        Click(100, 100);
        // The second click shows that the exception left the button working: one error for each
        // click, and the recorded events are complete both times.
        Click(100, 100);

        Assert.Equal(2, Host.Logs.Messages(LogLevel.Error).Count(m => m.Contains("OnClick") && m.Contains("boom")));
        Assert.Equal("press,release,click,press,release,click", string.Join(",", _events));
    }

    [Fact]
    public void Removing_the_click_listeners_keeps_press_and_release()
    {
        _button.RemoveAllClickListeners();

        Click(100, 100);

        Assert.Equal("press,release", string.Join(",", _events));
    }

    [Fact]
    public void A_clone_starts_without_the_original_listeners_and_shows_its_state_on_its_own_image()
    {
        var clone = EngineObject.Instantiate(_button, _canvas.Transform);
        // At 600 units with a size of 200 the clone covers pixels 300..400, clear of the original,
        // so the click at (350, 350) can only reach the clone.
        clone.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(600, 600);
        var cloneEvents = new List<string>();
        clone.OnClick += () => cloneEvents.Add("clone click");

        Click(350, 350);

        Assert.Empty(_events);
        Assert.Equal(["clone click"], cloneEvents);
        // The graphic reference must be remapped to the copy; otherwise the clone would tint the
        // original's image, which the last check expects to stay white.
        Assert.Same(clone.GetComponent<Image>(), clone.TargetGraphic);
        Assert.Equal(ButtonState.Hover, clone.State);
        Assert.Equal(Color.White, _image.DrawColor);
    }

    [Fact]
    public void Listeners_run_on_a_snapshot_so_they_may_remove_themselves_or_add_others_during_the_click()
    {
        // Declared before it is assigned because the lambda refers to itself to unsubscribe.
        Action? once = null;
        once = () =>
        {
            _events.Add("once");
            _button.OnClick -= once;
            _button.OnClick += () => _events.Add("added");
        };
        _button.OnClick += once;
        _button.OnClick += () => _events.Add("after");

        Click(100, 100);
        // The listener added during the click has to wait for the next one, and removing "once"
        // does not make the running click skip "after".
        Assert.Equal("press,release,click,once,after", string.Join(",", _events));

        _events.Clear();
        Click(100, 100);
        // "added" appears once only, since "once" was gone before this click and could not add
        // another.
        Assert.Equal("press,release,click,after,added", string.Join(",", _events));
    }

    [Fact]
    public void A_throwing_listener_does_not_keep_the_ones_after_it_from_running()
    {
        // Drops the recording listener from the constructor, so the throwing one runs first and
        // "second" is the one at risk.
        _button.RemoveAllClickListeners();
        _button.OnClick += () => throw new InvalidOperationException("first");
        _button.OnClick += () => _events.Add("second");

        Click(100, 100);

        Assert.Equal("press,release,second", string.Join(",", _events));
        Assert.Single(Host.Logs.Messages(LogLevel.Error), m => m.Contains("first"));
    }

    [Fact]
    public void A_second_finger_presses_and_clicks_on_its_own_while_the_mouse_hovers_elsewhere()
    {
        // The mouse is off the button, so the Pressed state below comes from finger 3 alone.
        Host.TouchMove(300, 300);
        Host.FingerDown(3, 100, 100);
        Host.Step();
        Assert.Equal(ButtonState.Pressed, _button.State);

        Host.TouchDown(120, 120);
        Host.Step();
        Host.TouchUp();
        Host.Step();
        Assert.Equal("press,press,release,click", string.Join(",", _events));
        // The mouse has finished its own press and click, but finger 3 still holds the button
        // down.
        Assert.Equal(ButtonState.Pressed, _button.State);

        Host.FingerUp(3);
        Host.Step();
        Assert.Equal("press,press,release,click,release,click", string.Join(",", _events));
        // With both released, the mouse still rests at (120, 120) on the button, hence Hover.
        Assert.Equal(ButtonState.Hover, _button.State);
    }

    /// <summary>
    /// The hover color has 0.5 red. ColorTint keeps it and ignores the hover sprite; SpriteSwap
    /// drops the tint, so red is back at 1, and shows the sprite; None does neither.
    /// </summary>
    [Theory]
    [InlineData(ButtonTransition.ColorTint, 0.5f, "ui/button")]
    [InlineData(ButtonTransition.SpriteSwap, 1f, "ui/button_over")]
    [InlineData(ButtonTransition.None, 1f, "ui/button")]
    public void Changing_the_transition_or_its_looks_shows_at_once(ButtonTransition transition, float red, string sprite)
    {
        _image.Sprite = "ui/button";
        Host.TouchMove(100, 100);
        Host.Step();
        _button.HoverColor = new Color(0.5f, 1f, 1f);
        Assert.Equal(0.5f, _image.DrawColor.R);

        _button.Transition = transition;
        // Set after the transition, and with no step before the check, so both setters have to
        // refresh the look themselves.
        _button.HoverSprite = "ui/button_over";

        Assert.Equal((red, sprite), (_image.DrawColor.R, _image.DrawSprite));
    }

    [Fact]
    public void A_subclass_shows_the_state_its_own_way_and_refreshes_it_when_its_own_look_changes()
    {
        var hold = CreateImage(_canvas, "Hold", 600, 100, 200, 200).GameObject.AddComponent<HoldButton>();
        Host.TouchDown(350, 100);
        Host.Step();
        hold.InHold = true;

        // One look when the button is added, then Hover and Pressed from the single touch step,
        // and last the refresh by InHold, which repeats Pressed with the new flag.
        Assert.Equal(["Normal/False", "Hover/False", "Pressed/False", "Pressed/True"], hold.Shown);
        Assert.Equal(Color.White, hold.GetComponent<Image>()!.DrawColor);
    }

    /// <summary>
    /// Press and release fall in separate frames. The pointer stays where it was, so a clicked
    /// button ends up hovered.
    /// </summary>
    private void Click(float x, float y)
    {
        Host.TouchDown(x, y);
        Host.Step();
        Host.TouchUp();
        Host.Step();
    }

    /// <summary>Shows a held look on top of the state, as a hold button does.</summary>
    private sealed class HoldButton : Button
    {
        private bool _inHold;

        public List<string> Shown { get; } = [];

        public bool InHold
        {
            get => _inHold;
            set
            {
                _inHold = value;
                // The state itself has not changed, so without this call ApplyLook would not run
                // and the old look would stay.
                RefreshLook();
            }
        }

        /// <summary>
        /// Does not call the base method, so the usual tint is not applied and the image stays
        /// white.
        /// </summary>
        protected override void ApplyLook(ButtonState state) => Shown.Add($"{state}/{_inHold}");
    }
}
