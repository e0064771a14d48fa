using System.Numerics;
using Quarry.Engine.Core;

namespace Quarry.Engine.Ui;

/// <summary>What the UI remembers of one finger between frames: its press, the objects that took it, its hovers.</summary>
internal sealed class PointerTrack
{
    public PointerTrack(int fingerId) => FingerId = fingerId;

    public int FingerId { get; }

    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public bool IsDown { get; set; }

    public Vector2 PressPosition { get; set; }

    public double PressTime { get; set; }

    public Graphic? PressTarget { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>The objects whose receivers the press, release, click and drag go to, found when the press began.</summary>
    public GameObject? PressOwner { get; set; }

    public GameObject? ReleaseOwner { get; set; }

    public GameObject? ClickOwner { get; set; }

    public GameObject? DragOwner { get; set; }

    /// <summary>The hover receivers the finger is over, in the order they were entered (outermost first).</summary>
    public List<IHoverReceiver> Entered { get; } = new(4);

    public PointerEvent Event(Graphic? target) => new()
    {
        FingerId = FingerId,
        Position = Position,
        Delta = Delta,
        PressPosition = PressPosition,
        PressTime = PressTime,
        Target = target,
        PressTarget = PressTarget,
        IsPressed = IsDown,
        IsDragging = IsDragging,
    };

    /// <summary>Forgets the press; the press position, time and target stay for the release's event.</summary>
    public void EndPress()
    {
        IsDown = false;
        IsDragging = false;
        PressOwner = null;
        ReleaseOwner = null;
        ClickOwner = null;
        DragOwner = null;
    }
}
