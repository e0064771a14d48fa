/*
 * Opens the settings through the button or directly, clicks their switches and checks what
 * changes: the static settings on SettingBtn, the in-game touch flag, the sound manager, the
 * images and the log. The constructor joins one settings button to one basic screen for all the
 * tests. Two tests build a further screen, one to leave its switches unconnected and one to get
 * the restore pane.
 */
using OrvUL.Manager;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using UITemplate;
using UITemplate.Scripts.General;
using UITemplate.Scripts.Setting;

namespace Quarry.Game.Tests.Ui;

/// <summary>The settings button with its screen, and the panes' switches and restore button.</summary>
public sealed class SettingsTests : WorldTest
{
    private readonly SettingBtn _settingBtn;
    private readonly UISettings _settings;

    public SettingsTests()
    {
        _settingBtn = new GameObject("Setting Button").AddComponent<SettingBtn>();
        // Button and screen refer to each other: the screen receives the button while it is built,
        // and the button is given the screen afterwards.
        _settings = SettingsScreenBuilder.BuildBasic("UISettings", 100, _settingBtn);
        _settingBtn._uiSettings = _settings;
        Host.Step();
    }

    [Fact]
    public void Opening_the_settings_stops_in_game_touch_and_the_close_button_gives_it_back()
    {
        // The flag is static, so it is set first; otherwise a value left from elsewhere could hide
        // the change to false.
        GameManager.IsAcceptInGameTouch = true;
        _settingBtn.OnClickSettingBtn();
        Assert.Equal((true, false, true), (_settings.GameObject.ActiveSelf, GameManager.IsAcceptInGameTouch, _settingBtn.IsOpendSettingPanel));

        Host.Step();
        Pointer.Click(Host, _settings.GetComponentInChildren<BasicTypePane>()!._closeButton!);
        Assert.Equal((false, true, false), (_settings.GameObject.ActiveSelf, GameManager.IsAcceptInGameTouch, _settingBtn.IsOpendSettingPanel));
    }

    [Fact]
    public void The_sound_switch_toggles_the_setting_logs_it_mutes_the_sound_manager_and_keeps_its_volumes()
    {
        var sound = new GameObject("Sound").AddComponent<SoundManager>();
        // A volume set by hand shows that the switch mutes the sources and does not turn them
        // down: 0.7 must still be there after the click.
        sound.Bgm.Source.Volume = 0.7f;
        _settingBtn.OnClickSettingBtn();
        Host.Step();
        var soundSwitch = GameObject.Find(SettingsScreenBuilder.SoundSwitchName)!.GetComponent<StateSwitchButton>()!;

        Pointer.Click(Host, soundSwitch);
        Assert.False(SettingBtn.isAudioOn);
        // The mute has to reach the manager's own flag, the music source and a sound-effect source
        // alike.
        Assert.True(sound.Mute && sound.Bgm.Source.Mute && sound.Se.Source(21).Mute);
        Assert.Equal(0.7f, sound.Bgm.Source.Volume);
        Assert.Equal((false, true), (soundSwitch._onImage!.GameObject.ActiveSelf, soundSwitch._offImage!.GameObject.ActiveSelf));
        // The button that opened the settings mirrors the switch, so both places must swap their
        // on and off images.
        Assert.Equal((false, true), (_settingBtn._audioOn!.ActiveSelf, _settingBtn._audioOff!.ActiveSelf));

        Pointer.Click(Host, soundSwitch);
        Assert.True(SettingBtn.isAudioOn);
        Assert.False(sound.Mute || sound.Bgm.Source.Mute);
        // Other debug lines may be logged too, so just those starting with "Audio" are compared,
        // in order.
        Assert.Equal(["Audio Disabled.", "Audio Enabled."], Host.Logs.Messages(LogLevel.Debug).Where(line => line.StartsWith("Audio", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_vibration_switch_toggles_its_own_setting_only()
    {
        _settingBtn.OnClickSettingBtn();
        Host.Step();
        Pointer.Click(Host, GameObject.Find(SettingsScreenBuilder.VibrateSwitchName)!.GetComponent<RectTransform>()!);
        Assert.Equal((false, true), (SettingBtn.isVibrateOn, SettingBtn.isAudioOn));
        Assert.Contains("Vibrate Disabled.", Host.Logs.Messages(LogLevel.Debug));
    }

    [Fact]
    public void A_switch_clicked_before_its_actions_are_set_is_ignored_with_a_warning()
    {
        // Built without a settings button, so nothing gives its switches a way to read or write a
        // setting.
        var bare = SettingsScreenBuilder.BuildBasic("Bare Settings", 200);
        bare.Activate();
        Host.Step();
        var soundSwitch = bare.GetComponentInChildren<BasicTypePane>()!._soundButton!;

        Pointer.Click(Host, soundSwitch);
        // The click must leave the static setting as it was, not just log the warning.
        Assert.True(SettingBtn.isAudioOn);
        Assert.Contains(Host.Logs.Messages(LogLevel.Warning), line => line.Contains("no read or write action yet; the click is ignored", StringComparison.Ordinal));
    }

    [Fact]
    public void The_restore_pane_runs_only_the_last_restore_action_once_per_click_and_the_basic_pane_refuses_one()
    {
        var restore = SettingsScreenBuilder.BuildRestore("Restore Settings", 200, "Site", "https://example.org/");
        var calls = new List<string>();
        restore.SetRestoreAction(() => calls.Add("first"));
        restore.Activate();
        Host.Step();
        // Setting an action replaces the earlier one, even when the screen is already active, so
        // "first" is never recorded.
        restore.SetRestoreAction(() => calls.Add("second"));

        Pointer.Click(Host, GameObject.Find(SettingsScreenBuilder.RestoreButtonName)!.GetComponent<RectTransform>()!);
        Assert.Equal(["second"], calls);

        _settings.SetRestoreAction(() => calls.Add("basic"));
        _settings.Activate();
        // Exactly one warning with this text is expected; different warnings would not fail the
        // check.
        Assert.Single(Host.Logs.Messages(LogLevel.Warning), "このUIはRestoreアクションの登録に対応していません。");
    }
}
