using Brindle.BRUL.Utils;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Hosting;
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
        using var host = new DesktopHost(
            new DesktopHostOptions { Scenes = DesktopScenes.Create(), DataDirectory = folder.Path, ContentDirectory = ContentLocator.Find() },
            new ScriptedInput());
        Assert.True(host.TryOpen(out var problem), problem);
        host.Runtime.Scenes.LoadScene(EngineShowcase.SceneName);
        var camera = Camera.Main!;
        camera.GameObject.AddComponent<CameraResizeController>();

        var path = Path.Combine(folder.Path, "portrait.png");
        host.RunFrame();
        host.RunFrame(path);
        Assert.Equal(0.324f, camera.Viewport.Height, 2);
        Assert.Equal((540, 960), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        Assert.False(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
        var bars = PngPicture.Load(path);
        Assert.Equal((0, 0, 0), (bars.At(270, 200).R, bars.At(270, 200).G, bars.At(270, 200).B));

        Raylib.SetWindowSize(1280, 720);
        for (var i = 0; i < 10 && host.Runtime.Screen.Width != 1280; i++)
        {
            host.RunFrame();
        }

        host.RunFrame();
        Assert.Equal((1280, 720), (host.Runtime.Screen.Width, host.Runtime.Screen.Height));
        Assert.Equal(ViewportRect.Full, camera.Viewport);
        Assert.Equal((1280, 720), (host.Runtime.Screen.RenderWidth, host.Runtime.Screen.RenderHeight));
    }
}
