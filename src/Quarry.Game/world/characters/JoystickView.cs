using System.Numerics;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A picture of the drag: while the player's finger is held in play, a ring sits where it went down and a knob
/// under the finger, kept inside the ring. It only shows the drag; the walking reads the drag itself.
/// </summary>
public sealed class JoystickView : EngineBehaviour
{
    public const string RING_SPRITE = "World/joystick_ring";
    public const string KNOB_SPRITE = "World/joystick_knob";

    /// <summary>Ring and knob sizes, and the farthest the knob's centre goes from the ring's, in design pixels.</summary>
    public const float RING_SIZE = 260f;
    public const float KNOB_SIZE = 120f;
    public const float KNOB_RANGE = 90f;

    /// <summary>Design time: the canvas the pictures are on, the ring, and the knob (a child of the ring).</summary>
    public Canvas Surface = null!;
    public RectTransform Ring = null!;
    public RectTransform Knob = null!;

    private Vector2 _downPosition;

    public bool IsShown => Ring.GameObject.ActiveSelf;

    protected override void Update()
    {
        if (ClientTap.IsTapDown())
        {
            _downPosition = ClientTap.PointerPosition();
        }

        var show = ClientTap.IsDraging() && InGame.IsProgressGame() && GameManager.IsAcceptInGameTouch;
        if (show != IsShown)
        {
            Ring.GameObject.SetActive(show);
        }

        if (!show)
        {
            return;
        }

        var scale = Surface.ScaleFactor;
        Ring.AnchoredPosition = _downPosition / scale;
        var offset = (ClientTap.PointerPosition() - _downPosition) / scale;
        var length = offset.Length();
        Knob.AnchoredPosition = length > KNOB_RANGE ? offset * (KNOB_RANGE / length) : offset;
    }
}
