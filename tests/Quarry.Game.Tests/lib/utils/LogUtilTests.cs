/*
 * Checks the timing text of SnapClock and the lines LogUtil builds from its caller and from dumped
 * objects. With dump set, the line is returned and compared directly; without it, the line goes to
 * the debug log and the call returns null, so the last test listens through a sink of its own.
 * Sample is the object that gets dumped.
 */
using System.Text.RegularExpressions;
using Brindle.BRUL.Utils;
using Quarry.Engine.Logging;

namespace Quarry.Game.Tests.Lib.Utils;

/// <summary>
/// xunit runs tests of one collection one after another, which keeps their lines out of the sink
/// added to the shared Log below.
/// </summary>
[Collection("Engine")]
public class LogUtilTests
{
    [Fact]
    public void SnapClock_StartsOnTheFirstLapAndTimesTheLaterOnes()
    {
        using var culture = new CultureScope("en-US");
        var clock = new SnapClock();

        Assert.Equal("0.00sec (start snap time.)", clock.Lap(3.0));
        Assert.Equal("1.25sec", clock.Lap(4.25));
        // Each lap counts from the one before: 16.75 - 4.25 = 12.50, not 13.75 from the start.
        Assert.Equal("12.50sec", clock.Lap(16.75));
    }

    [Fact]
    public void AutoSnapLog_NamesItsCallerAndTag()
    {
        var line = LogUtil.AutoSnapLog("tag", dump: true);

        Assert.StartsWith(typeof(LogUtilTests).FullName + "." + nameof(AutoSnapLog_NamesItsCallerAndTag) + " (line:", line);
        // Only a digit is required after the dashes, as this may be the first snap, with its
        // longer ending, or a later one. The call below surely follows another, so its ending can
        // be pinned.
        Assert.Matches(@"\(line:[1-9]\d*\) : tag --------------- \d", line);
        Assert.Matches(@" :  --------------- \d+\.\d\dsec$", LogUtil.AutoSnapLog(dump: true));
    }

    [Fact]
    public void PrintObject_DumpsFieldsSequencesAndNones()
    {
        var sample = new Sample { Count = 3, Items = ["a", null], Kind = DayOfWeek.Friday };

        var line = LogUtil.PrintObject(sample, dump: true)!;

        // Skips the five characters of the separator; the text before it holds a line number that
        // would change with every edit.
        var dump = line[(line.IndexOf(" >>> ", StringComparison.Ordinal) + 5)..];
        Assert.Contains(" : LogUtil.PrintObject >>> ", line);
        Assert.Equal(
            "Sample\n    Count : 3\n    Items[]\n        [0] : a\n        [1] : null\n    Kind : Friday\n    _next : null\n",
            dump);
    }

    [Fact]
    public void PrintObject_SummarisesBeyondTenLevelsSoCyclesEnd()
    {
        var sample = new Sample();
        sample.Link(sample);

        var dump = LogUtil.PrintObject(sample, "loop", dump: true)!;

        Assert.Contains(" : loop >>> Sample\n", dump);
        // Ten levels of four blanks make 40. At that depth lists and objects shrink to "...",
        // while a simple value like Kind is still written out.
        Assert.EndsWith(new string(' ', 40) + "Items[0] ...\n" + new string(' ', 40) + "Kind : Sunday\n" + new string(' ', 40) + "_next ...\n", dump);
    }

    [Fact]
    public void Without_dump_the_lines_go_to_the_debug_log_and_nothing_is_returned()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        // The sink must come off even when an assertion fails, or it would go on collecting during
        // later tests.
        try
        {
            Assert.Null(LogUtil.AutoSnapLog("snap"));
            Assert.Null(LogUtil.PrintObject(new Sample { Count = 4 }, "print"));
        }
        finally
        {
            Log.RemoveSink(sink);
        }

        var prefix = typeof(LogUtilTests).FullName + "." + nameof(Without_dump_the_lines_go_to_the_debug_log_and_nothing_is_returned) + " (line:";
        var lines = sink.Messages(LogLevel.Debug);
        // Demands exactly two lines in this order; the prefix is escaped because its dots and
        // parenthesis mean something else in a pattern.
        Assert.Collection(
            lines,
            snap => Assert.Matches("^" + Regex.Escape(prefix) + @"[1-9]\d*\) : snap --------------- ", snap),
            print => Assert.Matches("^" + Regex.Escape(prefix) + @"[1-9]\d*\) : print >>> Sample\n    Count : 4\n", print));
    }

    /// <summary>
    /// The expected dump follows the order in which these fields are declared and includes the
    /// private one, so reordering or renaming them breaks the tests.
    /// </summary>
    private sealed class Sample
    {
        public int Count;
        public List<string?> Items = [];
        public DayOfWeek Kind;
        private Sample? _next;

        public void Link(Sample next) => _next = next;
    }
}
