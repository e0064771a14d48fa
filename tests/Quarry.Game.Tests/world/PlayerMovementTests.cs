/*
 * Steers the player with simulated touches and checks the walk, the camera and the joystick
 * picture. Each test builds a player with two opposite corners of the walkable area, then calls
 * Press and Drag, which take fractions of a 540 by 960 screen and advance one frame each. A
 * direction comes from the finger's movement between frames and lasts while the finger is held, so
 * stepping the host without a new touch event continues the walk.
 */
using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Game.Tests.World;

public sealed class PlayerMovementTests : WorldFixture
{
    private const float Width = 540;
    private const float Height = 960;

    private static float Speed => Setting.PlayerParams.MoveSpeed;

    private static float Frame => 1f / 60f;

    [Fact]
    public void DraggingRightAndUpWalksDiagonallyAndTheCameraTakesTheSameStep()
    {
        var player = PlayerBuilder.Build(Vector3.Zero, new Vector2(-50), new Vector2(50), 10);
        var camera = player._mainCam.Transform;
        var cameraStart = camera.Position;
        Press(0.5f, 0.5f);
        Drag(0.6f, 0.6f);
        // Read after the first drag, so the check below measures the one frame of the second drag.
        var before = player.Transform.Position;

        Drag(0.7f, 0.7f);

        // The direction (1, 1) is not scaled to length one: each axis moves by Speed / 60, so a
        // diagonal step is longer than a straight one.
        AssertNear(before + (new Vector3(1, 0, 1) * Speed * Frame), player.Transform.Position);
        // The player started at the origin, so its position equals its whole displacement, which
        // the camera must match.
        AssertNear(camera.Position - cameraStart, player.Transform.Position);
        // The transform's forward points against the walk: moving along (1, 0, 1) expects a
        // forward of (-1, 0, -1), normalised.
        AssertNear(new Vector3(-1, 0, -1) / MathF.Sqrt(2), player.Transform.Forward);
        Assert.Equal(new Vector2(1, 1), player.MoveDir);
    }

    [Fact]
    public void HoldingTheFingerStillKeepsWalkingInTheLastDirection()
    {
        var player = PlayerBuilder.Build(Vector3.Zero, new Vector2(-50), new Vector2(50), 10);
        Press(0.5f, 0.5f);
        Drag(0.5f, 0.5f);
        Drag(0.6f, 0.5f);
        var before = player.Transform.Position.X;

        // No touch event arrives in these 30 frames, so the kept direction alone carries the
        // player half of Speed along X.
        Host.Step(30);

        AssertNear(new Vector3(before + (30 * Speed * Frame), 0, 0), player.Transform.Position);
    }

    [Fact]
    public void AFirstTouchThatNeverMovesRunsOnTheSpot()
    {
        var player = PlayerBuilder.Build(Vector3.Zero, new Vector2(-50), new Vector2(50), 10);
        Press(0.9f, 0.9f);
        Host.Step(5);

        Assert.Equal(Vector3.Zero, player.Transform.Position);
        Assert.Equal(WorkerAnimIndex.RUN, player._worker.Animating);
    }

    [Fact]
    public void ANewTouchIgnoresTheJumpFromWhereTheLastDragEndedAndStartsWithNoDirection()
    {
        var player = PlayerBuilder.Build(Vector3.Zero, new Vector2(-50), new Vector2(50), 10);
        Press(0.5f, 0.5f);
        Drag(0.5f, 0.5f);
        Drag(0.6f, 0.5f);
        Host.TouchUp();
        Host.Step(2);
        var before = player.Transform.Position;

        // The last drag ended at 0.6 of the width; measured from there, this touch at 0.1 would
        // count as a long move to the left.
        Press(0.1f, 0.1f);
        Host.Step(5);

        Assert.Equal(before, player.Transform.Position);
        Assert.Equal(Vector2.Zero, player.MoveDir);

        Drag(0.1f, 0.2f);
        Assert.Equal(new Vector2(0, 1), player.MoveDir);
    }

    [Fact]
    public void TheStepStopsAtTheWalkableEdgeAndTheCameraStaysWithThePlayer()
    {
        // The right edge lies at X 0.1, so the 60 frames of walking end against it.
        var player = PlayerBuilder.Build(new Vector3(0, 0, 0), new Vector2(-1, -1), new Vector2(0.1f, 1), 10);
        var offset = player._mainCam.Transform.Position - player.Transform.Position;
        Press(0.5f, 0.5f);
        Drag(0.5f, 0.5f);
        Drag(0.6f, 0.5f);

        Host.Step(60);

        AssertNear(new Vector3(0.1f, 0, 0), player.Transform.Position);
        // An unchanged offset shows that the camera follows the limited step and does not run on
        // past the edge.
        AssertNear(offset, player._mainCam.Transform.Position - player.Transform.Position);
    }

    [Fact]
    public void NothingMovesBeforePlayStartsOrWhileTouchIsRefused()
    {
        var player = PlayerBuilder.Build(Vector3.Zero, new Vector2(-50), new Vector2(50), 10);
        GameManager.IsAcceptInGameTouch = false;
        Press(0.5f, 0.5f);
        Drag(0.5f, 0.5f);
        // This drag covers 0.3 of the width, so only the refused touch keeps the player at the
        // origin.
        Drag(0.8f, 0.5f);
        Host.Step(10);
        Assert.Equal(Vector3.Zero, player.Transform.Position);
    }

    [Fact]
    public void TheJoystickRingSitsWhereTheFingerWentDownWithItsKnobTowardTheFinger()
    {
        PlayerBuilder.Build(Vector3.Zero, new Vector2(-50), new Vector2(50), 10);
        var view = GameObject.Find(PlayerBuilder.JOYSTICK_CANVAS_NAME)!.GetComponent<JoystickView>()!;
        Host.Step();
        Assert.False(view.IsShown);

        Press(0.25f, 0.25f);
        Drag(0.25f, 0.25f);
        Assert.True(view.IsShown);
        var scale = view.Surface.ScaleFactor;
        // Touches are in pixels and the ring is in canvas units, so (135, 240) is divided by the
        // canvas scale.
        AssertNear(new Vector2(0.25f * Width, 0.25f * Height) / scale, view.Ring.AnchoredPosition);

        // Drag multiplies by Width, so 20 / Width moves the finger exactly 20 pixels.
        Drag(0.25f + (20 / Width), 0.25f);
        AssertNear(new Vector2(20 / scale, 0), view.Knob.AnchoredPosition);
        // The finger is now 351 pixels from the ring's centre, and the knob stops at KNOB_RANGE in
        // the same direction.
        Drag(0.9f, 0.25f);
        AssertNear(new Vector2(JoystickView.KNOB_RANGE, 0), view.Knob.AnchoredPosition);

        Host.TouchUp();
        Host.Step(2);
        Assert.False(view.IsShown);
    }

    private void Press(float fx, float fy)
    {
        Host.TouchDown(fx * Width, fy * Height);
        Host.Step();
    }

    private void Drag(float fx, float fy)
    {
        Host.TouchMove(fx * Width, fy * Height);
        Host.Step();
    }

    /// <summary>
    /// The tolerance absorbs the rounding that builds up over many small steps.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
