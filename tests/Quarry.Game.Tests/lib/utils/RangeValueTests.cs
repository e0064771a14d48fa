/*
 * Pins the arithmetic of RangeIntValue and RangeFloatValue, which hold a value between two ends
 * and clamp it as it is raised or lowered. Tests share no state, but the order of calls inside a
 * test matters, since CheckUpdated reports a change once and then clears it. Separate cases cover
 * sums beyond the int limits and a maximum lying below the minimum.
 */
using Brindle.BRUL.Utils;

namespace Quarry.Game.Tests.Lib.Utils;

public class RangeValueTests
{
    [Fact]
    public void RangeIntValue_ClampsEveryChangeAndReportsItOnce()
    {
        // The starting value is clamped as well: 15 becomes 10.
        var range = new RangeIntValue(0, 10, 15);

        Assert.Equal(10, range.Value);
        // Construction counts as a change, so the first check is true and the second, with nothing
        // in between, is false.
        Assert.True(range.CheckUpdated());
        Assert.False(range.CheckUpdated());
        Assert.Equal(0, range.Decrease(20));
        Assert.True(range.IsMin);
        Assert.True(range.CheckUpdated());
        Assert.Equal(4, range.Increase(4));
        // The value is 4 on a range from 0 to 10, hence 0.4.
        Assert.Equal(0.4f, range.MaxRatio);
        Assert.Equal(10, range.ForceMax());
        Assert.True(range.IsMax);
        Assert.Equal(3, range.Update(3));
        Assert.Equal(new RangeIntValue(0, 10, -5).Value, new RangeIntValue(0, 10, 0).Value);
    }

    [Fact]
    public void RangeIntValue_ConstructedWithAMaximumStartsFull()
    {
        var range = new RangeIntValue(8);

        // With a single argument the minimum is 0 and the value starts at the maximum.
        Assert.Equal((0, 8, 8), (range.Min, range.Max, range.Value));
        Assert.Equal("8", range.ToString());
    }

    [Theory]
    [InlineData(0, int.MaxValue, int.MaxValue - 1, 10, int.MaxValue)]
    [InlineData(int.MinValue, int.MaxValue, 5, int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, int.MaxValue, -1, int.MinValue, int.MinValue)]
    [InlineData(int.MinValue, 0, int.MinValue + 1, -10, int.MinValue)]
    [InlineData(-100, 100, 7, -3, 4)]
    public void RangeIntValue_IncreaseClampsNearTheIntLimitsInsteadOfWrapping(int min, int max, int value, int diff, int expected)
    {
        // In plain int arithmetic the first case, MaxValue - 1 + 10, wraps to a large negative
        // number and would be clamped to 0, the wrong end.
        var range = new RangeIntValue(min, max, value);

        Assert.Equal(expected, range.Increase(diff));
        Assert.Equal(expected, range.Value);
    }

    [Theory]
    [InlineData(int.MinValue, 0, int.MinValue + 1, 10, int.MinValue)]
    [InlineData(int.MinValue, int.MaxValue, 0, int.MinValue, int.MaxValue)]
    [InlineData(int.MinValue, int.MaxValue, -5, int.MaxValue, int.MinValue)]
    [InlineData(0, int.MaxValue, int.MaxValue - 1, -10, int.MaxValue)]
    [InlineData(-100, 100, 7, -3, 10)]
    public void RangeIntValue_DecreaseClampsNearTheIntLimitsInsteadOfWrapping(int min, int max, int value, int diff, int expected)
    {
        // Decrease can't simply be Increase with the sign flipped in int: negating int.MinValue
        // gives int.MinValue again, and the second case would land at the minimum instead of the
        // maximum.
        var range = new RangeIntValue(min, max, value);

        Assert.Equal(expected, range.Decrease(diff));
        Assert.Equal(expected, range.Value);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void RangeIntValue_ConstructedWithANegativeMaximumHoldsTheMaximum(int max)
    {
        // Here the minimum of 0 lies above the maximum, and the maximum wins. Math.Clamp would
        // throw for such ends, so it can't be used on them directly.
        var range = new RangeIntValue(max);

        Assert.Equal((0, max, max), (range.Min, range.Max, range.Value));
        Assert.True(range.CheckUpdated());
    }

    [Fact]
    public void RangeFloatValue_ConstructedWithANegativeMaximumHoldsTheMaximum()
    {
        var range = new RangeFloatValue(-2.5f);

        Assert.Equal((0f, -2.5f, -2.5f), (range.Min, range.Max, range.Value));
        Assert.True(range.CheckUpdated());
    }

    [Fact]
    public void RangeFloatValue_ClampsEveryChangeAndReportsItOnce()
    {
        var range = new RangeFloatValue(-1f, 1f, 0.5f);
        // Clears the mark left by construction, so that the check after Increase speaks for
        // Increase alone.
        range.CheckUpdated();

        Assert.Equal(1f, range.Increase(3f));
        Assert.True(range.CheckUpdated());
        Assert.Equal(-1f, range.Decrease(5f));
        // The ratio is measured from the minimum: (-1 - -1) / 2 = 0, whereas dividing by the
        // maximum alone would give -1.
        Assert.Equal(0f, range.MaxRatio);
        range.Value = 7f;
        Assert.Equal(1f, range.Adjust());
        Assert.Equal(-1f, range.ForceMin());
        Assert.Equal((0f, 2f, 2f), (new RangeFloatValue(2f).Min, new RangeFloatValue(2f).Max, new RangeFloatValue(2f).Value));
    }

    [Theory]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(13, "13th")]
    [InlineData(21, "21st")]
    [InlineData(102, "102nd")]
    [InlineData(111, "111th")]
    [InlineData(0, "0th")]
    public void ToOrdinalNumber_GivesTheEnglishOrdinal(int value, string expected)
    {
        // Numbers ending in 11, 12 or 13 take "th" whatever their last digit, which is why 111
        // differs from 21 and 102. The range up to 1000 keeps every case from being clamped.
        Assert.Equal(expected, new RangeIntValue(0, 1000, value).ToOrdinalNumber());
    }
}
