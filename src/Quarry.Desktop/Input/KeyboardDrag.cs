using System.Numerics;

namespace Quarry.Desktop.Input;

/// <summary>
/// Turns held direction keys into the drag of a finger, so the game plays without a mouse. The game reads a
/// finger by its moves from frame to frame, each axis by its sign, ignores a new touch's first move (it carries
/// the jump from where the last drag ended) and keeps walking the last way while the finger is held still. So the
/// finger lands at the screen centre and stays there one frame (the move the game ignores), each change of
/// direction then moves it one clear step that way, and while the direction is held it does not move at all: no
/// step the game could read as a turn back. A step that would take the finger farther than <see cref="Reach"/>
/// from the centre lifts it instead; it lands at the centre again the next frame.
/// </summary>
public sealed class KeyboardDrag
{
    /// <summary>Step on a change of direction, in normalised screen units ([-1, 1] across the screen).</summary>
    public const float TurnStep = 0.2f;

    /// <summary>How far the finger may get from the centre on either axis, in normalised screen units.</summary>
    public const float Reach = 0.8f;

    private Vector2 _direction;
    private Vector2 _offset;
    private bool _landed;

    public bool IsHeld { get; private set; }

    /// <summary>Advances one frame; <paramref name="direction"/> is (0, 0) when no direction key is held (+Y is up).</summary>
    public void Step(Vector2 direction)
    {
        if (direction == Vector2.Zero)
        {
            Lift();
            return;
        }

        if (!IsHeld)
        {
            IsHeld = true;
            _landed = true;
            return;
        }

        if (_landed)
        {
            _landed = false;
            return;
        }

        if (direction == _direction)
        {
            return;
        }

        var next = _offset + (Vector2.Normalize(direction) * TurnStep);
        if (MathF.Abs(next.X) > Reach || MathF.Abs(next.Y) > Reach)
        {
            Lift();
            return;
        }

        _offset = next;
        _direction = direction;
    }

    /// <summary>The finger's position in pixels from the bottom-left corner.</summary>
    public Vector2 Position(int screenWidth, int screenHeight) =>
        new((1f + _offset.X) * 0.5f * screenWidth, (1f + _offset.Y) * 0.5f * screenHeight);

    private void Lift()
    {
        IsHeld = false;
        _landed = false;
        _direction = Vector2.Zero;
        _offset = Vector2.Zero;
    }
}
