using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Tests;

/// <summary>The gallery in a real window: the settings opened with the display's own pointer and the sound switched off.</summary>
[Collection("Engine")]
public sealed class GalleryWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void The_gear_opens_the_settings_and_a_click_on_the_sound_switch_turns_the_sound_off()
    {
        var reason = display.SkipReason ?? Xdotool.SkipReason;
        Skip.If(reason is not null, reason);
        using var folder = new TempFolder();
        using var window = new LiveWindow(display.Name!, DesktopScenes.Create(), GalleryScene.SceneName, folder.Path);
        window.Frames(5);

        Click(window, TitleBuilder.SettingButtonName);
        Assert.NotNull(GameObject.Find("UISettings"));
        var on = Path.Combine(folder.Path, "on.png");
        window.Host.RunFrame(on);

        Click(window, SettingsScreenBuilder.SoundSwitchName);
        Assert.False(SettingBtn.isAudioOn);
        var off = Path.Combine(folder.Path, "off.png");
        window.Host.RunFrame(off);

        var (x, y) = TopLeftPixel(window, SettingsScreenBuilder.SoundSwitchName);
        var before = PngPicture.Load(on).At(x - 25, y);
        var after = PngPicture.Load(off).At(x - 25, y);
        Assert.True(before.G > before.R + 40, $"the switch looked {before} while on");
        Assert.True(Math.Abs(after.G - after.R) < 40, $"the switch looked {after} while off");
    }

    /// <summary>Presses and releases the display's pointer on the middle of the named object, a few frames apart.</summary>
    private static void Click(LiveWindow window, string name)
    {
        var (x, y) = TopLeftPixel(window, name);
        window.PointAt(x, y);
        window.Frames(3);
        window.Xdo("mousedown", "1");
        window.Frames(3);
        window.Xdo("mouseup", "1");
        window.Frames(3);
    }

    private static (int X, int Y) TopLeftPixel(LiveWindow window, string name)
    {
        var centre = GameObject.Find(name)!.GetComponent<RectTransform>()!.ScreenRect.Center;
        return ((int)centre.X, window.Host.Runtime.Screen.Height - 1 - (int)centre.Y);
    }
}
