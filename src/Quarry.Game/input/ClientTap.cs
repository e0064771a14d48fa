using System.Numerics;
using Quarry.Engine.App;
using Quarry.Engine.Input;
using Quarry.Engine.Physics;
using Quarry.Engine.Rendering;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The game's single source of touch input: began / held / ended queries on the first touch, and the
/// per-frame drag delta in normalised screen coordinates with a dead zone. Used only through its statics.
/// While a modal UI layer is shown (an ad, a dialog) the world is covered: every query reads no touch and the
/// drag is zero, as on a phone where an overlay takes the touches.
/// </summary>
public sealed class ClientTap : EngineBehaviour
{
    /// <summary>The normalised pointer position seen by the previous <see cref="Drag"/> call.</summary>
    private static Vector2 _bufferMovePos;

    static ClientTap()
    {
        StaticResets.Register(static () => _bufferMovePos = Vector2.Zero);
    }

    public static bool IsTapDown() => TapDownOnAndroid();

    public static bool IsDraging() => TapOnAndroid();

    public static bool IsTapLeave() => TapUpOnAndroid();

    public static bool TapDownOnAndroid() => FirstTouchIs(TouchPhase.Began);

    public static bool TapOnAndroid() => FirstTouchIs(TouchPhase.Moved) || FirstTouchIs(TouchPhase.Stationary);

    public static bool TapUpOnAndroid() => FirstTouchIs(TouchPhase.Ended);

    public static bool TapDownOnEditor() => !GameInput.IsModalUiShown && GameInput.GetMouseButtonDown(0);

    public static bool TapOnEditor() => !GameInput.IsModalUiShown && GameInput.GetMouseButton(0);

    public static bool TapUpOnEditor() => !GameInput.IsModalUiShown && GameInput.GetMouseButtonUp(0);

    /// <summary>
    /// The change of the normalised pointer position (the screen maps to -1..1 on both axes) since the
    /// previous call; changes with 100 × length² below <paramref name="sensitivity"/> count as none. While the world
    /// is covered it is zero and the next drag starts from the centre, as after any release.
    /// </summary>
    public static Vector2 Drag(float sensitivity)
    {
        if (GameInput.IsModalUiShown)
        {
            _bufferMovePos = Vector2.Zero;
            return Vector2.Zero;
        }

        var p = Vector2.Zero;
        if (IsDraging())
        {
            var pointer = PointerPosition();
            p.X = ((pointer.X / GameScreen.Width) - 0.5f) * 2f;
            p.Y = ((pointer.Y / GameScreen.Height) - 0.5f) * 2f;
        }

        var delta = p - _bufferMovePos;
        if (100f * ((delta.X * delta.X) + (delta.Y * delta.Y)) < sensitivity)
        {
            delta = Vector2.Zero;
        }

        _bufferMovePos = p;
        return delta;
    }

    /// <summary>The tappable component of the object under the pointer, picked by a ray from <paramref name="camera"/>; none when nothing is hit or the world is covered.</summary>
    public static ITappable? GetHittedTappableObj(Camera camera)
    {
        if (GameInput.IsModalUiShown)
        {
            return null;
        }

        var ray = camera.ScreenPointToRay(PointerPosition());
        return GamePhysics.Raycast(ray, out var hit) ? hit.Collider.GetComponent<ITappable>() : null;
    }

    private static bool FirstTouchIs(TouchPhase phase) =>
        !GameInput.IsModalUiShown && GameInput.TouchCount > 0 && GameInput.GetTouch(0).Phase == phase;

    /// <summary>The first touch's position, or the mouse's when no finger is down, in pixels from the bottom-left corner.</summary>
    public static Vector2 PointerPosition() => GameInput.TouchCount > 0 ? GameInput.GetTouch(0).Position : GameInput.MousePosition;
}
