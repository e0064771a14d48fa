/*
 * Silences native libraries that write straight to file descriptor 2, which redirecting
 * Console.Error would not catch. The constructor saves the descriptor and points it at the sink;
 * Dispose puts it back. The change is process-wide, so other threads' errors are lost meanwhile.
 */
using System.Runtime.InteropServices;

namespace Quarry.Desktop.Audio;

/// <summary>Points the process's native standard error at /dev/null until disposed (on Linux; elsewhere it does nothing).</summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    /// <summary>
    /// Stays -1 when nothing was redirected, which tells Dispose to leave the descriptor alone.
    /// </summary>
    private readonly int _saved = -1;

    private QuietStandardError()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var sink = Open("/dev/null", WriteOnly);
        if (sink < 0)
        {
            return;
        }

        // The copy must be taken before Dup2 replaces the descriptor, or there would be nothing to
        // restore.
        _saved = Dup(StandardError);
        if (_saved >= 0)
        {
            Dup2(sink, StandardError);
        }

        // Descriptor 2 now refers to the sink by itself, so this one is no longer needed.
        Close(sink);
    }

    public static QuietStandardError Begin() => new();

    public void Dispose()
    {
        if (_saved >= 0)
        {
            Dup2(_saved, StandardError);
            Close(_saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
