/*
 * Keeps the host's settings actions and passes them to a settings pane. Each setter stores its
 * action and also forwards it if the pane has been found; Awake finds the pane and replays what
 * was stored, so setters may run before or after it. The pane's close action and a direct call
 * both go through Close, which hides the object before running the flow-end action.
 */
using UITemplate.Scripts.Setting;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate;

/// <summary>
/// The settings screen: it hosts a settings pane and hands it the host's read and write actions for sound and
/// vibration (and a restore action); closing hides the screen and tells the host.
/// </summary>
public sealed class UISettings : EngineBehaviour
{
    /// <summary>
    /// Stays null when Awake finds no pane; the setters then only store their actions.
    /// </summary>
    private ISettingPane? _settingPane;
    private Func<bool>? _readSoundAction;
    private Action<bool>? _writeSoundAction;
    private Func<bool>? _readVibrateAction;
    private Action<bool>? _writeVibrateAction;
    private Action? _restoreAction;
    private Action? _flowEndAction;

    public void SetSoundSettingAction(Func<bool> readAction, Action<bool> writeAction)
    {
        _readSoundAction = readAction;
        _writeSoundAction = writeAction;
        _settingPane?.SetSoundSettingAction(readAction, writeAction);
    }

    public void SetVibrateSettingAction(Func<bool> readAction, Action<bool> writeAction)
    {
        _readVibrateAction = readAction;
        _writeVibrateAction = writeAction;
        _settingPane?.SetVibrateSettingAction(readAction, writeAction);
    }

    public void SetRestoreAction(Action restoreAction)
    {
        _restoreAction = restoreAction;
        _settingPane?.SetRestoreAction(restoreAction);
    }

    public void SetFlowEndAction(Action action) => _flowEndAction = action;

    public void Initialize() => GameObject.SetActive(false);

    public void Activate()
    {
        GameObject.SetActive(true);
        _settingPane?.Refresh();
    }

    public void Close()
    {
        GameObject.SetActive(false);
        // Runs after the hide, so a flow-end action that activates the screen again leaves it
        // showing.
        _flowEndAction?.Invoke();
    }

    protected override void Awake()
    {
        _settingPane = ActiveDescendants.FindFirst<ISettingPane>(GameObject);
        if (_settingPane is null)
        {
            return;
        }

        _settingPane.SetCloseAction(Close);
        // The sound and vibration actions are handed over even while null, whereas the restore
        // action goes over only once set.
        _settingPane.SetSoundSettingAction(_readSoundAction, _writeSoundAction);
        _settingPane.SetVibrateSettingAction(_readVibrateAction, _writeVibrateAction);
        if (_restoreAction is not null)
        {
            _settingPane.SetRestoreAction(_restoreAction);
        }
    }
}
