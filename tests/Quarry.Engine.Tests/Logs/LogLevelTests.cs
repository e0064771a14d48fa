/*
 * Checks that the static Log.MinimumLevel filters lines before their text is built, and that the
 * kept lines reach the host's log sink. Both tests swap the level, log in a try block and put the
 * old level back in finally, because the setting is static and would otherwise carry over into
 * later tests. CountingValue shows whether an interpolated value was ever turned into text.
 */
using Quarry.Engine.Logging;
using Quarry.Engine.Tests.Support;

namespace Quarry.Engine.Tests.Logs;

public sealed class LogLevelTests : EngineTest
{
    [Theory]
    [InlineData(LogLevel.Debug, 2, 2)]
    [InlineData(LogLevel.Warning, 1, 1)]
    [InlineData(LogLevel.Error, 0, 0)]
    public void Lines_below_the_minimum_level_are_neither_formatted_nor_written(LogLevel minimum, int formatted, int written)
    {
        var candidate = new CountingValue();
        var previous = Log.MinimumLevel;
        Log.MinimumLevel = minimum;
        try
        {
            // Both lines hold the same value, so its counter tells how many were formatted: 2 at
            // Debug, 1 at Warning, 0 at Error.
            Log.Debug($"candidate {candidate} checked");
            Log.Warning($"candidate {candidate} refused");
        }
        finally
        {
            Log.MinimumLevel = previous;
        }

        Assert.Equal(formatted, candidate.Formatted);
        var lines = Host.Logs.Lines.Where(l => l.Level != LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(written, lines.Count);
        Assert.All(lines, l => Assert.Contains("candidate #1", l, StringComparison.Ordinal));
    }

    [Fact]
    public void Plain_lines_follow_the_level_too_and_errors_always_pass_at_the_default()
    {
        var previous = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Warning;
        try
        {
            Log.Debug("search started");
            Log.Warning("no free craft point");
        }
        finally
        {
            Log.MinimumLevel = previous;
        }

        Log.Debug("back to every line");
        Log.Error("a failure");

        Assert.Equal(LogLevel.Debug, Log.MinimumLevel);
        Assert.Equal(["no free craft point", "back to every line", "a failure"], Host.Logs.Lines.Select(l => l.Message));
    }

    /// <summary>Counts how often it is turned into text.</summary>
    private sealed class CountingValue : IFormattable
    {
        public int Formatted { get; private set; }

        /// <summary>
        /// Interpolation calls this overload for an IFormattable, and the parameterless one
        /// forwards here, so either route counts once.
        /// </summary>
        public string ToString(string? format, IFormatProvider? formatProvider)
        {
            Formatted++;
            return "#1";
        }

        public override string ToString() => ToString(null, null);
    }
}
