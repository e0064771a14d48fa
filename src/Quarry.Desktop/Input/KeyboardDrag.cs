using System.Numerics;

namespace Quarry.Desktop.Input;

/// <summary>
/// Turns held direction keys into the drag of a finger, so the game plays without a mouse. The finger lands
/// at the screen centre; each change of direction moves it a clear step that way (well past the drag dead
/// zone), and while the direction is held it creeps back to the centre in steps too small to count as a drag,
/// so the walk goes on and the finger never leaves the screen.
/// </summary>
public sealed class KeyboardDrag
{
    /// <summary>Step on a change of direction, in normalised screen units ([-1, 1] across the screen).</summary>
    public const float TurnStep = 0.2f;

    /// <summary>Creep back to the centre per frame, in normalised screen units.</summary>
    public const float ReturnStep = 0.02f;

    private Vector2 _direction;
    private Vector2 _offset;

    public bool IsHeld { get; private set; }

    /// <summary>Advances one frame; <paramref name="direction"/> is (0, 0) when no direction key is held (+Y is up).</summary>
    public void Step(Vector2 direction)
    {
        if (direction == Vector2.Zero)
        {
            IsHeld = false;
            _direction = Vector2.Zero;
            _offset = Vector2.Zero;
            return;
        }

        if (!IsHeld)
        {
            IsHeld = true;
            _offset = Vector2.Zero;
            return;
        }

        if (direction != _direction)
        {
            _direction = direction;
            _offset += Vector2.Normalize(direction) * TurnStep;
            return;
        }

        var length = _offset.Length();
        _offset = length <= ReturnStep ? Vector2.Zero : _offset * ((length - ReturnStep) / length);
    }

    /// <summary>The finger's position in pixels from the bottom-left corner.</summary>
    public Vector2 Position(int screenWidth, int screenHeight) =>
        new((1f + _offset.X) * 0.5f * screenWidth, (1f + _offset.Y) * 0.5f * screenHeight);
}
