using System.Runtime.InteropServices;

namespace Quarry.Desktop.Input.X11;

/// <summary>
/// The window takes no typed text, only keys and the pointer, so it opens without Xlib's compose table. Left to
/// itself, Xlib's input method reads the locale's table of dead-key sequences (half a megabyte of text for a UTF-8
/// locale, read twice) while the window opens: about 20 ms of the first frame on this kind of machine. A compose
/// file the player names in XCOMPOSEFILE is kept.
/// </summary>
internal static partial class ComposeTable
{
    public const string EnvironmentVariable = "XCOMPOSEFILE";

    /// <summary>An empty table: Xlib finds no sequences and keys arrive as they are.</summary>
    public const string Empty = "/dev/null";

    /// <summary>Before the window opens (on Linux; elsewhere it does nothing): no table unless the player named one.</summary>
    public static void SkipUnlessNamed()
    {
        if (OperatingSystem.IsLinux())
        {
            // Xlib reads the process's native environment, which the runtime's own copy does not reach.
            SetEnvironment(EnvironmentVariable, Empty, overwrite: 0);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
