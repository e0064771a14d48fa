using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.input;

public sealed class ClientTapTests : WorldTest
{
    private const float Width = 540;
    private const float Height = 960;

    [Fact]
    public void With_no_touch_every_query_is_false_and_drag_compares_the_centre_with_the_buffer()
    {
        Host.Step();
        Assert.False(ClientTap.IsTapDown());
        Assert.False(ClientTap.IsDraging());
        Assert.False(ClientTap.IsTapLeave());
        Assert.Equal(Vector2.Zero, ClientTap.Drag(0.5f));
    }

    [Fact]
    public void The_touch_queries_follow_the_first_touch_through_its_phases()
    {
        var seen = new List<(bool Down, bool Drag, bool Leave)>();
        void Frame()
        {
            Host.Step();
            seen.Add((ClientTap.IsTapDown(), ClientTap.IsDraging(), ClientTap.IsTapLeave()));
        }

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
    public void A_canceled_touch_never_reports_leaving()
    {
        Host.TouchDown(100, 100);
        Host.Step(2);
        Host.CancelTouches();
        Host.Step();
        Assert.False(ClientTap.IsTapLeave());
        Host.TouchUp();
        Host.Step();
        Assert.False(ClientTap.IsTapLeave());
    }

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
        ClientTap.Drag(0.5f);
        Hold(0.5f + widthFraction, 0.5f);
        AssertNear(new Vector2(expectedX, 0), ClientTap.Drag(0.5f));
    }

    [Fact]
    public void A_new_drag_starts_from_where_the_previous_one_ended_or_from_the_centre_after_an_idle_call()
    {
        Hold(0.75f, 0.5f);
        ClientTap.Drag(0.5f);
        Host.TouchUp();
        Host.Step(2);
        Hold(1f, 0.5f);
        AssertNear(new Vector2(0.5f, 0), ClientTap.Drag(0.5f));

        Host.TouchUp();
        Host.Step(2);
        Assert.Equal(new Vector2(-1f, 0), ClientTap.Drag(0.5f));
        Hold(0.75f, 0.5f);
        AssertNear(new Vector2(0.5f, 0), ClientTap.Drag(0.5f));
    }

    [Fact]
    public void A_ray_pick_returns_the_tappable_under_the_finger_or_none()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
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

        overlay.GameObject.SetActive(false);
        Host.TouchMove(Width, Height / 2);
        Host.Step();
        Assert.True(ClientTap.IsDraging());
        AssertNear(new Vector2(1f, 0), ClientTap.Drag(0.5f));
    }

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

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class Element : Quarry.Engine.Core.Behaviour, ITappable
    {
        public void Tapped()
        {
        }
    }
}
