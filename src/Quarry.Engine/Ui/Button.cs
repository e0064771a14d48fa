using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Quarry.Engine.Ui;

/// <summary>
/// Turns presses on the graphics of its object (and of children without a button of their own) into events:
/// <see cref="OnPress"/> when the press starts over it, <see cref="OnRelease"/> when that press ends anywhere,
/// then <see cref="OnClick"/> when it ended over it. A button that is not interactable raises nothing.
/// Its state is shown on <see cref="TargetGraphic"/> (by default the image on the same object).
/// </summary>
public class Button : Behaviour
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;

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

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;

    public Color HoverColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public string? HoverSprite { get; set; }

    public string? PressedSprite { get; set; }

    public string? DisabledSprite { get; set; }

    /// <summary>The graphic that shows the state; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ??= GetComponent<Image>();
        set
        {
            if (_targetGraphic is not null && _targetGraphic != value)
            {
                ShowOn(_targetGraphic, Color.White, null);
            }

            _targetGraphic = value;
            if (IsActiveAndEnabled)
            {
                ApplyLook(State);
            }
        }
    }

    public ButtonState State { get; private set; }

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>Removes every click listener (press and release listeners stay).</summary>
    public void RemoveAllClickListeners() => OnClick = null;

    /// <summary>Shows a state on the target graphic; runs on every state change and when the button is enabled.</summary>
    protected virtual void ApplyLook(ButtonState state)
    {
        var target = TargetGraphic;
        if (target is null)
        {
            return;
        }

        switch (Transition)
        {
            case ButtonTransition.ColorTint:
                ShowOn(target, state switch
                {
                    ButtonState.Hover => HoverColor,
                    ButtonState.Pressed => PressedColor,
                    ButtonState.Disabled => DisabledColor,
                    _ => NormalColor,
                }, null);
                break;
            case ButtonTransition.SpriteSwap:
                ShowOn(target, Color.White, state switch
                {
                    ButtonState.Hover => HoverSprite,
                    ButtonState.Pressed => PressedSprite,
                    ButtonState.Disabled => DisabledSprite,
                    _ => null,
                });
                break;
            default:
                ShowOn(target, Color.White, null);
                break;
        }
    }

    internal void SetPointerInside(bool inside)
    {
        IsPointerInside = inside;
        RefreshState();
    }

    internal void Press()
    {
        IsPointerDown = true;
        RefreshState();
        Raise(OnPress, nameof(OnPress));
    }

    internal void Release(bool overButton)
    {
        IsPointerDown = false;
        RefreshState();
        Raise(OnRelease, nameof(OnRelease));
        if (overButton && _interactable && IsActiveAndEnabled)
        {
            Raise(OnClick, nameof(OnClick));
        }
    }

    internal override void OnEngineEnable()
    {
        State = ComputeState();
        ApplyLook(State);
    }

    internal override void OnEngineDisable()
    {
        EngineRuntime.Current.Ui.Forget(this);
        IsPointerInside = false;
        IsPointerDown = false;
        State = ButtonState.Normal;
        ApplyLook(State);
    }

    internal override void ResetEngineState()
    {
        base.ResetEngineState();
        OnClick = null;
        OnPress = null;
        OnRelease = null;
        IsPointerInside = false;
        IsPointerDown = false;
        State = ButtonState.Normal;
    }

    private static void ShowOn(Graphic target, Color tint, string? sprite)
    {
        target.Tint = tint;
        if (target is Image image)
        {
            image.StateSprite = sprite;
        }
    }

    private ButtonState ComputeState() =>
        !_interactable ? ButtonState.Disabled
        : IsPointerDown && IsPointerInside ? ButtonState.Pressed
        : IsPointerInside ? ButtonState.Hover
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

    private void Raise(Action? listeners, string name)
    {
        try
        {
            listeners?.Invoke();
        }
        catch (Exception ex)
        {
            MomentInvoker.Report(this, name, ex);
        }
    }
}
