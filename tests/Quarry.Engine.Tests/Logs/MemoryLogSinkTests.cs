/*
 * Exercises MemoryLogSink on its own, without a host: tests write lines straight to it, then read
 * them back through Messages for one level or Lines across levels. Together they pin three rules:
 * a run of equal lines takes one place but is read back with its repeats, capacity bounds the
 * lines of a level rather than of the whole sink, and lines of different levels keep the order
 * they were written in.
 */
using Quarry.Engine.Logging;

namespace Quarry.Engine.Tests.Logs;

/// <summary>The in-memory sink stays bounded however long a run logs, and reads back what it kept line for line.</summary>
public sealed class MemoryLogSinkTests
{
    [Fact]
    public void A_line_repeated_without_end_is_kept_once_with_its_count_and_read_back_in_full()
    {
        var sink = new MemoryLogSink(capacity: 3);
        for (var i = 0; i < 1_493; i++)
        {
            sink.Write(LogLevel.Error, "no model \"Rock_XL\"");
        }

        sink.Write(LogLevel.Error, "the dig point stopped");
        sink.Write(LogLevel.Error, "no model \"Rock_XL\"");

        Assert.Equal(0, sink.DroppedLines);
        var errors = sink.Messages(LogLevel.Error);
        // 1,493 repeats plus the two lines after them make 1,495, although the capacity is three.
        // Index 1,493 is the first line after the run, so the pair taken from 1,492 straddles its
        // end.
        Assert.Equal(1_495, errors.Count);
        Assert.Equal("the dig point stopped", errors[1_493]);
        Assert.Equal(["no model \"Rock_XL\"", "the dig point stopped"], errors.Skip(1_492).Take(2));
    }

    [Theory]
    [InlineData(LogLevel.Debug)]
    [InlineData(LogLevel.Warning)]
    public void Past_the_bound_the_oldest_lines_go_and_the_newest_stay(LogLevel level)
    {
        var sink = new MemoryLogSink(capacity: 100);
        for (var i = 0; i < 10_000; i++)
        {
            sink.Write(level, $"line {i}");
        }

        var kept = sink.Messages(level);
        Assert.Equal(100, kept.Count);
        Assert.Equal(("line 9900", "line 9999"), (kept[0], kept[^1]));
        Assert.Equal(9_900, sink.DroppedLines);
    }

    [Fact]
    public void A_flood_of_debug_lines_never_pushes_out_a_warning_or_an_error_and_the_order_holds()
    {
        var sink = new MemoryLogSink(capacity: 10);
        sink.Write(LogLevel.Warning, "the store was moved aside");
        for (var i = 0; i < 1_000; i++)
        {
            sink.Write(LogLevel.Debug, $"search {i}");
        }

        sink.Write(LogLevel.Error, "a failure");
        sink.Write(LogLevel.Debug, "after");

        Assert.Equal(["the store was moved aside"], sink.Messages(LogLevel.Warning));
        Assert.Equal(["a failure"], sink.Messages(LogLevel.Error));
        var lines = sink.Lines.Select(l => l.Message).ToList();
        // 1,001 debug lines compete for ten places, so "search 991" to "search 999" and "after"
        // stay; the warning and the error make it 12.
        Assert.Equal(12, lines.Count);
        Assert.Equal(["the store was moved aside", "search 991"], lines.Take(2));
        Assert.Equal(["search 999", "a failure", "after"], lines.TakeLast(3));
    }

    [Fact]
    public void The_same_text_at_another_level_is_another_line()
    {
        var sink = new MemoryLogSink();
        sink.Write(LogLevel.Debug, "TRUE");
        sink.Write(LogLevel.Warning, "TRUE");
        // Equals the first line, but the warning between them keeps it a separate entry; merging
        // the two would lose the order.
        sink.Write(LogLevel.Debug, "TRUE");

        Assert.Equal([LogLevel.Debug, LogLevel.Warning, LogLevel.Debug], sink.Lines.Select(l => l.Level));
    }
}
