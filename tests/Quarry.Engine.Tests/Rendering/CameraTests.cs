/*
 * Covers the Camera's screen and world conversions, the order of pre-render events, the choice of
 * Camera.Main and the render resolution in GameScreen. The projection tests work on the camera
 * directly without a frame, while the event test steps the host and compares a log of names.
 * Screen points count up from the bottom, so y = Height is the top edge.
 */
using System.Numerics;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Mathematics;
using Quarry.Engine.Rendering;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Rendering;

public sealed class CameraTests : EngineTest
{
    [Theory]
    [InlineData(0f, 0f, 5f)]
    [InlineData(2f, -1f, 8f)]
    [InlineData(-3f, 2f, 20f)]
    public void A_screen_point_of_a_world_point_casts_a_ray_back_through_it(float x, float y, float z)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1, -2);
        camera.Transform.Rotation = Rotations.Euler(10, 15, 0);
        camera.Viewport = new ViewportRect(0.1f, 0, 0.8f, 1);
        var world = new Vector3(x, y, z);

        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        var toPoint = Vector3.Normalize(world - ray.Origin);
        // Unit vectors with a dot product above 0.99999 differ by about a quarter of a degree at
        // most, which leaves room for float rounding in the round trip.
        Assert.True(Vector3.Dot(toPoint, ray.Direction) > 0.99999f, $"ray {ray} misses {world}");
    }

    [Fact]
    public void The_screen_centre_looks_along_the_forward_axis_and_the_top_edge_is_half_the_field_of_view_up()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.FieldOfView = 90;
        var centre = camera.ScreenPointToRay(new Vector2(GameScreen.Width / 2f, GameScreen.Height / 2f));
        // A 90 degree vertical field puts the top edge 45 degrees up, hence the direction (0, 1,
        // 1) normalised.
        var top = camera.ScreenPointToRay(new Vector2(GameScreen.Width / 2f, GameScreen.Height));
        Assert.True(Vector3.Distance(Vector3.UnitZ, centre.Direction) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0, 1, 1)), top.Direction) < 1e-5f);
    }

    [Fact]
    public void Cameras_get_their_pre_render_moment_in_the_drawing_phase_before_the_host_draws()
    {
        var log = new List<string>();
        var back = new GameObject("back").AddComponent<Camera>();
        var front = new GameObject("front").AddComponent<Camera>();
        front.Depth = -1;
        back.Depth = 1;
        front.Enabled = false;
        // Front is now the camera enabled last, so its place ahead of back comes from the lower
        // Depth, -1 against 1.
        front.Enabled = true;
        back.PreRender += c => log.Add(c.Name);
        front.PreRender += c => log.Add(c.Name);
        Host.Runtime.Draw = () => log.Add("draw");

        Host.Step();

        Assert.Equal(["front", "back", "draw"], log);
        log.Clear();
        back.Depth = -2;
        Host.Step();
        Assert.Equal(["back", "front", "draw"], log);
        back.Depth = 1;
        // With back at 1 again, front is the main camera while neither carries the tag, and stays
        // so when both do.
        Assert.Same(front, Camera.Main);
        front.Tag = Camera.MainCameraTag;
        back.Tag = Camera.MainCameraTag;
        Assert.Same(front, Camera.Main);
    }

    [Fact]
    public void The_render_resolution_follows_the_surface_until_the_game_sets_one()
    {
        Assert.Equal((540, 960), (GameScreen.RenderWidth, GameScreen.RenderHeight));
        GameScreen.SetResolution(270, 480, fullScreen: true);
        Host.Runtime.Screen.Resize(1080, 1920);
        Assert.Equal((270, 480), (GameScreen.RenderWidth, GameScreen.RenderHeight));
        Assert.True(Host.Runtime.Screen.FullScreenRequested);
        Assert.Throws<ArgumentOutOfRangeException>(() => GameScreen.SetResolution(0, 480, false));
    }
}
