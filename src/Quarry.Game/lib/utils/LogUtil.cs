using System.Diagnostics;
using System.Runtime.CompilerServices;
using Quarry.Engine;
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;

namespace Brindle.BRUL.Utils;

/// <summary>Diagnostic log lines that name their caller: lap times between snapshots and object dumps.</summary>
public static class LogUtil
{
    private static readonly SnapClock _snapClock = new();

    /// <summary>
    /// A line with the caller, the tag and the seconds since the previous snapshot of the process. Returned when
    /// <paramref name="dump"/> is set, else written to the debug log.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string? AutoSnapLog(string? tag = null, bool dump = false)
    {
        var line = CallerPrefix() + tag + " --------------- " + _snapClock.Lap(EngineSeconds());
        return Emit(line, dump);
    }

    /// <summary>
    /// A line with the caller, the tag and a dump of the object's fields. Returned when <paramref name="dump"/> is
    /// set, else written to the debug log.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string? PrintObject(object? target, string? tag = null, bool dump = false)
    {
        var name = target?.GetType().Name ?? nameof(target);
        var line = CallerPrefix() + (tag ?? "LogUtil.PrintObject") + " >>> " + ObjectDump.Of(target, name);
        return Emit(line, dump);
    }

    /// <summary>Kept for callers of the file log; lines are not written to files.</summary>
    public static void TailLog(string message, string logFileName)
    {
    }

    private static string? Emit(string line, bool dump)
    {
        if (dump)
        {
            return line;
        }

        Log.Debug(line);
        return null;
    }

    /// <summary>"Type.Method (line:N) : " of the method that called into this class; the line is 0 without debug information.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string CallerPrefix()
    {
        var frame = new StackFrame(2, needFileInfo: true);
        var method = frame.GetMethod();
        return string.Format("{0}.{1} (line:{2}) : ", method?.DeclaringType?.FullName, method?.Name, frame.GetFileLineNumber());
    }

    private static double EngineSeconds() => EngineRuntime.HasCurrent ? GameTime.UnscaledTimeAsDouble : 0d;
}
