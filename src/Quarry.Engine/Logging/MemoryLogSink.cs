/*
 * Buffers each written line in arrival order behind one lock, so threads may write, read and clear
 * concurrently; the list grows until Clear is called.
 */
namespace Quarry.Engine.Logging;

/// <summary>Keeps log lines in memory so tools and tests can read them back.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = [];
    private readonly Lock _lock = new();

    /// <summary>
    /// Copies the whole list under the lock on each read, so callers can enumerate the snapshot
    /// while writes continue.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lock)
            {
                return [.. _lines];
            }
        }
    }

    public IReadOnlyList<string> Messages(LogLevel level)
    {
        lock (_lock)
        {
            return [.. _lines.Where(l => l.Level == level).Select(l => l.Message)];
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _lines.Clear();
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            _lines.Add((level, message));
        }
    }
}
