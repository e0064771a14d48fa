using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;

namespace UITemplate.Scripts.Setting;

/// <summary>The settings pane with a restore-purchases button besides the close button and the two switches.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class RestoreTypePane : SettingPane
{
    /// <summary>Design time: restores purchases.</summary>
    internal Button? _restoreButton;

    private Action? _restoreAction;

    /// <summary>The first call binds the button; later calls only replace the action it runs.</summary>
    public override void SetRestoreAction(Action restoreAction)
    {
        if (_restoreAction is null)
        {
            _restoreButton!.OnClick += () => _restoreAction?.Invoke();
        }

        _restoreAction = restoreAction;
    }
}
