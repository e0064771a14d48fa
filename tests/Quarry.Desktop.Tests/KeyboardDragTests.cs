using System.Numerics;
using Quarry.Desktop.Input;

namespace Quarry.Desktop.Tests;

/// <summary>
/// The keyboard drag read the way the player's movement reads a finger: a frame's move in normalised screen
/// units counts by the sign of each axis once 100 × its squared length reaches the dead zone, a new touch's first
/// move is ignored, and a finger held still keeps the last direction.
/// </summary>
public sealed class KeyboardDragTests
{
    private const int Width = 540;
    private const int Height = 960;

    public static TheoryData<int, int, float> DirectionsAndDeadZones()
    {
        var data = new TheoryData<int, int, float>();
        foreach (var deadZone in new[] { 0f, 0.01f, 0.5f })
        {
            foreach (var (x, y) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1) })
            {
                data.Add(x, y, deadZone);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(DirectionsAndDeadZones))]
    public void AHeldKeyWalksItsWayFromTheThirdFrameOnAndNeverAnyOther(int x, int y, float deadZone)
    {
        var reader = new Reader(deadZone);
        var direction = new Vector2(x, y);
        var walked = Enumerable.Range(0, 300).Select(_ => reader.Frame(direction)).ToList();

        Assert.Equal([null, Vector2.Zero], walked.Take(2));
        Assert.All(walked.Skip(2), w => Assert.Equal(direction, w));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.01f)]
    [InlineData(0.5f)]
    public void EachTurnWalksTheNewWayAtOnceAndTheFingerStaysOnScreen(float deadZone)
    {
        // Turns that keep pushing the finger the same way, so it must be lifted and landed again on the way.
        Vector2[] path = [new(1, 0), new(1, 1), new(1, 0), new(1, 1), new(1, 0), new(1, 1), new(1, 0), new(1, 1), new(0, 1), new(-1, 1), new(-1, 0), new(1, 0), new(0, -1), new(-1, -1)];
        var reader = new Reader(deadZone);
        foreach (var direction in path)
        {
            for (var frame = 0; frame < 20; frame++)
            {
                var walked = reader.Frame(direction);
                Assert.True(walked is null || walked == Vector2.Zero || walked == direction, $"holding {direction}, frame {frame} walked {walked}");
                Assert.InRange(reader.Finger.X, 0, Width);
                Assert.InRange(reader.Finger.Y, 0, Height);
            }

            Assert.Equal(direction, reader.Walking);
        }

        Assert.True(reader.Lifts > 0, "the finger was never lifted on the way");
    }

    [Fact]
    public void ReleasingLiftsTheFingerAndTheNextPressLandsAtTheCentre()
    {
        var reader = new Reader(0.01f);
        for (var frame = 0; frame < 5; frame++)
        {
            reader.Frame(new Vector2(1, 0));
        }

        Assert.Null(reader.Frame(Vector2.Zero));
        Assert.Null(reader.Frame(new Vector2(0, 1)));
        Assert.Equal(new Vector2(Width / 2f, Height / 2f), reader.Finger);
    }

    /// <summary>The keyboard drag and a reader of its finger with the player's rules; null: no finger held.</summary>
    private sealed class Reader(float deadZone)
    {
        private readonly KeyboardDrag _drag = new();
        private Vector2 _buffer = new(0.7f, -0.4f);
        private bool _wasHeld;
        private bool _newTouch;

        public Vector2 Finger { get; private set; }

        public Vector2 Walking { get; private set; }

        public int Lifts { get; private set; }

        public Vector2? Frame(Vector2 direction)
        {
            _drag.Step(direction);
            Finger = _drag.Position(Width, Height);
            var (held, wasHeld) = (_drag.IsHeld, _wasHeld);
            _wasHeld = held;
            if (!held)
            {
                Lifts += wasHeld && direction != Vector2.Zero ? 1 : 0;
                return null;
            }

            if (!wasHeld)
            {
                _newTouch = true;
                return null;
            }

            var p = new Vector2(((Finger.X / Width) - 0.5f) * 2f, ((Finger.Y / Height) - 0.5f) * 2f);
            var delta = p - _buffer;
            _buffer = p;
            if (100f * delta.LengthSquared() < deadZone)
            {
                delta = Vector2.Zero;
            }

            if (_newTouch)
            {
                _newTouch = false;
                Walking = Vector2.Zero;
                delta = Vector2.Zero;
            }

            var step = new Vector2(MathF.Sign(delta.X), MathF.Sign(delta.Y));
            if (step != Vector2.Zero)
            {
                Walking = step;
            }

            return Walking;
        }
    }
}
