/*
 * Opens the showcase scene in a real window on the shared display and checks three things in one
 * run: the rendered picture, the mouse arriving as touch 0, and a button click changing the status
 * text. The test drives every frame itself through RunFrame, so input set on ScriptedInput takes
 * effect only at the next call. Pictures are saved as PNG files in a temporary folder and read
 * back as pixels. Positions count from the top in pictures and mouse input but from the bottom in
 * the engine, so the helpers and expected values convert between them.
 */
using System.Numerics;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Input;
using Quarry.Engine.Rendering;

namespace Quarry.Desktop.Tests;

/// <summary>The showcase in a real window (in this process, on the virtual display).</summary>
[Collection("Engine")]
public sealed class ShowcaseWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void ShowsSolidShapesWhereTheCameraSeesThemAndFeedsTheMouseAsTheFirstFinger()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var input = new ScriptedInput();
        using var host = new DesktopHost(
            new DesktopHostOptions
            {
                Scenes = DesktopScenes.Create(),
                DataDirectory = folder.Path,
                ContentDirectory = ContentLocator.Find(),
            },
            input);
        Assert.True(host.TryOpen(out var problem), problem);
        host.Runtime.Scenes.LoadScene(EngineShowcase.SceneName);

        var shot = Path.Combine(folder.Path, "showcase.png");
        // Together with the captured frame below this makes 60 frames before the picture is
        // judged.
        for (var i = 0; i < 59; i++)
        {
            host.RunFrame();
        }

        host.RunFrame(shot);
        var picture = PngPicture.Load(shot);

        Assert.Equal((540, 960), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColors() > 200, $"only {picture.DistinctColors()} colours");
        var left = PixelOf(picture, "Capsule 1");
        var middle = PixelOf(picture, "Capsule 2");
        // Wide margins instead of exact colours, since shading changes the shape's own colour.
        Assert.True(middle.R > 150 && middle.G < 90 && middle.B < 100, $"the red capsule's centre is {middle}");
        Assert.True(left.B > left.R + 30, $"the blue capsule's centre is {left}");
        var sky = picture.At(270, 120);
        Assert.Equal(ColorOf(Camera.Main!.BackgroundColor), (sky.R, sky.G, sky.B));

        // Mouse y 200 from the top becomes 960 - 200 = 760 from the bottom, which is the touch
        // position expected below.
        input.PointerFromTopLeft = new Vector2(100, 200);
        input.LeftHeld = true;
        host.RunFrame();
        var touch = host.Runtime.Input.GetTouch(0);
        Assert.Equal((TouchPhase.Began, new Vector2(100, 760)), (touch.Phase, touch.Position));

        input.LeftHeld = false;
        host.RunFrame();
        Assert.Equal(TouchPhase.Ended, host.Runtime.Input.GetTouch(0).Phase);

        var status = GameObject.Find(ShowcaseUi.StatusName)!.GetComponent<Quarry.Engine.Ui.Text>()!;
        Assert.Equal(ShowcaseUi.NotClicked, status.Content);
        // 860 from the top is 100 from the bottom. The press and the release each need a frame of
        // their own to register as a click, and the third frame captures the result.
        input.PointerFromTopLeft = new Vector2(270, 860);
        input.LeftHeld = true;
        host.RunFrame();
        input.LeftHeld = false;
        var clicked = Path.Combine(folder.Path, "clicked.png");
        host.RunFrame();
        host.RunFrame(clicked);
        Assert.Equal("Clicked once", status.Content);
        Assert.NotEqual(File.ReadAllBytes(shot), File.ReadAllBytes(clicked));
    }

    /// <summary>
    /// Projects the object's centre to the screen and flips y to a picture row: in 960 rows, screen
    /// y 0 is row 959.
    /// </summary>
    private static Raylib_cs.Color PixelOf(PngPicture picture, string objectName)
    {
        var target = GameObject.Find(objectName) ?? throw new InvalidOperationException($"no {objectName}");
        var screen = Camera.Main!.WorldToScreenPoint(target.Transform.Position);
        return picture.At((int)screen.X, picture.Height - 1 - (int)screen.Y);
    }

    private static (byte, byte, byte) ColorOf(Color c) => ((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255));
}
