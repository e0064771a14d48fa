using System.Numerics;

namespace Quarry.Engine.Ui;

/// <summary>
/// What a receiver hears about one finger (0 is also the mouse, whose hover is reported while no button is held).
/// Positions are screen pixels from the bottom-left corner.
/// </summary>
public readonly struct PointerEvent
{
    public int FingerId { get; init; }

    /// <summary>Where the finger is now.</summary>
    public Vector2 Position { get; init; }

    /// <summary>How far the finger moved since the previous frame.</summary>
    public Vector2 Delta { get; init; }

    /// <summary>Where the current press began (the last press's position once released).</summary>
    public Vector2 PressPosition { get; init; }

    /// <summary>Unscaled seconds since the runtime started, when the current (or last) press began.</summary>
    public double PressTime { get; init; }

    /// <summary>The topmost graphic under the finger now, or none.</summary>
    public Graphic? Target { get; init; }

    /// <summary>The topmost graphic under the finger when the press began, or none.</summary>
    public Graphic? PressTarget { get; init; }

    /// <summary>The finger is down.</summary>
    public bool IsPressed { get; init; }

    /// <summary>The press has become a drag (it moved past <see cref="UiSystem.DragThreshold"/> over a drag receiver).</summary>
    public bool IsDragging { get; init; }
}
