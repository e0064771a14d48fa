/*
 * Opens the showcase in a window owned by the test and sends it input through xdotool, while the
 * test itself decides when frames run. Input sent between two RunFrame calls is therefore seen by
 * the next frame, which lets a test place a press and its release inside one poll. Tests wait with
 * RunUntil for the state they expect, because the X server delivers events in its own time.
 * Pointer positions given to xdotool count down from the top, while touch positions count up from
 * the bottom.
 */
using System.Numerics;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Input;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Tests;

/// <summary>
/// The showcase in a real window of this process, driven from outside with xdotool: presses, releases, moves
/// and keys go through the X server to the window as a player's devices would, including presses whose down
/// and up both arrive between two frames.
/// </summary>
[Collection("Engine")]
public sealed class WindowInputTests(VirtualDisplay display)
{
    /// <summary>The middle of "Tap me", in pixels from the window's top-left corner.</summary>
    private static readonly (int X, int Y) s_button = (270, 860);

    public enum Click
    {
        /// <summary>Down and up both land while no frame runs, so one poll of the devices sees both.</summary>
        BetweenFrames,

        /// <summary>Sent while the frames run, so it can land while the loop waits for the next frame.</summary>
        WhileFramesRun,

        /// <summary>Down for several frames, then up.</summary>
        HeldOverFrames,
    }

    [SkippableTheory]
    [InlineData(Click.BetweenFrames)]
    [InlineData(Click.WhileFramesRun)]
    [InlineData(Click.HeldOverFrames)]
    public void EveryClickOnTheButtonCountsOnce(Click click)
    {
        using var folder = new TempFolder();
        using var window = Open(folder);
        var status = GameObject.Find(ShowcaseUi.StatusName)!.GetComponent<Text>()!;
        // The pointer is moved and a few frames run first, so the click that follows is not mixed
        // with the arrival of the move.
        window.PointAt(s_button.X, s_button.Y);
        window.Frames(3);

        switch (click)
        {
            case Click.BetweenFrames:
                window.Xdo("click", "1");
                break;
            case Click.WhileFramesRun:
                // The short sleep inside xdotool lets the loop below get going before the click is
                // sent.
                using (var clicking = Xdotool.Start(display.Name!, "sleep", "0.1", "click", "1"))
                {
                    // Frames must keep running until xdotool exits; merely waiting for it would
                    // turn this case into the one between frames.
                    while (!clicking.HasExited)
                    {
                        window.Host.RunFrame();
                    }
                }

                break;
            default:
                window.Xdo("mousedown", "1");
                // The release is sent only after the press has been seen, so the button is down
                // for at least the five frames that follow.
                window.RunUntil(() => window.Host.Runtime.Input.GetMouseButton(0), "pressed");
                window.Frames(5);
                window.Xdo("mouseup", "1");
                break;
        }

        window.RunUntil(() => status.Content != ShowcaseUi.NotClicked, "clicked");
        // The ten extra frames give a second count of the same click time to change the text
        // before it is compared.
        window.Frames(10);
        Assert.Equal("Clicked once", status.Content);
    }

    [SkippableFact]
    public void AMouseDragIsTheFirstFingerFromDownThroughMovesToUp()
    {
        using var folder = new TempFolder();
        using var window = Open(folder);
        var input = window.Host.Runtime.Input;
        window.PointAt(100, 300);
        window.Frames(2);

        window.Xdo("mousedown", "1");
        window.RunUntil(() => input.TouchCount == 1, "touched");
        // The window is 960 pixels high, so a pointer 300 from the top is a touch at 960 - 300 =
        // 660 from the bottom.
        Assert.Equal((TouchPhase.Began, new Vector2(100, 660)), (input.GetTouch(0).Phase, input.GetTouch(0).Position));

        window.PointAt(300, 500);
        // The same flip applies here: 960 - 500 = 460. The phase is read in the frame that brings
        // the new position, as it turns to Stationary once the pointer rests.
        window.RunUntil(() => input.GetTouch(0).Position == new Vector2(300, 460), "moved");
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        window.Frames(2);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);

        window.Xdo("mouseup", "1");
        // A lifted finger is still listed for one frame with the phase Ended, and the next frame
        // drops it.
        window.RunUntil(() => input.TouchCount == 1 && input.GetTouch(0).Phase == TouchPhase.Ended, "released");
        window.Host.RunFrame();
        Assert.Equal(0, input.TouchCount);
    }

    [SkippableFact]
    public void AKeyTapShorterThanAFrameIsHeldForOneFrame()
    {
        using var folder = new TempFolder();
        using var window = Open(folder);
        var input = window.Host.Runtime.Input;
        window.Frames(2);

        window.Xdo("key", "e");
        // RunUntil stops at the frame that reports the key going down, so exactly one more frame
        // must report it going up, although both events may have arrived together.
        window.RunUntil(() => input.GetKeyDown(Key.E), "down");
        window.Host.RunFrame();

        Assert.True(input.GetKeyUp(Key.E));
    }

    [SkippableFact]
    public void HoldingWDragsTheFingerUpFromTheCentreUntilReleased()
    {
        using var folder = new TempFolder();
        using var window = Open(folder);
        var input = window.Host.Runtime.Input;
        var centre = new Vector2(window.Host.Runtime.Screen.Width / 2f, window.Host.Runtime.Screen.Height / 2f);
        window.Frames(2);

        window.Xdo("keydown", "w");
        window.RunUntil(() => input.TouchCount == 1 && input.GetTouch(0).Phase == TouchPhase.Moved, "dragged");
        var touch = input.GetTouch(0);
        // X is compared exactly because W moves the finger along Y only; any sideways drift fails.
        Assert.True(touch.Position.Y > centre.Y && touch.Position.X == centre.X, $"the finger is at {touch.Position}");

        window.Xdo("keyup", "w");
        window.RunUntil(() => input.TouchCount == 0, "lifted");
        Assert.False(input.GetKey(Key.W));
    }

    [SkippableFact]
    public void AnF12TapSavesOnePictureInTheDataFolder()
    {
        using var folder = new TempFolder();
        using var window = Open(folder);
        window.Frames(2);

        window.Xdo("key", "F12");
        window.RunUntil(() => Pictures(folder).Length > 0, "saved");
        // A tap that saved again on a later frame would leave a second file by now, which
        // Assert.Single rejects.
        window.Frames(5);

        var picture = PngPicture.Load(Assert.Single(Pictures(folder)));
        Assert.Equal((540, 960), (picture.Width, picture.Height));
    }

    private static string[] Pictures(TempFolder folder) => Directory.GetFiles(folder.Path, "screenshot-*.png");

    private LiveWindow Open(TempFolder folder)
    {
        // Both the display and xdotool are needed, and the first missing one gives the reason.
        // Skip.If throws, so the window is created only when the display has a name.
        var reason = display.SkipReason ?? Xdotool.SkipReason;
        Skip.If(reason is not null, reason);
        return new LiveWindow(display.Name!, DesktopScenes.Create(), EngineShowcase.SceneName, folder.Path);
    }
}
