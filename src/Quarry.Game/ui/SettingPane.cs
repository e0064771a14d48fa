using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;
using UITemplate.Scripts.General;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.Setting;

/// <summary>What every settings pane has: the close button and the sound and vibration switches.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public abstract class SettingPane : EngineBehaviour, ISettingPane
{
    /// <summary>Design time: closes the screen.</summary>
    internal Button? _closeButton;

    /// <summary>Design time: the sound switch.</summary>
    internal StateSwitchButton? _soundButton;

    /// <summary>Design time: the vibration switch.</summary>
    internal StateSwitchButton? _vibrateButton;

    public void SetCloseAction(Action closeAction) => _closeButton!.OnClick += closeAction;

    public void SetSoundSettingAction(Func<bool>? readAction, Action<bool>? writeAction) => _soundButton!.SetActions(readAction, writeAction);

    public void SetVibrateSettingAction(Func<bool>? readAction, Action<bool>? writeAction) => _vibrateButton!.SetActions(readAction, writeAction);

    public abstract void SetRestoreAction(Action restoreAction);

    public void Refresh()
    {
        _soundButton!.Refresh();
        _vibrateButton!.Refresh();
    }
}
