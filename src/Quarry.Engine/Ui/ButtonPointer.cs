using Quarry.Engine.Input;

namespace Quarry.Engine.Ui;

/// <summary>
/// Follows the first finger (the mouse's left button) over the UI: which button it hovers, which one its press
/// started on, and the press, release and click that follow.
/// </summary>
internal sealed class ButtonPointer
{
    private Button? _hovered;
    private Button? _pressed;

    public void Process(UiSystem ui, InputSystem input)
    {
        var touch = UiSystem.FindTouch(input, 0);
        var over = ButtonOf(ui.Raycast(touch?.Position ?? input.MousePosition));
        if (over != _hovered)
        {
            _hovered?.SetPointerInside(false);
            _hovered = over;
            over?.SetPointerInside(true);
        }

        switch (touch?.Phase)
        {
            case TouchPhase.Began when over is { Interactable: true }:
                _pressed = over;
                over.Press();
                break;
            case TouchPhase.Ended:
                EndPress(clicked: true, over);
                break;
            case TouchPhase.Canceled:
                EndPress(clicked: false, over);
                break;
        }
    }

    /// <summary>A button that stops taking part (disabled, deactivated or destroyed) loses its hover and press.</summary>
    public void Forget(Button button)
    {
        if (_hovered == button)
        {
            _hovered = null;
        }

        if (_pressed == button)
        {
            _pressed = null;
        }
    }

    /// <summary>The nearest enabled button on the graphic's object or its ancestors: the one a press on it reaches.</summary>
    private static Button? ButtonOf(Graphic? graphic)
    {
        for (var t = graphic?.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Button>() is { IsActiveAndEnabled: true } button)
            {
                return button;
            }
        }

        return null;
    }

    private void EndPress(bool clicked, Button? over)
    {
        var pressed = _pressed;
        _pressed = null;
        pressed?.Release(clicked && pressed == over);
    }
}
