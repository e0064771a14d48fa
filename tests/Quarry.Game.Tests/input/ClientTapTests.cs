/*
 * Checks the static touch helper: its tap queries, its drag vector, its mouse forms and its pick
 * of a tappable object by ray. Input is queued on the headless host and becomes visible with the
 * next step, so tests queue, step and then read. Drag keeps a buffer between calls and answers
 * with the move since the last position it took, which makes the number and order of Drag calls
 * part of each test. Hold brings a finger to a place given in fractions of the screen.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Input;

public sealed class ClientTapTests : WorldTest
{
    /// <summary>
    /// Width and Height have to match the test host's screen, because fractions are turned into
    /// pixels with them and the centre is expected to read as zero.
    /// </summary>
    private const float Width = 540;
    private const float Height = 960;

    [Fact]
    public void With_no_touch_every_query_is_false_and_drag_compares_the_centre_with_the_buffer()
    {
        Host.Step();
        Assert.False(ClientTap.IsTapDown());
        Assert.False(ClientTap.IsDraging());
        Assert.False(ClientTap.IsTapLeave());
        // Without a touch the centre stands in for the finger, and against an empty buffer that
        // gives no move.
        Assert.Equal(Vector2.Zero, ClientTap.Drag(0.5f));
    }

    [Fact]
    public void The_touch_queries_follow_the_first_touch_through_its_phases()
    {
        var seen = new List<(bool Down, bool Drag, bool Leave)>();
        void Frame() => seen.Add(StepAndReadTouch());

        // Five frames give press, hold, move, release and idle. The frame of the press is not yet
        // a drag, and the frame of the release no longer is one.
        Host.TouchDown(100, 100);
        Frame();
        Frame();
        Host.TouchMove(200, 100);
        Frame();
        Host.TouchUp();
        Frame();
        Frame();

        Assert.Equal([(true, false, false), (false, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void A_second_finger_neither_begins_nor_ends_a_tap_nor_moves_the_drag_while_the_first_is_held()
    {
        var seen = new List<(bool Down, bool Drag, bool Leave)>();
        var drags = new List<Vector2>();
        void Frame()
        {
            seen.Add(StepAndReadTouch());
            drags.Add(ClientTap.Drag(0.5f));
        }

        // The first finger rests at the centre, so its drag is zero throughout. If the second
        // finger, put in the corner, were read instead, the drag would be (1, 1).
        Host.TouchDown(Width / 2, Height / 2);
        Frame();
        Host.FingerDown(1, Width, Height);
        Frame();
        Host.FingerMove(1, 0, 0);
        Frame();
        Host.FingerUp(1);
        Frame();

        Assert.Equal([(true, false, false), (false, true, false), (false, true, false), (false, true, false)], seen);
        Assert.All(drags, d => Assert.Equal(Vector2.Zero, d));
    }

    [Fact]
    public void A_canceled_touch_never_reports_leaving()
    {
        Host.TouchDown(100, 100);
        Host.Step(2);
        // Neither the cancelling nor the later release of the button may count as leaving, so the
        // query is read after both.
        Host.CancelTouches();
        Host.Step();
        Assert.False(ClientTap.IsTapLeave());
        Host.TouchUp();
        Host.Step();
        Assert.False(ClientTap.IsTapLeave());
    }

    /// <summary>
    /// A position maps to (fraction - 0.5) * 2 on each axis, so 1.0 gives 1 and 0.0 gives -1. 0.53
    /// gives only 0.06, which falls in the dead zone and reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(1.0f, 0.5f, 1f, 0f)]
    [InlineData(0.5f, 0.0f, 0f, -1f)]
    [InlineData(0.53f, 0.5f, 0f, 0f)]
    public void The_first_drag_from_an_empty_buffer_maps_the_screen_to_minus_one_to_one(float fx, float fy, float ex, float ey)
    {
        Hold(fx, fy);
        AssertNear(new Vector2(ex, ey), ClientTap.Drag(0.5f));
    }

    [Theory]
    [InlineData(0.05f, 0.1f)]
    [InlineData(0.03f, 0f)]
    public void Moves_below_the_dead_zone_count_as_none(float widthFraction, float expectedX)
    {
        Hold(0.5f, 0.5f);
        // This call puts the centre into the buffer, so that the next one measures only the small
        // move.
        ClientTap.Drag(0.5f);
        Hold(0.5f + widthFraction, 0.5f);
        AssertNear(new Vector2(expectedX, 0), ClientTap.Drag(0.5f));
    }

    /// <summary>
    /// The thresholds match 100 times the squared length of the mapped move. 0.625 maps to 0.25,
    /// and 100 * 0.0625 = 6.25; on both axes it is 12.5. These fractions are exact in binary, so
    /// the results can be compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(0.625f, 0.5f, 6.25f)]
    [InlineData(0.5f, 0.625f, 6.25f)]
    [InlineData(0.625f, 0.625f, 12.5f)]
    public void A_move_exactly_at_the_dead_zone_threshold_counts_and_one_just_short_of_it_does_not(float fx, float fy, float threshold)
    {
        var expected = new Vector2((fx - 0.5f) * 2f, (fy - 0.5f) * 2f);
        Hold(0.5f, 0.5f);
        ClientTap.Drag(threshold);
        Hold(fx, fy);
        Assert.Equal(expected, ClientTap.Drag(threshold));

        // Going back to the centre is itself a move at the threshold, so it counts and the buffer
        // returns to the centre for the second half.
        Hold(0.5f, 0.5f);
        ClientTap.Drag(threshold);
        Hold(fx, fy);
        // BitIncrement gives the next larger float, the smallest threshold that this move misses.
        Assert.Equal(Vector2.Zero, ClientTap.Drag(MathF.BitIncrement(threshold)));
    }

    [Fact]
    public void A_new_drag_starts_from_where_the_previous_one_ended_or_from_the_centre_after_an_idle_call()
    {
        Hold(0.75f, 0.5f);
        ClientTap.Drag(0.5f);
        Host.TouchUp();
        Host.Step(2);
        Hold(1f, 0.5f);
        // The buffer still holds 0.5 from the first drag, and the finger now maps to 1, so the
        // move is 0.5 and not 1.
        AssertNear(new Vector2(0.5f, 0), ClientTap.Drag(0.5f));

        Host.TouchUp();
        Host.Step(2);
        // An idle call measures from the buffer at 1 back to the centre, which gives -1, and
        // leaves the centre as the start of the next drag.
        Assert.Equal(new Vector2(-1f, 0), ClientTap.Drag(0.5f));
        Hold(0.75f, 0.5f);
        AssertNear(new Vector2(0.5f, 0), ClientTap.Drag(0.5f));
    }

    [Fact]
    public void The_mouse_forms_follow_the_left_button_and_ignore_extra_fingers_and_canceled_touches()
    {
        var seen = new List<(bool Down, bool Held, bool Up)>();
        void Frame()
        {
            Host.Step();
            seen.Add((ClientTap.TapDownOnEditor(), ClientTap.TapOnEditor(), ClientTap.TapUpOnEditor()));
        }

        // An extra finger alone counts as a tap for the touch query but does not press the left
        // button, so the first two frames stay false in the mouse forms.
        Host.FingerDown(1, 100, 100);
        Frame();
        Assert.True(ClientTap.IsTapDown());
        Host.FingerUp(1);
        Frame();
        Host.TouchDown(100, 100);
        Frame();
        // Cancelling ends the touch but not the button, which reads as held until TouchUp.
        Host.CancelTouches();
        Frame();
        Assert.False(ClientTap.IsDraging());
        Frame();
        Host.TouchUp();
        Frame();
        Frame();

        Assert.Equal(
            [(false, false, false), (false, false, false), (true, true, false), (false, true, false), (false, true, false), (false, false, true), (false, false, false)],
            seen);
    }

    [Fact]
    public void A_ray_pick_returns_the_tappable_under_the_finger_or_none()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        // The element sits at the origin, straight ahead of the camera, so a finger at the centre
        // of the screen hits it.
        camera.Transform.Position = new Vector3(0, 0, -10);
        var target = new GameObject("element");
        target.AddComponent<BoxCollider>();
        var element = target.AddComponent<Element>();
        var plain = new GameObject("plain");
        plain.Transform.Position = new Vector3(3, 0, 0);
        plain.AddComponent<BoxCollider>();

        Host.TouchDown(Width / 2, Height / 2);
        Host.Step();
        Assert.Same(element, ClientTap.GetHittedTappableObj(camera));

        // The position is projected to the screen so that the finger surely lies on the plain box;
        // the null then comes from its lack of an ITappable.
        var plainOnScreen = camera.WorldToScreenPoint(plain.Transform.Position);
        Host.TouchMove(plainOnScreen.X, plainOnScreen.Y);
        Host.Step();
        Assert.Null(ClientTap.GetHittedTappableObj(camera));

        Host.TouchMove(5, 5);
        Host.Step();
        Assert.Null(ClientTap.GetHittedTappableObj(camera));
    }

    [Fact]
    public void While_a_modal_canvas_covers_the_screen_the_world_reads_no_touch_and_no_drag()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        new GameObject("element").AddComponent<BoxCollider>().GameObject.AddComponent<Element>();
        // A drag is under way and the buffer holds 0.5 before the canvas opens. Moving to the
        // centre would read as -0.5 if the world still saw the touch.
        Hold(0.75f, 0.5f);
        ClientTap.Drag(0.5f);
        var overlay = UiBuilder.Canvas("Ad", sortOrder: 100, isModal: true);

        Host.TouchMove(Width / 2, Height / 2);
        Host.Step();
        Assert.Equal((false, false, false, false), (ClientTap.IsTapDown(), ClientTap.IsDraging(), ClientTap.IsTapLeave(), ClientTap.TapOnEditor()));
        Assert.Equal(Vector2.Zero, ClientTap.Drag(0.5f));
        Assert.Null(ClientTap.GetHittedTappableObj(camera));
        Host.TouchUp();
        Host.Step();
        Assert.Equal((false, false), (ClientTap.IsTapLeave(), ClientTap.TapUpOnEditor()));
        Host.TouchDown(Width / 2, Height / 2);
        Host.Step();
        Assert.Equal((false, false), (ClientTap.IsTapDown(), ClientTap.TapDownOnEditor()));

        // The finger pressed under the canvas is still down, so it reads as a drag once the canvas
        // is off. The full move of 1 shows that the buffer went back to the centre meanwhile; from
        // 0.5 it would be half of that.
        overlay.GameObject.SetActive(false);
        Host.TouchMove(Width, Height / 2);
        Host.Step();
        Assert.True(ClientTap.IsDraging());
        AssertNear(new Vector2(1f, 0), ClientTap.Drag(0.5f));
    }

    /// <summary>Steps one frame and reads the three touch queries.</summary>
    private (bool Down, bool Drag, bool Leave) StepAndReadTouch()
    {
        Host.Step();
        return (ClientTap.IsTapDown(), ClientTap.IsDraging(), ClientTap.IsTapLeave());
    }

    /// <summary>
    /// A finger that is not yet dragging is pressed first and given a frame of its own, so on
    /// return the touch is past its first frame. One already held is only moved.
    /// </summary>
    private void Hold(float fx, float fy)
    {
        if (!ClientTap.IsDraging())
        {
            Host.TouchDown(fx * Width, fy * Height);
            Host.Step();
        }

        Host.TouchMove(fx * Width, fy * Height);
        Host.Step();
    }

    /// <summary>
    /// The tolerance absorbs the float rounding of going from fractions to pixels and back.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Only its identity matters: the pick has to return this very component, so Tapped does
    /// nothing.
    /// </summary>
    private sealed class Element : Quarry.Engine.Core.Behaviour, ITappable
    {
        public void Tapped()
        {
        }
    }
}
