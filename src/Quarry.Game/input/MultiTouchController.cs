using Quarry.Engine.App;
using Quarry.Engine.Input;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Brindle.BRUL.Utils;

/// <summary>
/// Follows every finger on its own and turns its path into gestures: began, moved, tap, long tap, swipe (while
/// moving) and flick (at release), each swipe and flick in four directions, plus the mouse wheel. A touch that
/// begins over the user interface is not followed. The mouse's left button is the engine's first finger, so a
/// mouse drives the gestures as one finger. A gesture listener that returns true ends its touch.
/// </summary>
public sealed partial class MultiTouchController : EngineBehaviour
{
    /// <summary>Hears a touch with its record and this frame's touch value.</summary>
    public delegate void OnTouchEvent(TouchInfo info, Touch touch);

    /// <summary>Hears a gesture of a touch; true ends the touch.</summary>
    public delegate bool OnInputEvent(TouchInfo info, Touch touch);

    /// <summary>Hears the wheel's movement of the frame.</summary>
    public delegate void OnWheelEvent(float axis);

    private readonly Dictionary<int, TouchInfo> _touchList = [];
    private readonly List<int> _cleaning = [];
    private List<Graphic>? _raycastResults;

    /// <summary>New touches are accepted; touches already followed go on to their end either way.</summary>
    public bool CanInput { get; set; } = true;

    /// <summary>Seconds of holding after which a long tap fires.</summary>
    public float LongTapTime { get; set; } = 0.5f;

    /// <summary>Movement that makes a swipe or a flick, as a share of the mean screen side (W + H) / 2.</summary>
    public float SwipeAndFlickRatio { get; set; } = 0.05f;

    /// <summary>Writes a debug line named after each gesture.</summary>
    public bool IsDebugLogging { get; set; }

    /// <summary>How many touches are followed now.</summary>
    public int TrackedCount => _touchList.Count;

    public event OnTouchEvent? OnTouchBegan;

    public event OnTouchEvent? OnTouchMove;

    public event OnTouchEvent? OnTouchFinaly;

    public event OnWheelEvent? OnWheelUpdate;

    /// <summary>The record of a followed finger, or none.</summary>
    public TouchInfo? Find(int fingerId) => _touchList.GetValueOrDefault(fingerId);

    /// <summary>Ends every followed touch, with an empty touch value.</summary>
    public void Clean()
    {
        _cleaning.Clear();
        _cleaning.AddRange(_touchList.Keys);
        foreach (var fingerId in _cleaning)
        {
            if (_touchList.TryGetValue(fingerId, out var info))
            {
                End(info, default);
            }
        }

        _cleaning.Clear();
    }

    protected override void Start() => _raycastResults = [];

    protected override void Update()
    {
        var count = GameInput.TouchCount;
        if (count > 0)
        {
            for (var i = 0; i < count; i++)
            {
                Step(GameInput.GetTouch(i));
            }

            return;
        }

        var wheel = GameInput.MouseWheel;
        if (wheel != 0f)
        {
            OnWheelUpdate?.Invoke(wheel);
        }
    }

    private static float MeanSide() => (GameScreen.Width + GameScreen.Height) * 0.5f;

    private void Step(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began && CanInput && !_touchList.ContainsKey(touch.FingerId))
        {
            Begin(touch);
            return;
        }

        if (!_touchList.TryGetValue(touch.FingerId, out var info))
        {
            return;
        }

        info.LastPos = touch.Position;
        switch (touch.Phase)
        {
            case TouchPhase.Moved or TouchPhase.Stationary:
                Move(info, touch);
                break;
            case TouchPhase.Ended:
                Release(info, touch);
                break;
            case TouchPhase.Canceled:
                End(info, touch);
                break;
        }
    }

    private void Begin(Touch touch)
    {
        var hits = _raycastResults ??= [];
        var overUi = Runtime.Ui.CollectHits(touch.Position, hits) > 0;
        hits.Clear();
        if (overUi)
        {
            return;
        }

        var info = new TouchInfo(touch.FingerId, touch.Position);
        _touchList[touch.FingerId] = info;
        OnTouchBegan?.Invoke(info, touch);
    }

    private void Move(TouchInfo info, Touch touch)
    {
        OnTouchMove?.Invoke(info, touch);
        info.RaiseTouchMove(touch);
        if (!info.Swiped && Passes(info, out var horizontal))
        {
            info.Swiped = true;
            if (Ask("OnSwipe", info.OnSwipe, info, touch))
            {
                End(info, touch);
                return;
            }

            var (name, listener) = Directed(info, horizontal, flick: false);
            if (Ask(name, listener, info, touch))
            {
                End(info, touch);
                return;
            }
        }

        if (!info.LongTapped && info.TouchingTime > LongTapTime)
        {
            info.LongTapped = true;
            if (Ask("OnLongTap", info.OnLongTap, info, touch))
            {
                End(info, touch);
            }
        }
    }

    private void Release(TouchInfo info, Touch touch)
    {
        if (Passes(info, out var horizontal))
        {
            var (name, listener) = Directed(info, horizontal, flick: true);
            if (Ask(name, listener, info, touch))
            {
                End(info, touch);
                return;
            }
        }

        Ask("OnTap", info.OnTap, info, touch);
        End(info, touch);
    }

    /// <summary>Whether the touch has moved past the threshold on either axis; <paramref name="horizontal"/> when sideways is the larger (a tie is vertical).</summary>
    private bool Passes(TouchInfo info, out bool horizontal)
    {
        var mean = MeanSide();
        var delta = info.LastPos - info.StartPos;
        var rx = MathF.Abs(delta.X) / mean;
        var ry = MathF.Abs(delta.Y) / mean;
        horizontal = rx > ry;
        return MathF.Max(rx, ry) > SwipeAndFlickRatio;
    }

    /// <summary>
    /// The swipe's or the flick's name and listener for the way the touch went: sideways when that is the larger
    /// movement, left when it ended left of its start, else right; otherwise up when it ended above its start, else down.
    /// </summary>
    private static (string Name, OnInputEvent? Listener) Directed(TouchInfo info, bool horizontal, bool flick) =>
        (horizontal, horizontal ? info.StartPos.X > info.LastPos.X : info.StartPos.Y < info.LastPos.Y, flick) switch
        {
            (true, true, false) => ("OnSwipeLeft", info.OnSwipeLeft),
            (true, false, false) => ("OnSwipeRight", info.OnSwipeRight),
            (false, true, false) => ("OnSwipeUp", info.OnSwipeUp),
            (false, false, false) => ("OnSwipeDown", info.OnSwipeDown),
            (true, true, true) => ("OnFlickLeft", info.OnFlickLeft),
            (true, false, true) => ("OnFlickRight", info.OnFlickRight),
            (false, true, true) => ("OnFlickUp", info.OnFlickUp),
            (false, false, true) => ("OnFlickDown", info.OnFlickDown),
        };

    private bool Ask(string gesture, OnInputEvent? listener, TouchInfo info, Touch touch)
    {
        if (IsDebugLogging)
        {
            Log.Debug(gesture);
        }

        return listener?.Invoke(info, touch) == true;
    }

    private void End(TouchInfo info, Touch touch)
    {
        if (!_touchList.Remove(info.FingerId))
        {
            return;
        }

        info.RaiseTouchFinaly(touch);
        OnTouchFinaly?.Invoke(info, touch);
    }
}
