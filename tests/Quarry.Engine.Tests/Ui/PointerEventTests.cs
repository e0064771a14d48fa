/*
 * Feeds mouse and finger input to a headless host and compares the order of the receiver calls
 * with one expected string. Frame applies the input, steps the host and separates frames with a
 * bar, while receivers append their entries to the shared _log. PointerRecorder hears the whole
 * set of events; the small private components implement only some interfaces, which shows where an
 * event goes when the object under the pointer does not take it.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;

namespace Quarry.Engine.Tests.Ui;

/// <summary>Receivers on plain components hear every finger; the canvas scale is 0.5, so design pixels are halved on screen.</summary>
public sealed class PointerEventTests : UiTest
{
    private readonly Canvas _canvas;
    private readonly List<string> _log = [];

    public PointerEventTests() => _canvas = CreateCanvas();

    [Fact]
    public void The_mouse_hovers_presses_drags_past_the_threshold_and_clicks_in_order()
    {
        var panel = Recorder(CreateImage(_canvas, "Panel", 0, 0, 400, 400));

        // The panel covers 0 to 200 on screen, so this move misses it. The log is still empty
        // afterwards, which is why the expected string has no leading bar.
        Frame(() => Host.TouchMove(300, 300));
        Frame(() => Host.TouchMove(100, 100));
        Frame(() => Host.TouchDown(100, 100));
        // Nine pixels from the press stays under the drag threshold and gives an empty frame; the
        // next move, 30 pixels from the press, starts the drag.
        Frame(() => Host.TouchMove(109, 100));
        Frame(() => Host.TouchMove(130, 100));
        // No movement means no drag event, though the drag is still on.
        Frame(() => { });
        // The panel receives both the press and the drag, so letting go over it still clicks,
        // between the release and the end of the drag.
        Frame(Host.TouchUp);
        Frame(() => Host.TouchMove(300, 300));

        Assert.Equal(
            "Panel.enter@0 | Panel.press@0 | | Panel.drag-start@0 Panel.drag@0 | | Panel.release@0 Panel.click@0 Panel.drag-end@0 | Panel.exit@0",
            string.Join(" ", _log));
        Assert.Equal(8, panel.Events.Count);
    }

    [Fact]
    public void The_event_carries_the_finger_positions_movement_press_and_targets()
    {
        var image = CreateImage(_canvas, "Panel", 0, 0, 400, 400);
        var panel = Recorder(image);
        Host.TouchDown(100, 100);
        Host.Step();
        var pressTime = Host.Runtime.Time.UnscaledTime;
        Host.TouchMove(130, 110);
        Host.Step();
        // Move and lift share one frame. The finger ends at x 300, outside the panel, so the
        // release has no Target but keeps its PressTarget.
        Host.TouchMove(300, 110);
        Host.TouchUp();
        Host.Step();

        // Log positions match Events positions only because this test calls Host.Step directly.
        // Frame would add bars to _log and shift the indices.
        var started = panel.Events[_log.IndexOf("Panel.drag-start@0")];
        Assert.Equal((true, true, new Vector2(30, 10)), (started.IsPressed, started.IsDragging, started.Delta));
        Assert.Equal((new Vector2(130, 110), new Vector2(100, 100), pressTime), (started.Position, started.PressPosition, started.PressTime));
        Assert.Same(image, started.Target);
        Assert.Same(image, started.PressTarget);
        var released = panel.Events[_log.IndexOf("Panel.release@0")];
        Assert.Equal((false, true, new Vector2(300, 110)), (released.IsPressed, released.IsDragging, released.Position));
        Assert.Null(released.Target);
        Assert.Same(image, released.PressTarget);
    }

    [Fact]
    public void Every_finger_presses_on_its_own_and_hovers_only_while_down()
    {
        Recorder(CreateImage(_canvas, "A", 0, 0, 200, 200));
        Recorder(CreateImage(_canvas, "B", 400, 0, 200, 200));
        // The mouse enters A first and its entry is cleared, so what follows in the log comes from
        // fingers 1 and 2 alone.
        Host.TouchMove(50, 50);
        Host.Step();
        _log.Clear();

        Frame(() =>
        {
            Host.FingerDown(1, 50, 50);
            Host.FingerDown(2, 250, 50);
        });
        // Finger 1 goes from A to B and lifts within one step. A, where it pressed, gets the drag
        // and the release but no click, as the finger ends over B; B sees just an enter and an
        // exit.
        Frame(() =>
        {
            Host.FingerMove(1, 250, 50);
            Host.FingerUp(1);
        });
        Frame(() => Host.FingerUp(2));

        Assert.Equal(
            "A.enter@1 A.press@1 B.enter@2 B.press@2 | A.exit@1 B.enter@1 A.drag-start@1 A.drag@1 A.release@1 A.drag-end@1 B.exit@1 | B.release@2 B.click@2 B.exit@2",
            string.Join(" ", _log));
    }

    [Fact]
    public void Each_kind_goes_to_the_nearest_object_that_receives_it()
    {
        var outer = CreateImage(_canvas, "Outer", 0, 0, 400, 400);
        outer.GameObject.AddComponent<ClickOnly>().Log = _log;
        var inner = CreateImage(outer, "Inner", 0, 0, 200, 200);
        inner.GameObject.AddComponent<PressOnly>().Log = _log;
        CreateImage(inner, "Plain", 0, 0, 100, 100);

        // Plain is hit but receives nothing, so the press climbs to Inner and the click goes past
        // Inner to Outer. At (150, 150) only Outer is hit; it takes no presses, hence the empty
        // third frame.
        Frame(() => Host.TouchDown(20, 20));
        Frame(Host.TouchUp);
        Frame(() => Host.TouchDown(150, 150));
        Frame(Host.TouchUp);

        Assert.Equal("Inner.press | Outer.click | | Outer.click", string.Join(" ", _log));
    }

    [Theory]
    [InlineData(5f, "Button.press@0 | | Button.release@0 Button.click@0")]
    [InlineData(30f, "Button.press@0 | List.drag-start@0 Button.release@0 List.drag@0 | List.drag-end@0")]
    public void A_drag_taken_by_another_object_ends_the_press_without_a_click(float move, string expected)
    {
        var list = CreateImage(_canvas, "List", 0, 0, 800, 800);
        list.GameObject.AddComponent<DragOnly>().Log = _log;
        // The button spans 0 to 100 on screen, so the 30 pixel move ends at x 80, still over it.
        // The click is lost because the list took the drag, not because the finger left the
        // button.
        var button = CreateImage(list, "Button", 0, 0, 200, 200);
        button.GameObject.AddComponent<PressAndClick>().Log = _log;

        Frame(() => Host.TouchDown(50, 50));
        Frame(() => Host.TouchMove(50 + move, 50));
        Frame(Host.TouchUp);

        Assert.Equal(expected, string.Join(" ", _log));
    }

    [Fact]
    public void Hovers_nest_moving_between_siblings_keeps_the_parent_entered()
    {
        var parent = CreateImage(_canvas, "P", 0, 0, 800, 400);
        Recorder(parent);
        Recorder(CreateImage(parent, "A", 0, 0, 200, 200));
        Recorder(CreateImage(parent, "B", 400, 0, 200, 200));

        // The points hit A, then B, then nothing. P contains both images, so it is entered before
        // A and left after B, with no event in between.
        Frame(() => Host.TouchMove(50, 50));
        Frame(() => Host.TouchMove(250, 50));
        Frame(() => Host.TouchMove(500, 500));

        Assert.Equal("P.enter@0 A.enter@0 | A.exit@0 B.enter@0 | B.exit@0 P.exit@0", string.Join(" ", _log));
    }

    [Fact]
    public void A_throwing_receiver_is_logged_the_others_still_hear_and_disabled_ones_hear_nothing()
    {
        var image = CreateImage(_canvas, "Panel", 0, 0, 400, 400);
        // Added before the recorder, so that the exception comes from an earlier component on the
        // same object.
        image.GameObject.AddComponent<ThrowingPress>();
        var heard = Recorder(image);
        // This recorder keeps its own Log instead of the shared one, so the check that it heard
        // nothing is not mixed up with the entries of the enabled recorder.
        var off = image.GameObject.AddComponent<PointerRecorder>();
        off.Enabled = false;

        Frame(() => Host.TouchDown(50, 50));

        Assert.Contains("Panel.press@0", _log);
        Assert.Empty(off.Log);
        Assert.Single(Host.Logs.Messages(LogLevel.Error), m => m.Contains("ThrowingPress.OnPressed on 'Panel'") && m.Contains("boom"));
        // Touching down brings an enter and a press; only one of the two carries IsPressed.
        Assert.Single(heard.Events, e => e.IsPressed);
    }

    [Fact]
    public void A_canceled_touch_releases_and_ends_the_drag_without_a_click()
    {
        Recorder(CreateImage(_canvas, "Panel", 0, 0, 400, 400));
        Frame(() => Host.TouchDown(50, 50));
        Frame(() => Host.TouchMove(100, 50));
        Frame(Host.CancelTouches);
        // The lift after a cancel adds nothing, so the expected string ends in a bare bar. No exit
        // appears either, as pointer 0 goes on hovering without a touch.
        Frame(Host.TouchUp);

        Assert.Equal(
            "Panel.enter@0 Panel.press@0 | Panel.drag-start@0 Panel.drag@0 | Panel.release@0 Panel.drag-end@0 |",
            string.Join(" ", _log));
    }

    /// <summary>
    /// Swaps the component's own list for the shared one. Call it before the first step, or early
    /// events land in the wrong list.
    /// </summary>
    private PointerRecorder Recorder(Graphic graphic)
    {
        var recorder = graphic.GameObject.AddComponent<PointerRecorder>();
        recorder.Log = _log;
        return recorder;
    }

    /// <summary>Sets up the input, steps one frame and marks the frame's end in the log.</summary>
    private void Frame(Action input)
    {
        // The bar is written when the next frame begins, so the last frame has none, and frames
        // before the first entry leave no trace. Two bars in a row mean a frame without events.
        if (_log.Count > 0)
        {
            _log.Add("|");
        }

        input();
        Host.Step();
    }

    /// <summary>
    /// Takes presses only, so that a click on it must look further up the parents.
    /// </summary>
    private sealed class PressOnly : Behaviour, IPressReceiver
    {
        public List<string> Log { get; set; } = [];

        public void OnPressed(PointerEvent pointer) => Log.Add(Name + ".press");
    }

    private sealed class ClickOnly : Behaviour, IClickReceiver
    {
        public List<string> Log { get; set; } = [];

        public void OnClicked(PointerEvent pointer) => Log.Add(Name + ".click");
    }

    /// <summary>
    /// Has no drag interface, which leaves a drag begun on it to its parent.
    /// </summary>
    private sealed class PressAndClick : Behaviour, IPressReceiver, IReleaseReceiver, IClickReceiver
    {
        public List<string> Log { get; set; } = [];

        public void OnPressed(PointerEvent pointer) => Log.Add($"{Name}.press@{pointer.FingerId}");

        public void OnReleased(PointerEvent pointer) => Log.Add($"{Name}.release@{pointer.FingerId}");

        public void OnClicked(PointerEvent pointer) => Log.Add($"{Name}.click@{pointer.FingerId}");
    }

    /// <summary>
    /// Does not receive presses, so a touch on a child shows up here only once it becomes a drag.
    /// </summary>
    private sealed class DragOnly : Behaviour, IDragReceiver
    {
        public List<string> Log { get; set; } = [];

        public void OnDragStarted(PointerEvent pointer) => Log.Add($"{Name}.drag-start@{pointer.FingerId}");

        public void OnDragged(PointerEvent pointer) => Log.Add($"{Name}.drag@{pointer.FingerId}");

        public void OnDragEnded(PointerEvent pointer) => Log.Add($"{Name}.drag-end@{pointer.FingerId}");
    }

    private sealed class ThrowingPress : Behaviour, IPressReceiver
    {
        public void OnPressed(PointerEvent pointer) => throw new InvalidOperationException("boom");
    }
}
