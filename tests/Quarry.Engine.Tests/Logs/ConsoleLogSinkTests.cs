/*
 * Checks that ConsoleLogSink prints a line once and replaces its repeats with a count. Debug lines
 * go to the normal output, and warnings and errors to the error output with a level prefix. Tests
 * write lines, flush, and compare each output as one string with its lines joined by a bar.
 */
using Quarry.Engine.Logging;

namespace Quarry.Engine.Tests.Logs;

/// <summary>The terminal gets a repeated line once, then one line saying how many more times it came.</summary>
public sealed class ConsoleLogSinkTests
{
    /// <summary>
    /// A repeat needs the same level and message as the line just before it: "slow" as a warning
    /// and then as an error makes two runs. A line on the other output also ends a run, so "boom"
    /// is printed twice around the ticks.
    /// </summary>
    public static TheoryData<(LogLevel Level, string Message)[], string, string> Cases => new()
    {
        {
            [(LogLevel.Debug, "AudioDebug1"), (LogLevel.Debug, "AudioDebug1"), (LogLevel.Debug, "AudioDebug1"), (LogLevel.Debug, "GameStart")],
            "AudioDebug1|... repeated 2 times|GameStart",
            string.Empty
        },
        {
            [(LogLevel.Warning, "slow"), (LogLevel.Warning, "slow"), (LogLevel.Error, "slow"), (LogLevel.Error, "slow")],
            string.Empty,
            "warning: slow|... repeated 1 time|error: slow|... repeated 1 time"
        },
        {
            [(LogLevel.Debug, "a"), (LogLevel.Debug, "b"), (LogLevel.Debug, "a"), (LogLevel.Debug, "b")],
            "a|b|a|b",
            string.Empty
        },
        {
            [(LogLevel.Error, "boom"), (LogLevel.Debug, "tick"), (LogLevel.Debug, "tick"), (LogLevel.Error, "boom")],
            "tick|... repeated 1 time",
            "error: boom|error: boom"
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Repeats_in_a_row_collapse_into_one_count_on_the_lines_own_output((LogLevel Level, string Message)[] lines, string output, string error)
    {
        var (outWriter, errorWriter) = (new StringWriter(), new StringWriter());
        var sink = new ConsoleLogSink(() => outWriter, () => errorWriter);
        foreach (var (level, message) in lines)
        {
            sink.Write(level, message);
        }

        // A run at the end of the input has no following line to bring out its count, so the flush
        // must write it.
        sink.Flush();

        Assert.Equal(output, Joined(outWriter));
        Assert.Equal(error, Joined(errorWriter));
    }

    [Fact]
    public void A_long_run_is_counted_with_thousands_marked_and_the_line_after_a_flush_is_written_again()
    {
        var output = new StringWriter();
        var sink = new ConsoleLogSink(() => output, () => TextWriter.Null);
        // The first of the 1,494 lines is printed and the other 1,493 are counted.
        for (var i = 0; i < 1_494; i++)
        {
            sink.Write(LogLevel.Debug, "Rock_XL not found");
        }

        sink.Flush();
        // The flush ended the run, so this line is printed in full, and the second flush has no
        // repeats to report.
        sink.Write(LogLevel.Debug, "Rock_XL not found");
        sink.Flush();

        Assert.Equal("Rock_XL not found|... repeated 1,493 times|Rock_XL not found", Joined(output));
    }

    /// <summary>
    /// Dropping empty entries removes the one after the final line break, and an output with
    /// nothing written becomes an empty string.
    /// </summary>
    private static string Joined(StringWriter writer) => string.Join('|', writer.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
}
