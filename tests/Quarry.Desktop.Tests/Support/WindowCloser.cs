/*
 * Closes a window politely by sending it an X client message over a separate connection, so the
 * program can run its normal shutdown. TryClose opens the display, lets Find look up the window by
 * title, sends the message and closes the connection. The imports mirror Xlib's C signatures, with
 * unsigned long as ulong, which fits 64-bit Linux.
 */
using System.Runtime.InteropServices;

namespace Quarry.Desktop.Tests.Support;

/// <summary>Asks a top-level X window, found by its title, to close, the way a window manager's close button does (WM_DELETE_WINDOW).</summary>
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
    public static unsafe bool TryClose(string display, string title)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            return false;
        }

        try
        {
            var window = Find(connection, title);
            if (window == 0)
            {
                return false;
            }

            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Display = connection,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", 0),
                Format = 32,
            };
            // The first data item names the protocol being invoked. The second, a timestamp, stays
            // 0, which X reads as the current time.
            message.Data[0] = (long)XInternAtom(connection, "WM_DELETE_WINDOW", 0);
            // A nonzero result means the event was sent, not that the window has closed; the
            // caller waits for the process to exit.
            var sent = XSendEvent(connection, window, 0, NoEventMask, ref message) != 0;
            // Xlib buffers requests, and this pushes the event out to the server.
            XFlush(connection);
            return sent;
        }
        finally
        {
            XCloseDisplay(connection);
        }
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
