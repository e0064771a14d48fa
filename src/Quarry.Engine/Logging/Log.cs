namespace Quarry.Engine.Logging;

/// <summary>
/// The engine's log. Messages are passed through unchanged so that callers control their exact text.
/// Sinks are process-wide; hosts add and remove theirs.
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

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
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
}
