namespace UITemplate.Scripts.Setting;

/// <summary>The content of the settings screen: a close button, the sound and vibration switches, maybe a restore button.</summary>
public interface ISettingPane
{
    void SetCloseAction(Action closeAction);

    void SetSoundSettingAction(Func<bool>? readAction, Action<bool>? writeAction);

    void SetVibrateSettingAction(Func<bool>? readAction, Action<bool>? writeAction);

    void SetRestoreAction(Action restoreAction);

    void Refresh();
}
