namespace Quarry.Desktop.Input.X11;

/// <summary>
/// A second connection to the X server that counts every mouse button press as it happens (XInput 2 raw
/// events on the root window). Raylib only keeps button states between polls, so a click whose press and
/// release reach it in one poll (a tap on a touchpad, a synthetic click) leaves no trace there; this channel
/// still has it. Opened only where there is an X display with XInput 2.2 or later.
/// </summary>
internal sealed unsafe class RawButtonPresses : IDisposable
{
    /// <summary>Raylib's button number for X buttons 1 (left), 2 (middle) and 3 (right).</summary>
    private static readonly int[] s_raylibButton = [-1, 0, 2, 1];

    private readonly nint _display;
    private readonly int _opcode;

    private RawButtonPresses(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>The channel, or none when there is no X display, no XInput 2.2 or no library for it.</summary>
    public static RawButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            return Open();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds the presses that arrived since the last call to <paramref name="presses"/>, by Raylib button number.</summary>
    public void Drain(Span<int> presses)
    {
        XInput2.EventBuffer buffer;
        while (XInput2.XPending(_display) > 0)
        {
            XInput2.XNextEvent(_display, &buffer);
            var cookie = (XInput2.EventCookie*)&buffer;
            if (cookie->Type != XInput2.GenericEvent || cookie->Extension != _opcode || XInput2.XGetEventData(_display, cookie) == 0)
            {
                continue;
            }

            if (cookie->EventType == XInput2.RawButtonPress && cookie->Data->Detail is > 0 and < 4 and var button)
            {
                presses[s_raylibButton[button]]++;
            }

            XInput2.XFreeEventData(_display, cookie);
        }
    }

    public void Dispose() => XInput2.XCloseDisplay(_display);

    private static RawButtonPresses? Open()
    {
        var display = XInput2.XOpenDisplay(0);
        if (display == 0)
        {
            return null;
        }

        int major = 2, minor = 2;
        if (XInput2.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
            || XInput2.XIQueryVersion(display, ref major, ref minor) != 0
            || major < 2 || (major == 2 && minor < 2))
        {
            XInput2.XCloseDisplay(display);
            return null;
        }

        var bits = stackalloc byte[4];
        bits[XInput2.RawButtonPress >> 3] = (byte)(1 << (XInput2.RawButtonPress & 7));
        var mask = new XInput2.EventMask { DeviceId = XInput2.AllMasterDevices, MaskLength = 4, Mask = bits };
        XInput2.XISelectEvents(display, XInput2.XDefaultRootWindow(display), &mask, 1);
        XInput2.XFlush(display);
        return new RawButtonPresses(display, opcode);
    }
}
