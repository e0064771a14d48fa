using System.Globalization;

namespace Quarry.Engine.Logging;

/// <summary>
/// Writes debug lines to standard output and warnings and errors to standard error. A line written again right
/// after itself is not repeated: once another line comes (or at <see cref="Flush"/>) one line says how many times
/// it was, "... repeated 1,493 times", on the same output.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly Func<TextWriter> _output;
    private readonly Func<TextWriter> _error;
    private LogLevel _lastLevel;
    private string? _lastMessage;
    private long _repeats;

    /// <summary>The process's console, looked up at each line (so a redirected console is followed).</summary>
    public ConsoleLogSink()
        : this(static () => Console.Out, static () => Console.Error)
    {
    }

    public ConsoleLogSink(Func<TextWriter> output, Func<TextWriter> error)
    {
        _output = output;
        _error = error;
    }

    public void Write(LogLevel level, string message)
    {
        if (level == _lastLevel && string.Equals(message, _lastMessage, StringComparison.Ordinal))
        {
            _repeats++;
            return;
        }

        Flush();
        _lastLevel = level;
        _lastMessage = message;
        switch (level)
        {
            case LogLevel.Debug:
                _output().WriteLine(message);
                break;
            case LogLevel.Warning:
                _error().WriteLine("warning: " + message);
                break;
            default:
                _error().WriteLine("error: " + message);
                break;
        }
    }

    /// <summary>Says how often the last line was repeated, if it was; the next line is written whatever it is.</summary>
    public void Flush()
    {
        if (_repeats > 0)
        {
            var writer = _lastLevel == LogLevel.Debug ? _output() : _error();
            writer.WriteLine(RepeatedLine(_repeats));
        }

        _repeats = 0;
        _lastMessage = null;
    }

    public static string RepeatedLine(long repeats) =>
        string.Create(CultureInfo.InvariantCulture, $"... repeated {repeats:N0} {(repeats == 1 ? "time" : "times")}");
}
