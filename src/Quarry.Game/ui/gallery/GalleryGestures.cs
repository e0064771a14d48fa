/*
 * Turns the events of a MultiTouchController into log lines and a live label. Start subscribes to
 * the controller; each touch that begins goes to Listen, which hooks that touch's own gestures so
 * they reach the log through Write. One touch at a time is remembered, and LateUpdate rewrites the
 * label from it and the wheel total. The controller, label and log must be assigned before Start
 * runs, as GalleryGesturePage.Build does.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Brindle.BRUL.Utils;
using Quarry.Engine.Input;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Listens to every gesture of the page's controller and shows each one heard and the held touch's values.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time references, named like the screens' own")]
public sealed class GalleryGestures : EngineBehaviour
{
    internal MultiTouchController? _controller;

    internal Text? _values;

    internal GalleryLog? _log;

    /// <summary>
    /// The touch whose values are on the label, or null. With fingers A and B down, A stays shown;
    /// when A ends, the label shows no touch until a new one begins, even if B is still held.
    /// </summary>
    private MultiTouchController.TouchInfo? _shown;
    /// <summary>
    /// Sum of the wheel steps since the page started; it is not reset.
    /// </summary>
    private float _wheel;

    public void ToggleInput() => _controller!.CanInput = !_controller.CanInput;

    protected override void Start()
    {
        var controller = _controller!;
        controller.OnTouchBegan += Listen;
        controller.OnTouchFinaly += (info, _) =>
        {
            // Compared by reference, so the end of another finger does not clear the label.
            if (ReferenceEquals(_shown, info))
            {
                _shown = null;
            }
        };
        controller.OnWheelUpdate += axis =>
        {
            _wheel += axis;
            _log!.Write(string.Create(CultureInfo.InvariantCulture, $"Wheel {axis:+0.##;-0.##}"));
        };
    }

    protected override void LateUpdate() => _values!.Content = GalleryGesturePage.Values(_controller!, _shown, _wheel);

    private void Listen(MultiTouchController.TouchInfo info, Touch touch)
    {
        _shown ??= info;
        Write(info, "began");
        info.OnTouchFinaly += (_, _) => Write(info, "ended");
        info.OnTap = Heard("tap");
        info.OnLongTap = Heard("long tap");
        info.OnSwipeLeft = Heard("swipe left");
        info.OnSwipeRight = Heard("swipe right");
        info.OnSwipeUp = Heard("swipe up");
        info.OnSwipeDown = Heard("swipe down");
        info.OnFlickLeft = Heard("flick left");
        info.OnFlickRight = Heard("flick right");
        info.OnFlickUp = Heard("flick up");
        info.OnFlickDown = Heard("flick down");
    }

    /// <summary>
    /// Makes a handler that remembers its gesture name, so one method serves the ten gestures; the
    /// handler returns false each time.
    /// </summary>
    private MultiTouchController.OnInputEvent Heard(string gesture) => (info, _) =>
    {
        Write(info, gesture);
        return false;
    };

    private void Write(MultiTouchController.TouchInfo info, string what) =>
        _log!.Write(string.Create(CultureInfo.InvariantCulture, $"Finger {info.FingerId}: {what} after {info.TouchingTime:0.00} s, {info.TouchingDistance:0} px"));
}
