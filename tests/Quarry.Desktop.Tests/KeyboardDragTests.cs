/*
 * Checks that held keys act like a finger dragging on the screen. Frame steps the drag once, maps
 * its position to -1 to 1 on both axes and returns the change since the previous frame, or zero
 * within the dead zone. The previous position starts at zero, the centre of the screen, and
 * carries over between calls, so the order of Frame calls matters.
 */
using System.Numerics;
using Quarry.Desktop.Input;

namespace Quarry.Desktop.Tests;

/// <summary>The keyboard drag read the way the player's movement reads a finger: normalised deltas with a dead zone.</summary>
public sealed class KeyboardDragTests
{
    private const int Width = 540;
    private const int Height = 960;
    private const float Sensitivity = 0.5f;
    private readonly KeyboardDrag _drag = new();
    private Vector2 _last;

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void AKeyDirectionGivesOneClearDragThatWayThenNothingWhileHeld(int x, int y)
    {
        var direction = new Vector2(x, y);
        // The first frame only puts the finger down at the centre, so nothing has moved yet; the
        // drag comes with the second.
        Assert.Equal(Vector2.Zero, Frame(direction));

        var turn = Frame(direction);
        Assert.True(Vector2.Dot(Vector2.Normalize(turn), Vector2.Normalize(direction)) > 0.999f);

        for (var i = 0; i < 120; i++)
        {
            Assert.Equal(Vector2.Zero, Frame(direction));
        }

        // The finger is back at the centre although no held frame showed movement, so it must
        // return in steps small enough for the dead zone to swallow.
        Assert.Equal(new Vector2(Width / 2f, Height / 2f), _drag.Position(Width, Height));
    }

    [Fact]
    public void EachTurnDragsTheNewWayAndTheFingerStaysOnScreen()
    {
        Vector2[] path = [new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(1, 0), new(0, -1)];
        // Lands the finger first, so that the loop's first pass, in the same direction, already
        // gives a drag.
        Frame(path[0]);
        foreach (var direction in path)
        {
            var turn = Frame(direction);
            Assert.True(Vector2.Dot(Vector2.Normalize(turn), Vector2.Normalize(direction)) > 0.999f, $"turn to {direction} dragged {turn}");
            var p = _drag.Position(Width, Height);
            Assert.InRange(p.X, 0, Width);
            Assert.InRange(p.Y, 0, Height);
        }
    }

    [Fact]
    public void ReleasingLiftsTheFingerAndTheNextPressLandsAtTheCentre()
    {
        Frame(new Vector2(1, 0));
        // Moves the finger off the centre, so that landing there after the release is a real
        // change.
        Frame(new Vector2(1, 0));
        Assert.True(_drag.IsHeld);

        _drag.Step(Vector2.Zero);
        Assert.False(_drag.IsHeld);

        _drag.Step(new Vector2(0, 1));
        Assert.True(_drag.IsHeld);
        Assert.Equal(new Vector2(Width / 2f, Height / 2f), _drag.Position(Width, Height));
    }

    private Vector2 Frame(Vector2 direction)
    {
        _drag.Step(direction);
        var pixels = _drag.Position(Width, Height);
        var p = new Vector2(((pixels.X / Width) - 0.5f) * 2f, ((pixels.Y / Height) - 0.5f) * 2f);
        var delta = p - _last;
        // Stored even when the change is swallowed, so small steps do not add up to a drag.
        _last = p;
        // With 0.5, changes shorter than about 0.07 count as none: some 19 pixels across or 34 up.
        return 100f * delta.LengthSquared() < Sensitivity ? Vector2.Zero : delta;
    }
}
