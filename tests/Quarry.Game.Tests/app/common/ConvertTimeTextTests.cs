/*
 * Pins the text that OrvCommon.ConvertTimeText makes of a number of seconds: fractions are
 * dropped, units of zero are left out, and unusable input gives an empty string.
 */
namespace Quarry.Game.Tests.App;

public sealed class ConvertTimeTextTests
{
    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, hence 1day1h1m1s; 3e9 exceeds int.MaxValue and reads as
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(0f, "")]
    [InlineData(-5f, "")]
    [InlineData(0.9f, "")]
    [InlineData(59.9f, "59s")]
    [InlineData(60f, "1m")]
    [InlineData(3600f, "1h")]
    [InlineData(3660f, "1h1m")]
    [InlineData(86400f, "1day")]
    [InlineData(90061f, "1day1h1m1s")]
    [InlineData(864000f + 59f, "10day59s")]
    [InlineData(float.PositiveInfinity, "")]
    [InlineData(float.NaN, "")]
    [InlineData(3e9f, "")]
    public void DurationsReadAsDaysHoursMinutesAndSecondsThatArePresent(float seconds, string expected) =>
        Assert.Equal(expected, OrvCommon.ConvertTimeText(seconds));
}
