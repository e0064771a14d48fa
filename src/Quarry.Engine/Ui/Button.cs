using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Quarry.Engine.Ui;

/// <summary>
/// Turns presses on the graphics of its object (and of children without a button of their own) into events:
/// <see cref="OnPress"/> when a finger goes down over it, <see cref="OnRelease"/> when that finger lifts anywhere,
/// then <see cref="OnClick"/> when it lifted over it. Every finger counts on its own. A button that is not
/// interactable raises nothing. Listeners run one by one on a snapshot of the list taken when the event fires,
/// so a listener may add or remove listeners (itself included) and a throwing one does not stop the others.
/// Its state is shown on <see cref="TargetGraphic"/> (by default the image on the same object) through
/// <see cref="Transition"/>; a subclass may show it its own way by overriding <see cref="ApplyLook"/>.
/// </summary>
public class Button : Behaviour, IPressReceiver, IReleaseReceiver, IClickReceiver, IHoverReceiver
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private ButtonTransition _transition = ButtonTransition.ColorTint;
    private Color _normalColor = Color.White;
    private Color _hoverColor = new(0.96f, 0.96f, 0.96f);
    private Color _pressedColor = new(0.78f, 0.78f, 0.78f);
    private Color _disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    private string? _hoverSprite;
    private string? _pressedSprite;
    private string? _disabledSprite;
    private int _insideFingers;
    private int _pressingFingers;
    private int _clickingFingers;

    public event Action? OnClick;

    public event Action? OnPress;

    public event Action? OnRelease;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshState();
        }
    }

    public ButtonTransition Transition { get => _transition; set => SetLook(ref _transition, value); }

    public Color NormalColor { get => _normalColor; set => SetLook(ref _normalColor, value); }

    public Color HoverColor { get => _hoverColor; set => SetLook(ref _hoverColor, value); }

    public Color PressedColor { get => _pressedColor; set => SetLook(ref _pressedColor, value); }

    public Color DisabledColor { get => _disabledColor; set => SetLook(ref _disabledColor, value); }

    public string? HoverSprite { get => _hoverSprite; set => SetLook(ref _hoverSprite, value); }

    public string? PressedSprite { get => _pressedSprite; set => SetLook(ref _pressedSprite, value); }

    public string? DisabledSprite { get => _disabledSprite; set => SetLook(ref _disabledSprite, value); }

    /// <summary>The graphic that shows the state; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= GetComponent<Image>();
        set
        {
            if (_targetGraphic is not null && _targetGraphic != value)
            {
                ButtonLook.Clear(_targetGraphic);
            }

            _targetGraphic = value;
            RefreshLook();
        }
    }

    public ButtonState State { get; private set; }

    /// <summary>A finger (or the mouse) is over the button.</summary>
    public bool IsPointerInside => _insideFingers != 0;

    /// <summary>A finger that went down on the button is still down.</summary>
    public bool IsPointerDown => _pressingFingers != 0;

    /// <summary>Removes every click listener (press and release listeners stay).</summary>
    public void RemoveAllClickListeners() => OnClick = null;

    void IHoverReceiver.OnPointerEntered(PointerEvent pointer)
    {
        _insideFingers |= FingerBit(pointer);
        RefreshState();
    }

    void IHoverReceiver.OnPointerExited(PointerEvent pointer)
    {
        _insideFingers &= ~FingerBit(pointer);
        RefreshState();
    }

    void IPressReceiver.OnPressed(PointerEvent pointer)
    {
        var bit = FingerBit(pointer);
        _clickingFingers &= ~bit;
        if (!_interactable)
        {
            return;
        }

        _pressingFingers |= bit;
        _clickingFingers |= bit;
        RefreshState();
        Raise(OnPress, nameof(OnPress));
    }

    void IReleaseReceiver.OnReleased(PointerEvent pointer)
    {
        var bit = FingerBit(pointer);
        if ((_pressingFingers & bit) == 0)
        {
            _clickingFingers &= ~bit;
            return;
        }

        _pressingFingers &= ~bit;
        RefreshState();
        Raise(OnRelease, nameof(OnRelease));
    }

    void IClickReceiver.OnClicked(PointerEvent pointer)
    {
        var bit = FingerBit(pointer);
        var armed = (_clickingFingers & bit) != 0;
        _clickingFingers &= ~bit;
        if (armed && _interactable)
        {
            Raise(OnClick, nameof(OnClick));
        }
    }

    /// <summary>Shows a state on the target graphic; runs on every state change, when the look changes and when the button is enabled.</summary>
    protected virtual void ApplyLook(ButtonState state)
    {
        if (TargetGraphic is { } target)
        {
            ButtonLook.Show(target, this, state);
        }
    }

    /// <summary>Shows the current state again, for a subclass whose look depends on more than the state.</summary>
    protected void RefreshLook()
    {
        if (IsActiveAndEnabled)
        {
            ApplyLook(State);
        }
    }

    internal override void OnEngineEnable()
    {
        State = ComputeState();
        ApplyLook(State);
    }

    internal override void OnEngineDisable()
    {
        Runtime.Ui.Forget(this);
        _insideFingers = _pressingFingers = _clickingFingers = 0;
        State = ButtonState.Normal;
        ApplyLook(State);
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        OnClick = null;
        OnPress = null;
        OnRelease = null;
        _insideFingers = _pressingFingers = _clickingFingers = 0;
        State = ButtonState.Normal;
    }

    private static int FingerBit(PointerEvent pointer) => 1 << pointer.FingerId;

    private ButtonState ComputeState() =>
        !_interactable ? ButtonState.Disabled
        : (_pressingFingers & _insideFingers) != 0 ? ButtonState.Pressed
        : _insideFingers != 0 ? ButtonState.Hover
        : ButtonState.Normal;

    private void RefreshState()
    {
        var state = ComputeState();
        if (state == State || !IsActiveAndEnabled)
        {
            return;
        }

        State = state;
        ApplyLook(state);
    }

    private void SetLook<T>(ref T field, T value)
    {
        field = value;
        RefreshLook();
    }

    private void Raise(Action? listeners, string name)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception ex)
            {
                MomentInvoker.Report(this, name, ex);
            }
        }
    }
}
