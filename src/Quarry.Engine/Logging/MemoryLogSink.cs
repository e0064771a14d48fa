namespace Quarry.Engine.Logging;

/// <summary>
/// Keeps log lines in memory so tools and tests can read them back, within a bound: a line written again right
/// after itself is counted on the one kept, not kept again, and past <see cref="Capacity"/> kept lines of a kind
/// (debug lines; warnings and errors) the oldest of that kind is let go, so a flood of debug lines never pushes
/// out a warning. Reading gives every line still kept, repeats included, in the order written.
/// </summary>
public sealed class MemoryLogSink : ILogSink
{
    /// <summary>The lines of each kind kept when no other bound is given.</summary>
    public const int DefaultCapacity = 20_000;

    private readonly Queue<Run> _debug = new();
    private readonly Queue<Run> _notable = new();
    private readonly Lock _lock = new();
    private Run? _last;
    private long _written;

    public MemoryLogSink(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        Capacity = capacity;
    }

    /// <summary>The most lines of each kind kept, counting a line and its repeats right after it as one.</summary>
    public int Capacity { get; }

    /// <summary>Lines let go to keep the bound, repeats included.</summary>
    public long DroppedLines { get; private set; }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (_lock)
            {
                var lines = new List<(LogLevel Level, string Message)>();
                foreach (var run in _debug.Concat(_notable).OrderBy(r => r.Order))
                {
                    lines.AddRange(Enumerable.Repeat((run.Level, run.Message), run.Count));
                }

                return lines;
            }
        }
    }

    public IReadOnlyList<string> Messages(LogLevel level)
    {
        lock (_lock)
        {
            var messages = new List<string>();
            foreach (var run in level == LogLevel.Debug ? _debug : _notable)
            {
                if (run.Level == level)
                {
                    messages.AddRange(Enumerable.Repeat(run.Message, run.Count));
                }
            }

            return messages;
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _debug.Clear();
            _notable.Clear();
            _last = null;
            DroppedLines = 0;
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
        {
            if (_last is { } last && last.Level == level && string.Equals(last.Message, message, StringComparison.Ordinal))
            {
                last.Count++;
                return;
            }

            var runs = level == LogLevel.Debug ? _debug : _notable;
            if (runs.Count == Capacity)
            {
                DroppedLines += runs.Dequeue().Count;
            }

            _last = new Run(level, message, _written++);
            runs.Enqueue(_last);
        }
    }

    /// <summary>A line and how many times in a row it was written.</summary>
    private sealed class Run(LogLevel level, string message, long order)
    {
        public LogLevel Level { get; } = level;

        public string Message { get; } = message;

        public long Order { get; } = order;

        public int Count { get; set; } = 1;
    }
}
