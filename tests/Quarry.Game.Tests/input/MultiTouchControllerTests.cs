/*
 * Checks which gestures the multi-touch controller reports for scripted fingers, in which order,
 * and when it stops following a touch. Controller builds one whose touches write the name of each
 * gesture into a shared list, and the tests compare that list after stepping frames. The answer
 * given by the gesture listeners matters as much as the names: true ends the touch, false lets it
 * go on to further gestures.
 */
using Brindle.BRUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Loop;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Input;

/// <summary>Gestures on a 1080 x 1920 screen, whose mean side is 1500 pixels (the swipe threshold 75 pixels).</summary>
public sealed class MultiTouchControllerTests() : WorldTest(new HeadlessHostOptions { ScreenWidth = 1080, ScreenHeight = 1920 })
{
    // Kept in the order of the calls, so a comparison checks the sequence as well as the set of
    // gestures.
    private readonly List<string> _heard = [];

    // 80 pixels pass the threshold of 75 and 70 do not. The larger axis decides the direction, so
    // (-90, 60) goes left, and a tie such as (80, 80) goes to the vertical one. Positive Y is up.
    public static TheoryData<float, float, string?> Strokes => new()
    {
        { -80f, 0f, "SwipeLeft" },
        { -70f, 0f, null },
        { 80f, 0f, "SwipeRight" },
        { 0f, 80f, "SwipeUp" },
        { 0f, -80f, "SwipeDown" },
        { 80f, 80f, "SwipeUp" },
        { 80f, -80f, "SwipeDown" },
        { -90f, 60f, "SwipeLeft" },
    };

    [Theory]
    [MemberData(nameof(Strokes))]
    public void A_held_finger_swipes_once_past_the_share_of_the_mean_side_in_the_larger_direction(float dx, float dy, string? expected)
    {
        var controller = Controller(answer: false);
        Host.TouchDown(500, 900);
        Host.Step();
        Host.TouchMove(500 + dx, 900 + dy);
        Host.Step();
        // The finger rests in this frame: a Move is still reported, but the swipe does not come a
        // second time.
        Host.Step();

        // The general Swipe is heard before the one that names the direction.
        string[] swipes = expected is null ? [] : ["Swipe", expected];
        Assert.Equal(["Began", "Move", .. swipes, "Move"], _heard);
        Assert.Equal(expected is not null, controller.Find(0)!.Swiped);
    }

    [Theory]
    [InlineData(false, new[] { "Began", "FlickUp", "Tap", "Finaly" })]
    [InlineData(true, new[] { "Began", "FlickUp", "Finaly" })]
    public void A_stroke_released_in_one_frame_flicks_and_taps_unless_the_flick_listener_ends_the_touch(bool answer, string[] expected)
    {
        Controller(answer);
        Host.TouchDown(500, 900);
        Host.Step();
        Host.TouchMove(500, 1100);
        // Move and release are queued for the same frame, so the stroke is first seen at its
        // release: it becomes a flick, with no Move or Swipe before it.
        Host.TouchUp();
        Host.Step();

        Assert.Equal(expected, _heard);
    }

    // The listeners answer true, so a flick ends the touch before a tap can follow and each row
    // hears one gesture. (10, 40) is about 41 pixels long, below 75, and stays a tap.
    [Theory]
    [InlineData(-200f, 0f, "FlickLeft")]
    [InlineData(200f, 0f, "FlickRight")]
    [InlineData(0f, -200f, "FlickDown")]
    [InlineData(150f, 150f, "FlickUp")]
    [InlineData(10f, 40f, "Tap")]
    public void A_release_past_the_threshold_flicks_the_way_the_stroke_went(float dx, float dy, string expected)
    {
        Controller(answer: true);
        Host.TouchDown(500, 900);
        Host.Step();
        Host.TouchMove(500 + dx, 900 + dy);
        Host.TouchUp();
        Host.Step();

        Assert.Equal(["Began", expected, "Finaly"], _heard);
    }

    [Fact]
    public void A_swipe_listener_that_answers_true_ends_the_touch_so_its_release_is_not_heard()
    {
        var controller = Controller(answer: true);
        Host.TouchDown(500, 900);
        Host.Step();
        Host.TouchMove(300, 900);
        Host.Step();
        Host.TouchUp();
        Host.Step();

        // The true answer to Swipe ends the touch at once, so SwipeLeft is not heard and Finaly
        // comes before the finger is lifted.
        Assert.Equal(["Began", "Move", "Swipe", "Finaly"], _heard);
        Assert.Equal(0, controller.TrackedCount);
    }

