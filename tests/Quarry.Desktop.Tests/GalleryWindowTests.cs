/*
 * Works the gallery's interface with real pointer input and checks both the state behind it and
 * the drawn picture. One test opens the settings, photographs the sound switch before and after a
 * click and compares a pixel; the other merges two elements and throws the result away. `Click`
 * and `Drag` take top-left pixel positions from `TopLeftPixel`, the same convention in which
 * pictures are read, so one position serves the pointer and the screenshot.
 */
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Tests;

/// <summary>The gallery in a real window, worked with the display's own pointer: the settings' sound switch, the merge board.</summary>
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
        // Taken before the click, as the look of the switch while on can't be had afterwards.
        window.Host.RunFrame(on);

        Click(window, SettingsScreenBuilder.SoundSwitchName);
        // Relies on the sound being on at the start, since the click flips the switch.
        Assert.False(SettingBtn.isAudioOn);
        var off = Path.Combine(folder.Path, "off.png");
        window.Host.RunFrame(off);

        var (x, y) = TopLeftPixel(window, SettingsScreenBuilder.SoundSwitchName);
        // Samples 25 pixels left of the switch's middle, the same spot in both pictures. The
        // offset depends on the switch's size and has to follow if that changes.
        var before = PngPicture.Load(on).At(x - 25, y);
        var after = PngPicture.Load(off).At(x - 25, y);
        // On means clearly green: red 80 with green 200 passes, red 170 with green 200 doesn't.
        // Off means red and green lie within 40 of each other.
        Assert.True(before.G > before.R + 40, $"the switch looked {before} while on");
        Assert.True(Math.Abs(after.G - after.R) < 40, $"the switch looked {after} while off");
    }

    [SkippableFact]
    public void Two_ones_dragged_together_on_the_merge_board_make_a_two_and_a_drop_in_the_trash_empties_the_board()
    {
        var reason = display.SkipReason ?? Xdotool.SkipReason;
        Skip.If(reason is not null, reason);
        using var folder = new TempFolder();
        using var window = new LiveWindow(display.Name!, DesktopScenes.Create(), GalleryScene.SceneName, folder.Path);
        window.Frames(5);
        Click(window, GalleryPages.TabName(GalleryMergePage.Caption));
        Click(window, GalleryMergePage.AddButtonName);
        Click(window, GalleryMergePage.AddButtonName);
        var board = GameObject.Find(MergeBoardBuilder.BoardName)!.GetComponent<MergeCanvas>()!;
        var (first, second) = (board.Grids[0][0], board.Grids[0][1]);

        Drag(window, TopLeftPixel(window, second.GameObject), TopLeftPixel(window, first.GameObject));
        Assert.Equal(2, first.Element?.Value);
        // The source cell must be empty as well, or the element would have been copied rather than
        // merged.
        Assert.Null(second.Element);

        Drag(window, TopLeftPixel(window, first.GameObject), TopLeftPixel(window, GameObject.Find(MergeBoardBuilder.TrashName)!));
        Assert.Null(first.Element);
        Assert.Empty(board.GameObject.GetComponentsInChildren<MergeElement>());
    }

    /// <summary>Presses at <paramref name="from"/>, moves in four strides a few frames apart and lets go at <paramref name="to"/>.</summary>
    private static void Drag(LiveWindow window, (int X, int Y) from, (int X, int Y) to)
    {
        window.PointAt(from.X, from.Y);
        window.Frames(3);
        window.Xdo("mousedown", "1");
        window.Frames(3);
        for (var i = 1; i <= 4; i++)
        {
            // Works in either direction: from 200 to 130 the strides end at 183, 165, 148 and 130,
            // and the last is always exactly `to`.
            window.PointAt(from.X + ((to.X - from.X) * i / 4), from.Y + ((to.Y - from.Y) * i / 4));
            window.Frames(2);
        }

        // Lets the engine see the pointer at its goal before the button goes up, so the drop is
        // judged there.
        window.Frames(2);
        window.Xdo("mouseup", "1");
        window.Frames(4);
    }

    /// <summary>Presses and releases the display's pointer on the middle of the named object, a few frames apart.</summary>
    private static void Click(LiveWindow window, string name)
    {
        var (x, y) = TopLeftPixel(window, name);
        window.PointAt(x, y);
        window.Frames(3);
        window.Xdo("mousedown", "1");
        // Without frames in between, press and release could both happen before the engine looks
        // at the button.
        window.Frames(3);
        window.Xdo("mouseup", "1");
        window.Frames(3);
    }

    /// <summary>
    /// Looks the object up at each call; a name that isn't in the scene ends the test with a null
    /// reference.
    /// </summary>
    private static (int X, int Y) TopLeftPixel(LiveWindow window, string name) => TopLeftPixel(window, GameObject.Find(name)!);

    private static (int X, int Y) TopLeftPixel(LiveWindow window, GameObject target)
    {
        var centre = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        return ((int)centre.X, window.Host.Runtime.Screen.Height - 1 - (int)centre.Y);
    }
}
