using System.Globalization;
using System.Numerics;
using Brindle.BRUL.Utils;
using Quarry.Engine.App;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

/// <summary>
/// The gestures page: a pad to touch (the mouse is one finger), the thresholds, the live values of the touch held
/// and the gestures heard, newest last. The page's canvas is modal, so the screens beneath take no touches, and
/// its backdrop catches none, so a touch on it is followed; one that starts on the strip "Interface" is not.
/// </summary>
public static class GalleryGesturePage
{
    public const string Caption = "Gestures";
    public const string PageName = "Gesture Page";
    public const string ValuesName = "Gesture Values";
    public const string LogName = "Gesture Log";
    public const string InputButtonName = "Gesture Input";
    public const string InterfaceName = "Gesture Interface Strip";

    public static Canvas Build()
    {
        var canvas = GalleryPages.Page(PageName, "Tap, hold, swipe, flick, wheel");
        canvas.IsModal = true;
        canvas.GameObject.GetComponentInChildren<Image>(includeInactive: true)!.RaycastTarget = false;
        var controller = canvas.GameObject.AddComponent<MultiTouchController>();
        var view = canvas.GameObject.AddComponent<GalleryGestures>();
        view._controller = controller;
        view._values = UiKit.Label(UiBuilder.Rect(ValuesName, canvas, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, -300f), size: new Vector2(1000f, 640f)), string.Empty, UiArt.CaptionSize, UiArt.Ink, TextAlignment.UpperLeft);
        view._log = GalleryLog.Build(canvas, LogName);

        var strip = UiBuilder.Rect(InterfaceName, canvas, anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f), position: new Vector2(-250f, 510f), size: new Vector2(480f, 110f));
        UiKit.Rounded(strip, UiArt.Muted, 30f, catchesPointer: true);
        UiKit.Label(UiBuilder.Rect("Caption", strip, anchors: UiBuilder.Stretch, size: Vector2.Zero), "Interface: not followed", UiArt.CaptionSize * 0.8f, Color.White);
        var input = UiBuilder.Rect(InputButtonName, canvas, anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f), position: new Vector2(250f, 510f), size: new Vector2(480f, 110f));
        UiKit.RoundedButton(input, "New touches on / off", UiArt.Calm, UiArt.CaptionSize * 0.8f).OnClick += view.ToggleInput;
        return canvas;
    }

    /// <summary>The values shown for <paramref name="controller"/> and its touch of <paramref name="touch"/> (none: no touch held).</summary>
    public static string Values(MultiTouchController controller, MultiTouchController.TouchInfo? touch, float wheel)
    {
        var c = CultureInfo.InvariantCulture;
        var mean = (GameScreen.Width + GameScreen.Height) * 0.5f;
        var head = string.Format(c, "Long tap: held over {0:0.##} s\nSwipe, flick: over {1:0.###} of the mean side ({2:0} px)\nNew touches {3}; followed {4}; wheel total {5:0.#}\n", controller.LongTapTime, controller.SwipeAndFlickRatio, controller.SwipeAndFlickRatio * mean, controller.CanInput ? "on" : "off", controller.TrackedCount, wheel);
        if (touch is null)
        {
            return head + "\nTouch the page to see a touch's values";
        }

        return head + string.Format(
            c,
            "\nFinger {0} from ({1:0}, {2:0}) px\nThat is ({3:0.00}, {4:0.00}) of the screen\nHeld {5:0.00} s; distance {6:0} px\nRatio x {7:0.000}, y {8:0.000}\nOf the mean side x {9:0.000}, y {10:0.000}\nAxis x {11:+0.000;-0.000}, y {12:+0.000;-0.000}\nSwiped {13}; long tapped {14}",
            touch.FingerId,
            touch.StartPos.X,
            touch.StartPos.Y,
            touch.StartPosRatio.X,
            touch.StartPosRatio.Y,
            touch.TouchingTime,
            touch.TouchingDistance,
            touch.TouchingDistanceRatioX,
            touch.TouchingDistanceRatioY,
            touch.TouchingDistanceRatioAvgX,
            touch.TouchingDistanceRatioAvgY,
            touch.TouchingAxisX,
            touch.TouchingAxisY,
            touch.Swiped ? "yes" : "no",
            touch.LongTapped ? "yes" : "no");
    }
}
