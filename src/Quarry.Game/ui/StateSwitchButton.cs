using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.General;

/// <summary>
/// An on/off switch over a setting it does not own: it reads the setting through one action and writes it through
/// another, and shows the on or the off image. A switch whose actions are not set yet ignores clicks and refreshes
/// with a warning.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class StateSwitchButton : EngineBehaviour
{
    /// <summary>Design time: the button clicked.</summary>
    internal Button? _button;

    /// <summary>Design time: shown while on.</summary>
    internal Image? _onImage;

    /// <summary>Design time: shown while off.</summary>
    internal Image? _offImage;

    private Action<bool>? _switchStateAction;
    private Func<bool>? _readStateAction;

    public void SetActions(Func<bool>? readStateAction, Action<bool>? switchStateAction)
    {
        _readStateAction = readStateAction;
        _switchStateAction = switchStateAction;
    }

    public void Refresh()
    {
        if (HasActions("refresh"))
        {
            UpdateGraphic(_readStateAction!());
        }
    }

    public void UpdateGraphic(bool isOn)
    {
        _onImage!.GameObject.SetActive(isOn);
        _offImage!.GameObject.SetActive(!isOn);
    }

    protected override void Awake() => _button!.OnClick += Switch;

    private void Switch()
    {
        if (!HasActions("click"))
        {
            return;
        }

        _switchStateAction!(!_readStateAction!());
        UpdateGraphic(_readStateAction());
    }

    private bool HasActions(string what)
    {
        if (_readStateAction is not null && _switchStateAction is not null)
        {
            return true;
        }

        Log.Warning($"The switch \"{GameObject.Name}\" has no read or write action yet; the {what} is ignored");
        return false;
    }
}
