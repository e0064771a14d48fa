/*
 * Plays the gallery's merge board through the display's pointer: opens its tab, adds two elements,
 * drags one onto the other and then drops the result in the trash. The helpers turn interface
 * objects into pointer pixels and run frames between pointer actions, since the engine notices
 * input only while frames run.
 */
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Tests;

/// <summary>The gallery's merge board in a real window, dragged with the display's own pointer.</summary>
[Collection("Engine")]
public sealed class GalleryMergeWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void Two_ones_dragged_together_with_the_pointer_make_a_two_and_a_drop_in_the_trash_empties_the_board()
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
        // The two added elements are expected in the first two cells of the first row.
        var (first, second) = (board.Grids[0][0], board.Grids[0][1]);

        Drag(window, Pixel(window, second), Pixel(window, first));
        // An empty cell gives null here, which also fails the comparison.
        Assert.Equal(2, first.Element?.Value);
        Assert.Null(second.Element);

        Drag(window, Pixel(window, first), Pixel(window, GameObject.Find(MergeBoardBuilder.TrashName)!));
        Assert.Null(first.Element);
        // Searches the whole board, so an element that left its cell but was not removed is caught
        // too.
        Assert.Empty(board.GameObject.GetComponentsInChildren<MergeElement>());
    }

    private static void Click(LiveWindow window, string name)
    {
        var (x, y) = Pixel(window, GameObject.Find(name)!);
        window.PointAt(x, y);
        window.Frames(3);
        window.Xdo("mousedown", "1");
        window.Frames(3);
        window.Xdo("mouseup", "1");
        window.Frames(3);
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
            // Multiplying before dividing keeps the strides even and the last one exact: from 100
            // to 250 the pointer visits 137, 175, 212 and 250.
            window.PointAt(from.X + ((to.X - from.X) * i / 4), from.Y + ((to.Y - from.Y) * i / 4));
            window.Frames(2);
        }

        window.Frames(2);
        window.Xdo("mouseup", "1");
        window.Frames(4);
    }

    private static (int X, int Y) Pixel(LiveWindow window, Component target) => Pixel(window, target.GameObject);

    private static (int X, int Y) Pixel(LiveWindow window, GameObject target)
    {
        var centre = target.GetComponent<RectTransform>()!.ScreenRect.Center;
        // Interface Y grows upward and pointer Y downward; the bottom row 0 becomes `Height - 1`,
        // the last valid pixel row.
        return ((int)centre.X, window.Host.Runtime.Screen.Height - 1 - (int)centre.Y);
    }
}
