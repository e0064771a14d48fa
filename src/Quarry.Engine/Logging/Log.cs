namespace Quarry.Engine.Logging;

/// <summary>
/// The engine's log. Messages are passed through unchanged so that callers control their exact text.
/// Sinks are process-wide; hosts add and remove theirs. Lines below <see cref="MinimumLevel"/> are dropped,
/// and an interpolated debug or warning message below it is not even formatted.
/// </summary>
public static class Log
{
    private static readonly List<ILogSink> s_sinks = [];
    private static readonly ConsoleLogSink s_console = new();
    private static readonly Lock s_lock = new();

    /// <summary>Whether lines also go to the console (on by default; headless hosts turn it off).</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static void AddSink(ILogSink sink)
    {
        lock (s_lock)
        {
            s_sinks.Add(sink);
        }
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (s_lock)
        {
            s_sinks.Remove(sink);
        }
    }

    /// <summary>The lowest level written (debug by default, so every line is kept); a host may raise it.</summary>
    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public static bool IsEnabled(LogLevel level) => level >= MinimumLevel;

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>An interpolated debug line, formatted only when debug lines are on.</summary>
    public static void Debug(ref LogMessageHandler<DebugLevelTag> message) => Write(ref message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>An interpolated warning, formatted only when warnings are on.</summary>
    public static void Warning(ref LogMessageHandler<WarningLevelTag> message) => Write(ref message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Ends the console's count of a repeated line with the line saying how many times it was (hosts call it as they stop).</summary>
    public static void Flush()
    {
        lock (s_lock)
        {
            s_console.Flush();
        }
    }

    public static void Write(LogLevel level, string message)
    {
        if (!IsEnabled(level))
        {
            return;
        }

        lock (s_lock)
        {
            if (EchoToConsole)
            {
                s_console.Write(level, message);
            }

            foreach (var sink in s_sinks)
            {
                sink.Write(level, message);
            }
        }
    }

    private static void Write<TLevel>(ref LogMessageHandler<TLevel> message)
        where TLevel : struct, ILevelTag
    {
        if (message.IsEnabled)
        {
            Write(TLevel.Level, message.ToStringAndClear());
        }
    }
}
