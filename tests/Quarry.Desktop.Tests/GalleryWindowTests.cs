using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Tests;

/// <summary>The gallery in a real window: the settings opened with the display's own pointer and the sound switched off.</summary>
[Collection("Engine")]
public sealed class GalleryWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void The_gear_opens_the_settings_and_a_click_on_the_sound_switch_turns_the_sound_off()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.IfNot(Xdotool.IsInstalled, "xdotool is not installed");
        using var folder = new TempFolder();
        using var host = new DesktopHost(
            new DesktopHostOptions { Scenes = DesktopScenes.Create(), DataDirectory = folder.Path, ContentDirectory = ContentLocator.Find() },
            new Input.RaylibInput());
        Assert.True(host.TryOpen(out var problem), problem);
        host.Runtime.Scenes.LoadScene(GalleryScene.SceneName);
        WindowClicks.Frames(host, 5);
        var window = Xdotool.QuarryWindow();

        Click(host, window, TitleBuilder.SettingButtonName);
        var settings = GameObject.Find("UISettings");
        Assert.NotNull(settings);
        var closed = Path.Combine(folder.Path, "on.png");
        host.RunFrame(closed);

        Click(host, window, SettingsScreenBuilder.SoundSwitchName);
        Assert.False(SettingBtn.isAudioOn);
        var off = Path.Combine(folder.Path, "off.png");
        host.RunFrame(off);

        var toggle = GameObject.Find(SettingsScreenBuilder.SoundSwitchName)!.GetComponent<RectTransform>()!.ScreenRect.Center;
        var (x, y) = ((int)toggle.X, host.Runtime.Screen.Height - 1 - (int)toggle.Y);
        var before = PngPicture.Load(closed).At(x - 25, y);
        var after = PngPicture.Load(off).At(x - 25, y);
        Assert.True(before.G > before.R + 40, $"the switch looked {before} while on");
        Assert.True(Math.Abs(after.G - after.R) < 40, $"the switch looked {after} while off");
    }

    private static void Click(DesktopHost host, string window, string name) =>
        WindowClicks.Click(host, window, GameObject.Find(name)!.GetComponent<RectTransform>()!);
}
