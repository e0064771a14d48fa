using System.Runtime.InteropServices;

namespace Quarry.Desktop.Input.X11;

/// <summary>The few Xlib and XInput 2 calls the raw button channel makes, with the event layouts of 64-bit Linux.</summary>
internal static unsafe partial class XInput2
{
    public const int GenericEvent = 35;
    public const int RawButtonPress = 15;
    public const int AllMasterDevices = 1;

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    /// <summary>Room for any event (the size of the XEvent union).</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    public struct EventBuffer;

    /// <summary>XGenericEventCookie: how an XInput 2 event arrives; <see cref="Data"/> is filled by <see cref="XGetEventData"/>.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct EventCookie
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public int Extension;
        [FieldOffset(36)] public int EventType;
        [FieldOffset(48)] public RawEvent* Data;
    }

    /// <summary>The head of XIRawEvent, up to the button number.</summary>
    [StructLayout(LayoutKind.Explicit)]
    public struct RawEvent
    {
        [FieldOffset(56)] public int Detail;
    }

    /// <summary>XIEventMask.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    [LibraryImport(X11)]
    public static partial int XNextEvent(nint display, EventBuffer* buffer);

    [LibraryImport(X11)]
    public static partial int XGetEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    public static partial void XFreeEventData(nint display, EventCookie* cookie);

    [LibraryImport(X11)]
    public static partial int XFlush(nint display);

    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(nint display, nuint window, EventMask* masks, int count);
}
