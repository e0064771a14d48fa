using System.Runtime.InteropServices;

namespace Quarry.Tests.Shared;

/// <summary>Sends a POSIX signal to a process, so it can stop the way it stops when a user or the system asks.</summary>
public static partial class ProcessSignals
{
    public static void Send(int processId, PosixSignal signal)
    {
        var number = signal switch
        {
            PosixSignal.SIGHUP => 1,
            PosixSignal.SIGINT => 2,
            PosixSignal.SIGTERM => 15,
            _ => throw new ArgumentOutOfRangeException(nameof(signal), signal, "not a signal these tests send"),
        };
        if (Kill(processId, number) != 0)
        {
            throw new InvalidOperationException($"kill({processId}, {signal}) failed");
        }
    }

    /// <summary>Kills it outright (SIGKILL), as a crash or the out-of-memory killer would: it gets no chance to clean up.</summary>
    public static void KillHard(int processId)
    {
        if (Kill(processId, 9) != 0)
        {
            throw new InvalidOperationException($"kill({processId}, SIGKILL) failed");
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
