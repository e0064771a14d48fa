/*
 * Opens a real window on the virtual display, adds CameraResizeController to the showcase's main
 * camera and checks the fitting at two window sizes. The portrait window must get a reduced
 * viewport with black around it, and 1280 x 720 must get the full one.
 */
using Brindle.BRUL.Utils;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Rendering;
using Raylib_cs;

namespace Quarry.Desktop.Tests;

/// <summary>A fitted camera in the real window: the window's size drives the fitting, and the fitting leaves the window alone.</summary>
[Collection("Engine")]
public sealed class CameraFittingWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void Resizing_the_window_refits_the_camera_and_the_fitting_never_changes_the_window()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        using var window = new LiveWindow(display.Name!, DesktopScenes.Create(), EngineShowcase.SceneName, folder.Path);
        var camera = Camera.Main!;
        camera.GameObject.AddComponent<CameraResizeController>();

        var path = Path.Combine(folder.Path, "portrait.png");
        window.Host.RunFrame();
        window.Host.RunFrame(path);
        // Both values are rounded to two places, so the check is for 0.32, a strip of roughly 310
        // of the 960 rows.
        Assert.Equal(0.324f, camera.Viewport.Height, 2);
        Assert.Equal((540, 960), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Assert.False(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        var bar = PngPicture.Load(path).At(270, 200);
        Assert.Equal((0, 0, 0), (bar.R, bar.G, bar.B));

        window.Xdo("windowsize", window.Id, "1280", "720");
        // The resize is asked for from outside the engine, so frames run until the new width is
        // seen; one more then lets the camera refit.
        window.RunUntil(() => window.Host.Runtime.Screen.Width == 1280, "the window at 1280 x 720");
        window.Frames(1);

        Assert.Equal(720, window.Host.Runtime.Screen.Height);
        Assert.Equal(ViewportRect.Full, camera.Viewport);
        Assert.Equal((1280, 720), (window.Host.Runtime.Screen.RenderWidth, window.Host.Runtime.Screen.RenderHeight));
    }
}
