using System.Numerics;

namespace Quarry.Game.Autoplay;

/// <summary>
/// Moves one finger as a person steering the character does: it goes down at a resting point, holds still for a
/// frame (the movement ignores a new touch's first step), then makes a short stroke towards the wanted direction
/// and holds there while the direction stays (the character keeps walking the last direction). A change of
/// direction is a new short stroke; a finger that has wandered too far from the resting point is lifted and set
/// down again. Taps are one frame down, one frame up.
/// </summary>
public sealed class AutoFinger
{
    /// <summary>Pixels of one stroke: well past the drag's dead zone at any window size the game supports.</summary>
    public const float STROKE = 16f;

    /// <summary>How far from the resting point the finger may wander before it is set down again.</summary>
    public const float REACH = 140f;

    private bool _down;
    private bool _tapping;
    private int _heldFrames;
    private Vector2 _position;
    private Vector2 _direction;

    public bool IsDown => _down;

    /// <summary>The finger for a walk in <paramref name="direction"/> (each axis -1, 0 or 1; screen x and y) from <paramref name="rest"/>.</summary>
    public AutoTouch Walk(Vector2 direction, Vector2 rest)
    {
        if (_tapping || !_down)
        {
            return PressAt(rest);
        }

        _heldFrames++;
        if (_heldFrames > 1 && direction != _direction)
        {
            var next = _position + (direction * STROKE);
            if (Vector2.Distance(next, rest) > REACH)
            {
                return Lift();
            }

            _position = next;
            _direction = direction;
        }

        return new AutoTouch(true, _position);
    }

    /// <summary>Lifts the finger where it is (the character stops).</summary>
    public AutoTouch Lift()
    {
        _down = false;
        _tapping = false;
        return new AutoTouch(false, _position);
    }

    /// <summary>One frame down on <paramref name="point"/>; the next call of any kind lifts it first.</summary>
    public AutoTouch Tap(Vector2 point)
    {
        if (_down)
        {
            return Lift();
        }

        _down = true;
        _tapping = true;
        _position = point;
        return new AutoTouch(true, point);
    }

    private AutoTouch PressAt(Vector2 rest)
    {
        if (_down)
        {
            return Lift();
        }

        _down = true;
        _heldFrames = 0;
        _direction = Vector2.Zero;
        _position = rest;
        return new AutoTouch(true, rest);
    }
}