    [Fact]
    public void A_long_tap_fires_once_on_the_unscaled_clock_whatever_the_time_scale_and_the_device_clock_do()
    {
        Controller(answer: false);
        Host.TouchDown(500, 900);
        Host.Step();
        // Scaled time stands still and the device clock jumps by three hours, so a long tap timed
        // by either would come never or too early.
        GameTime.TimeScale = 0f;
        Host.WallClock.Advance(TimeSpan.FromHours(3));
        Host.StepSeconds(0.45f);
        Assert.DoesNotContain("LongTap", _heard);

        // The hold passes from 0.45 to about 0.55 seconds, which fires the long tap; the further
        // second shows that it does not repeat.
        Host.StepSeconds(0.1f);
        Host.StepSeconds(1f);
        Host.TouchUp();
        Host.Step();

        Assert.Equal(1, _heard.Count(h => h == "LongTap"));
        Assert.Equal(["Tap", "Finaly"], _heard.TakeLast(2));
    }

    [Fact]
    public void A_touch_that_begins_on_the_interface_is_never_followed()
    {
        var canvas = UiBuilder.Canvas("Buttons");
        // Stretched anchors with a zero size make the rectangle fill the canvas, so the press
        // lands on its image wherever it is.
        var rect = UiBuilder.Rect("Button", canvas, anchors: UiBuilder.Stretch, size: System.Numerics.Vector2.Zero);
        rect.GameObject.AddComponent<Image>();
        var controller = Controller(answer: false);
        Host.TouchDown(500, 900);
        Host.Step();
        Host.TouchMove(500, 1300);
        Host.Step();
        Host.TouchUp();
        Host.Step();

        Assert.Empty(_heard);
        Assert.Equal(0, controller.TrackedCount);
    }

    [Fact]
    public void With_input_off_new_touches_are_ignored_and_a_followed_one_goes_on_to_its_end()
    {
        var controller = Controller(answer: false);
        Host.TouchDown(500, 900);
        Host.Step();
        // Switched off only after the first finger is followed. That finger still gets its Move,
        // Tap and Finaly, while the second leaves no Began.
        controller.CanInput = false;
        Host.FingerDown(1, 100, 100);
        Host.Step();
        Host.TouchUp();
        Host.FingerUp(1);
        Host.Step();

        Assert.Equal(["Began", "Move", "Tap", "Finaly"], _heard);
    }

    [Fact]
    public void Clean_ends_every_followed_touch_once()
    {
        var controller = Controller(answer: false);
        Host.TouchDown(500, 900);
        Host.FingerDown(1, 100, 100);
        Host.FingerDown(2, 900, 1500);
        Host.Step();
        var ended = 0;
        // Counted on the controller itself, which reports the end of each of the three touches.
        // The second Clean and the later releases must add nothing.
        controller.OnTouchFinaly += (_, _) => ended++;

        controller.Clean();
        controller.Clean();
        Host.TouchUp();
        Host.FingerUp(1);
        Host.FingerUp(2);
        Host.Step();

        Assert.Equal(3, ended);
        Assert.Equal(0, controller.TrackedCount);
    }

    [Fact]
    public void The_wheel_is_heard_only_while_no_finger_is_down()
    {
        var controller = Controller(answer: false);
        var wheel = new List<float>();
        controller.OnWheelUpdate += wheel.Add;
        Host.ScrollWheel(1.5f);
        Host.Step();
        Host.TouchDown(500, 900);
        // The notch arrives in the frame in which the finger goes down and is dropped; the extra
        // step shows that it is not delivered late.
        Host.ScrollWheel(-1f);
        Host.Step();
        Host.Step();

        Assert.Equal([1.5f], wheel);
    }

    /// <summary>A controller whose every touch reports each gesture by name; each gesture listener answers <paramref name="answer"/>.</summary>
    private MultiTouchController Controller(bool answer)
    {
        var controller = new GameObject("Gestures").AddComponent<MultiTouchController>();
        // Listeners belong to a single touch, so they are attached as it begins, before any of its
        // later gestures can be reported.
        controller.OnTouchBegan += (info, _) =>
        {
            _heard.Add("Began");
            info.OnTouchMove += (_, _) => _heard.Add("Move");
            info.OnTouchFinaly += (_, _) => _heard.Add("Finaly");
            // Builds a listener that notes its name and gives the fixed answer. Move and Finaly
            // are plain notifications with no answer to give.
            MultiTouchController.OnInputEvent Hear(string name, bool result) => (_, _) =>
            {
                _heard.Add(name);
                return result;
            };
            info.OnTap = Hear("Tap", answer);
            info.OnLongTap = Hear("LongTap", answer);
            info.OnSwipe = Hear("Swipe", answer);
            info.OnSwipeLeft = Hear("SwipeLeft", answer);
            info.OnSwipeRight = Hear("SwipeRight", answer);
            info.OnSwipeUp = Hear("SwipeUp", answer);
            info.OnSwipeDown = Hear("SwipeDown", answer);
            info.OnFlickLeft = Hear("FlickLeft", answer);
            info.OnFlickRight = Hear("FlickRight", answer);
            info.OnFlickUp = Hear("FlickUp", answer);
            info.OnFlickDown = Hear("FlickDown", answer);
        };
        // One frame passes before any finger goes down, so the controller is already running when
        // the first touch comes.
        Host.Step();
        return controller;
    }
}
