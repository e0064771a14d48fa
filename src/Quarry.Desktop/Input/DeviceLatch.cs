using Quarry.Desktop.Input.X11;
using Raylib_cs;

namespace Quarry.Desktop.Input;

/// <summary>
/// What the keyboard and mouse did between two frames. Raylib keeps only the state of its last poll, so the host
/// polls it several times while it waits for the next frame, and this latch samples every poll: a key or button
/// that was down at any of them (or whose press was queued, or counted by the raw X channel) is held for the
/// coming frame, so a click or key tap shorter than a frame still lands. Every poll of Raylib must be followed
/// by exactly one <see cref="Sample"/> (or be made through <see cref="Poll"/>).
/// </summary>
public sealed class DeviceLatch : IDisposable
{
    private const int KeySlots = 512;
    private const int Buttons = 3;

    private readonly bool[] _keyHeld = new bool[KeySlots];
    private readonly bool[] _keyPressed = new bool[KeySlots];
    private readonly bool[] _buttonHeld = new bool[Buttons];
    private readonly int[] _rawPresses = new int[Buttons];
    private RawButtonPresses? _raw;

    /// <summary>
    /// Whether the window was asked to close (its close button, Alt+F4, the window manager's delete request) at any
    /// poll so far. Raylib's own flag holds only until its next poll, and most polls happen while the loop waits
    /// between frames, so the request is kept here from the poll that saw it on.
    /// </summary>
    public bool CloseRequested { get; private set; }

    /// <summary>The wheel's movement since the last frame.</summary>
    public float Wheel { get; private set; }

    /// <summary>Whether presses too quick for Raylib's polls are caught too (an X display with XInput 2).</summary>
    public bool CatchesQuickClicks => _raw is not null;

    /// <summary>Opens the raw X channel when there is one; call once the window is open.</summary>
    public void Open() => _raw ??= RawButtonPresses.TryOpen();

    /// <summary>Polls Raylib's devices and samples them.</summary>
    public void Poll()
    {
        Raylib.PollInputEvents();
        Sample();
    }

    /// <summary>Samples the devices once after Raylib polled them (at the end of a drawn frame).</summary>
    public void Sample()
    {
        CloseRequested |= Raylib.WindowShouldClose();
        foreach (var (_, key) in KeyMap.Pairs)
        {
            _keyHeld[(int)key] |= Raylib.IsKeyDown(key);
        }

        for (var key = Raylib.GetKeyPressed(); key > 0; key = Raylib.GetKeyPressed())
        {
            if (key < KeySlots)
            {
                _keyHeld[key] = _keyPressed[key] = true;
            }
        }

        Wheel += Raylib.GetMouseWheelMove();
        _raw?.Drain(_rawPresses);
        var onWindow = _raw is not null && Raylib.IsCursorOnScreen();
        for (var button = 0; button < Buttons; button++)
        {
            _buttonHeld[button] |= Raylib.IsMouseButtonDown((MouseButton)button) || (onWindow && _rawPresses[button] > 0);
            _rawPresses[button] = 0;
        }
    }

    /// <summary>Down at some moment since the last frame.</summary>
    public bool IsHeld(KeyboardKey key) => _keyHeld[(int)key];

    /// <summary>Went down since the last frame.</summary>
    public bool WasPressed(KeyboardKey key) => _keyPressed[(int)key];

    /// <summary>Down at some moment since the last frame.</summary>
    public bool IsHeld(MouseButton button) => _buttonHeld[(int)button];

    /// <summary>Starts the next frame's record, once this frame has read it.</summary>
    public void Clear()
    {
        Array.Clear(_keyHeld);
        Array.Clear(_keyPressed);
        Array.Clear(_buttonHeld);
        Wheel = 0;
    }

    public void Dispose()
    {
        _raw?.Dispose();
        _raw = null;
    }
}
