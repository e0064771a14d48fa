using System.Numerics;

namespace Quarry.Engine.Input;

/// <summary>
/// The input of the current frame. Hosts feed the raw device state between frames (pointer, buttons,
/// wheel, keys, extra fingers); at the start of each frame the engine turns it into touches and
/// went-down / went-up transitions. The mouse's left button stands in for the first finger.
/// </summary>
public sealed class InputSystem
{
    public const int MaxTouches = 10;
    private static readonly int s_keyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _buttonsRaw = new bool[3];
    private readonly bool[] _buttonsNow = new bool[3];
    private readonly bool[] _buttonsPrev = new bool[3];
    private readonly bool[] _keysRaw = new bool[s_keyCount];
    private readonly bool[] _keysNow = new bool[s_keyCount];
    private readonly bool[] _keysPrev = new bool[s_keyCount];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly RawFinger[] _fingers = new RawFinger[MaxTouches];
    private Vector2 _pointerRaw;
    private Vector2 _pointerPrev;
    private float _wheelRaw;
    private bool _cancelRequested;
    private bool _primaryCanceled;

    public int TouchCount { get; private set; }

    /// <summary>Pointer position in pixels from the bottom-left corner.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Wheel movement this frame (positive: away from the user).</summary>
    public float MouseWheel { get; private set; }

    public Touch GetTouch(int index) =>
        index >= 0 && index < TouchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index), index, "No touch at that index");

    public bool GetMouseButton(int button) => InRange(button) && _buttonsNow[button];

    public bool GetMouseButtonDown(int button) => InRange(button) && _buttonsNow[button] && !_buttonsPrev[button];

    public bool GetMouseButtonUp(int button) => InRange(button) && !_buttonsNow[button] && _buttonsPrev[button];

    public bool GetKey(Key key) => _keysNow[(int)key];

    public bool GetKeyDown(Key key) => _keysNow[(int)key] && !_keysPrev[(int)key];

    public bool GetKeyUp(Key key) => !_keysNow[(int)key] && _keysPrev[(int)key];

    public bool AnyKey
    {
        get
        {
            foreach (var held in _keysNow)
            {
                if (held)
                {
                    return true;
                }
            }

            return _buttonsNow[0] || _buttonsNow[1] || _buttonsNow[2];
        }
    }

    // Host side (internal: hosts and tests only): raw device state, read at the start of the next frame.

    internal void SetPointer(Vector2 pixelsFromBottomLeft) => _pointerRaw = pixelsFromBottomLeft;

    internal void SetMouseButton(int button, bool held)
    {
        if (InRange(button))
        {
            _buttonsRaw[button] = held;
        }
    }

    internal void AddWheel(float amount) => _wheelRaw += amount;

    internal void SetKey(Key key, bool held) => _keysRaw[(int)key] = held;

    /// <summary>Places or lifts an extra finger (1 to 9); the first finger is the mouse's left button.</summary>
    internal void SetFinger(int fingerId, Vector2 position, bool down)
    {
        if (fingerId < 1 || fingerId >= MaxTouches)
        {
            throw new ArgumentOutOfRangeException(nameof(fingerId), fingerId, "Extra fingers are numbered 1 to 9");
        }

        _fingers[fingerId].Position = position;
        _fingers[fingerId].DownRaw = down;
    }

    internal Vector2 RawFingerPosition(int fingerId) => _fingers[fingerId].Position;

    /// <summary>The system takes the touches away: held touches end as canceled in the next frame.</summary>
    internal void CancelTouches() => _cancelRequested = true;

    /// <summary>Copies the raw state fed for the coming frame into <paramref name="into"/>.</summary>
    internal void CopyRawTo(RawInput into)
    {
        into.Pointer = _pointerRaw;
        into.Wheel = _wheelRaw;
        into.Cancel = _cancelRequested;
        _buttonsRaw.CopyTo(into.Buttons, 0);
        _keysRaw.CopyTo(into.Keys, 0);
        for (var id = 0; id < MaxTouches; id++)
        {
            into.FingerPositions[id] = _fingers[id].Position;
            into.FingersDown[id] = _fingers[id].DownRaw;
        }
    }

    /// <summary>Replaces the raw state fed for the coming frame with <paramref name="raw"/>.</summary>
    internal void SetRaw(RawInput raw)
    {
        _pointerRaw = raw.Pointer;
        _wheelRaw = raw.Wheel;
        _cancelRequested = raw.Cancel;
        raw.Buttons.CopyTo(_buttonsRaw, 0);
        raw.Keys.CopyTo(_keysRaw, 0);
        for (var id = 1; id < MaxTouches; id++)
        {
            _fingers[id].Position = raw.FingerPositions[id];
            _fingers[id].DownRaw = raw.FingersDown[id];
        }
    }

    internal void BeginFrame()
    {
        Array.Copy(_buttonsNow, _buttonsPrev, _buttonsNow.Length);
        Array.Copy(_buttonsRaw, _buttonsNow, _buttonsRaw.Length);
        Array.Copy(_keysNow, _keysPrev, _keysNow.Length);
        Array.Copy(_keysRaw, _keysNow, _keysRaw.Length);
        MouseWheel = _wheelRaw;
        _wheelRaw = 0;
        _pointerPrev = MousePosition;
        MousePosition = _pointerRaw;

        TouchCount = 0;
        var cancel = _cancelRequested;
        _cancelRequested = false;
        AddPrimaryTouch(cancel);
        for (var id = 1; id < MaxTouches; id++)
        {
            AddFinger(id, cancel);
        }
    }

    private static bool InRange(int button) => button is >= 0 and < 3;

    /// <summary>The phase of a finger from whether it is held now and was held last frame.</summary>
    private static TouchPhase PhaseOf(bool held, bool was, bool cancel, Vector2 delta) =>
        cancel && was ? TouchPhase.Canceled
        : held && !was ? TouchPhase.Began
        : !held ? TouchPhase.Ended
        : delta == Vector2.Zero ? TouchPhase.Stationary
        : TouchPhase.Moved;

    private void AddTouch(int id, Vector2 position, Vector2 delta, TouchPhase phase) =>
        _touches[TouchCount++] = new Touch(id, position, phase == TouchPhase.Began ? Vector2.Zero : delta, phase);

    private void AddPrimaryTouch(bool cancel)
    {
        var held = _buttonsNow[0];
        var was = _buttonsPrev[0];
        if (!held && !was)
        {
            _primaryCanceled = false;
            return;
        }

        if (_primaryCanceled)
        {
            _primaryCanceled = held;
            return;
        }

        var phase = PhaseOf(held, was, cancel, MousePosition - _pointerPrev);
        _primaryCanceled = phase == TouchPhase.Canceled && held;
        AddTouch(0, MousePosition, MousePosition - _pointerPrev, phase);
    }

    private void AddFinger(int id, bool cancel)
    {
        ref var finger = ref _fingers[id];
        var was = finger.DownNow;
        var held = finger.DownRaw;
        finger.DownNow = held;
        var delta = finger.Position - finger.PreviousPosition;
        finger.PreviousPosition = finger.Position;
        if (!held && !was)
        {
            return;
        }

        var phase = PhaseOf(held, was, cancel, delta);
        if (phase == TouchPhase.Canceled)
        {
            finger.DownRaw = false;
            finger.DownNow = false;
        }

        AddTouch(id, finger.Position, delta, phase);
    }

    private struct RawFinger
    {
        public Vector2 Position;
        public Vector2 PreviousPosition;
        public bool DownRaw;
        public bool DownNow;
    }
}
