using System.Runtime.InteropServices;

namespace Quarry.Desktop.Tests.Support;

/// <summary>
/// Asks an X window to close the way a window manager does when its close button is pressed (WM_DELETE_WINDOW),
/// and finds where that button is on the title bar a window manager framed the window with.
/// </summary>
public static partial class WindowCloser
{
    /// <summary>
    /// Xlib's event type number for client messages.
    /// </summary>
    private const int ClientMessage = 33;
    /// <summary>
    /// With an empty mask the server delivers the event to the client that created the window.
    /// </summary>
    private const long NoEventMask = 0;

    /// <summary>True once the request was sent to a window of that title on the display.</summary>
    public static bool TryClose(string display, string title) => WithDisplay(display, connection =>
    {
        var window = Find(connection, title);
        return window != 0 && SendDelete(connection, window);
    });

    /// <summary>
    /// True once the request was sent to the window <paramref name="windowId"/> (as xdotool names it); a window
    /// manager frames its windows, so a framed window is found by its id, not among the root's children.
    /// </summary>
    public static bool TryClose(string display, ulong windowId) => WithDisplay(display, connection => SendDelete(connection, windowId));

    /// <summary>
    /// Where the close button of the title bar a window manager put above <paramref name="windowId"/> is, in screen
    /// pixels: the right end of the strip between the frame's top and the window's, its buttons as wide as it is high.
    /// </summary>
    public static (int X, int Y) CloseButton(string display, ulong windowId)
    {
        (int X, int Y)? button = null;
        WithDisplay(display, connection =>
        {
            var root = XDefaultRootWindow(connection);
            var frame = TopLevel(connection, root, windowId);
            XTranslateCoordinates(connection, windowId, root, 0, 0, out _, out var clientTop, out _);
            XGetGeometry(connection, frame, out _, out _, out _, out var width, out _, out _, out _);
            XTranslateCoordinates(connection, frame, root, 0, 0, out var frameLeft, out var frameTop, out _);
            var title = clientTop - frameTop;
            button = title > 0 ? (frameLeft + (int)width - (title / 2) - 2, frameTop + (title / 2)) : null;
            return true;
        });
        return button ?? throw new InvalidOperationException($"window {windowId} has no title bar above it");
    }

    private static bool WithDisplay(string display, Func<IntPtr, bool> action)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            return false;
        }

        try
        {
            return action(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private static unsafe bool SendDelete(IntPtr connection, ulong window)
    {
        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Display = connection,
            Window = window,
            MessageType = XInternAtom(connection, "WM_PROTOCOLS", 0),
            Format = 32,
        };
        message.Data[0] = (long)XInternAtom(connection, "WM_DELETE_WINDOW", 0);
        var sent = XSendEvent(connection, window, 0, NoEventMask, ref message) != 0;
        XFlush(connection);
        return sent;
    }

    /// <summary>The child of the root that holds <paramref name="window"/>: the window manager's frame, or the window itself when unframed.</summary>
    private static unsafe ulong TopLevel(IntPtr connection, ulong root, ulong window)
    {
        while (XQueryTree(connection, window, out _, out var parent, out var children, out _) != 0)
        {
            if (children != null)
            {
                XFree((IntPtr)children);
            }

            if (parent == root || parent == 0)
            {
                break;
            }

            window = parent;
        }

        return window;
    }

    /// <summary>
    /// Looks only at direct children of the root window and needs the exact title. Returns 0, which
    /// is no valid window, when nothing matches.
    /// </summary>
    private static unsafe ulong Find(IntPtr connection, string title)
    {
        if (XQueryTree(connection, XDefaultRootWindow(connection), out _, out _, out var children, out var count) == 0)
        {
            return 0;
        }

        try
        {
            for (var i = 0; i < count; i++)
            {
                if (XFetchName(connection, children[i], out var name) != 0 && name != IntPtr.Zero)
                {
                    var matches = Marshal.PtrToStringUTF8(name) == title;
                    // Xlib allocated the name, so it is released on every pass, after the
                    // comparison and before a possible return.
                    XFree(name);
                    if (matches)
                    {
                        return children[i];
                    }
                }
            }

            return 0;
        }
        finally
        {
            // The child list is also Xlib's memory and is released on the early return too.
            XFree((IntPtr)children);
        }
    }

    /// <summary>XClientMessageEvent, padded to the size of the XEvent union.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private unsafe struct ClientMessageEvent
    {
        /// <summary>
        /// The order and types follow Xlib's struct. On 64-bit these fields take 96 bytes, and the
        /// set size fills the rest of the union, 24 longs of 8 bytes.
        /// </summary>
        public int Type;
        public ulong Serial;
        public int SendEvent;
        public IntPtr Display;
        public ulong Window;
        public ulong MessageType;
        public int Format;
        /// <summary>
        /// Format 32 still uses C longs in memory, hence 64-bit items.
        /// </summary>
        public fixed long Data[5];
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial int XQueryTree(IntPtr display, ulong window, out ulong root, out ulong parent, out ulong* children, out uint count);

    [LibraryImport("libX11.so.6")]
    private static partial int XTranslateCoordinates(IntPtr display, ulong source, ulong destination, int x, int y, out int rootX, out int rootY, out ulong child);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetGeometry(IntPtr display, ulong drawable, out ulong root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(IntPtr display, ulong window, out IntPtr name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, ulong window, int propagate, long eventMask, ref ClientMessageEvent message);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(IntPtr data);
}
