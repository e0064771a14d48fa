using OrvUL.Manager;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using UITemplate;

/// <summary>
/// The settings button's panel: the button opens the settings screen and stops in-game touch while it is open;
/// the screen's switches write the two switches, and the sound switch also mutes the sound manager's music and
/// effects (their volumes are kept).
/// </summary>
public sealed partial class SettingBtn
{
    /// <summary>Design time: the settings screen.</summary>
    internal UISettings? _uiSettings;

    /// <summary>Design time: shown while vibration is on.</summary>
    internal GameObject? _vibrateOn;

    /// <summary>Design time: shown while vibration is off.</summary>
    internal GameObject? _vibrateOff;

    /// <summary>Design time: shown while sound is on.</summary>
    internal GameObject? _audioOn;

    /// <summary>Design time: shown while sound is off.</summary>
    internal GameObject? _audioOff;

    private bool _isOpendSettingPanel;

    /// <summary>The settings screen is open.</summary>
    public bool IsOpendSettingPanel => _isOpendSettingPanel;

    /// <summary>Opens the settings screen; the player character stops while it is open.</summary>
    public void OnClickSettingBtn()
    {
        _isOpendSettingPanel = true;
        GameManager.IsAcceptInGameTouch = false;
        _uiSettings!.Activate();
    }

    public void OnClickPanelToClose()
    {
        _uiSettings!.GameObject.SetActive(false);
        _isOpendSettingPanel = false;
        GameManager.IsAcceptInGameTouch = true;
    }

    /// <summary>Hands the screen the sound switch's actions and shows its state.</summary>
    public void SwitchAudio()
    {
        _uiSettings!.SetSoundSettingAction(static () => isAudioOn, WriteAudio);
        ShowAudio();
    }

    /// <summary>Hands the screen the vibration switch's actions and shows its state.</summary>
    public void SwitchVibration()
    {
        _uiSettings!.SetVibrateSettingAction(static () => isVibrateOn, WriteVibration);
        ShowVibration();
    }

    /// <summary>Gives another settings screen the same two switches, so it reads and writes the settings this button owns.</summary>
    public void ShareSwitches(UISettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetSoundSettingAction(static () => isAudioOn, WriteAudio);
        settings.SetVibrateSettingAction(static () => isVibrateOn, WriteVibration);
    }

    /// <summary>Hides the screen and hands it the switches' actions and the close, before anyone can open it.</summary>
    protected override void Start()
    {
        _uiSettings!.GameObject.SetActive(false);
        _uiSettings.SetFlowEndAction(OnClickPanelToClose);
        SwitchAudio();
        SwitchVibration();
    }

    private static void Show(GameObject? on, GameObject? off, bool isOn)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }

    private void WriteAudio(bool value)
    {
        isAudioOn = value;
        Log.Debug(value ? "Audio Enabled." : "Audio Disabled.");
        ShowAudio();
    }

    private void WriteVibration(bool value)
    {
        isVibrateOn = value;
        Log.Debug(value ? "Vibrate Enabled." : "Vibrate Disabled.");
        ShowVibration();
    }

    private void ShowAudio()
    {
        Show(_audioOn, _audioOff, isAudioOn);
        if (SoundManager.Inst is { } sound)
        {
            sound.Mute = !isAudioOn;
        }
    }

    private void ShowVibration() => Show(_vibrateOn, _vibrateOff, isVibrateOn);
}
