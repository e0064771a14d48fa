/*
 * Checks that wheel notches change the field of view of the player's camera, stay within its
 * limits and do nothing under a modal canvas. Each test builds the player, steps a frame, scrolls
 * and steps again, because the wheel is read during a frame.
 */
using System.Numerics;
using Quarry.Game.Tests.World;

namespace Quarry.Game.Tests.Input;

/// <summary>The game's camera, zoomed with the wheel within its limits.</summary>
public sealed class CameraWheelZoomTests : WorldFixture
{
    /// <summary>
    /// Positive notches narrow the view. The last row goes past the minimum and then back by one:
    /// the result is one step above the limit, so the overshoot is not remembered.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f }, PlayerBuilder.CAMERA_FIELD_OF_VIEW - CameraWheelZoom.StepDegrees)]
    [InlineData(new[] { -2f }, PlayerBuilder.CAMERA_FIELD_OF_VIEW + (2 * CameraWheelZoom.StepDegrees))]
    [InlineData(new[] { 30f }, CameraWheelZoom.MinFieldOfView)]
    [InlineData(new[] { -30f }, CameraWheelZoom.MaxFieldOfView)]
    [InlineData(new[] { 30f, -1f }, CameraWheelZoom.MinFieldOfView + CameraWheelZoom.StepDegrees)]
    public void The_wheel_narrows_and_widens_the_players_camera_within_the_limits(float[] notches, float expected)
    {
        var camera = PlayerBuilder.Build(Vector3.Zero, new Vector2(-50), new Vector2(50), 10)._mainCam;
        Host.Step();
        // One frame per notch, so each is applied and limited before the next arrives.
        foreach (var notch in notches)
        {
            Host.ScrollWheel(notch);
            Host.Step();
        }

        Assert.Equal(expected, camera.FieldOfView, 3);
    }

    [Fact]
    public void The_wheel_leaves_the_camera_alone_while_a_modal_screen_covers_the_world()
    {
        var camera = PlayerBuilder.Build(Vector3.Zero, new Vector2(-50), new Vector2(50), 10)._mainCam;
        // The canvas is opened before the scroll, so it already covers the world when the wheel
        // turns.
        Quarry.Engine.Ui.UiBuilder.Canvas("Ad", 100, isModal: true);
        Host.Step();
        Host.ScrollWheel(3f);
        Host.Step();

        Assert.Equal(PlayerBuilder.CAMERA_FIELD_OF_VIEW, camera.FieldOfView);
    }
}
