namespace Quarry.Game.Tests.World.Overlay;

/// <summary>The overlay's coins per minute: rises of the purse over the last minute of game time, spending left out.</summary>
public sealed class CoinRateTests
{
    /// <summary>Each case: purse samples as (game second, coins), and the rate expected after the last.</summary>
    public static TheoryData<string, (double Time, long Coins)[], double> Cases => new()
    {
        { "nothing sampled but the start", [(0, 50)], 0 },
        { "30 coins in the first minute, watched for the whole of it", [(0, 0), (10, 10), (40, 30), (60, 30)], 30 },
        { "half a minute watched is scaled to a minute", [(0, 0), (15, 10), (30, 10)], 20 },
        { "spending does not lower the rate", [(0, 100), (20, 160), (30, 10), (60, 40)], 90 },
        { "gains older than a minute drop out", [(0, 0), (5, 600), (70, 600), (80, 660)], 60 },
        { "a long gap leaves only what came after it", [(0, 0), (30, 300), (500, 300), (530, 330)], 30 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_rate_counts_the_rises_of_the_last_minute(string what, (double Time, long Coins)[] samples, double perMinute)
    {
        var rate = new CoinRate();
        foreach (var (time, coins) in samples)
        {
            rate.Sample(time, coins);
        }

        Assert.True(Math.Abs(rate.PerMinute - perMinute) < 1e-9, $"{what}: {rate.PerMinute}");
    }

    [Theory]
    [InlineData(0, 100.0, "affordable now")]
    [InlineData(-20, 0.0, "affordable now")]
    [InlineData(50, 0.0, "never at this rate")]
    [InlineData(50, 100.0, "in 30 s")]
    [InlineData(1, 100.0, "in 1 s")]
    [InlineData(250, 100.0, "in 2.5 min")]
    public void The_time_to_afford_is_what_is_missing_at_the_rate(long missing, double perMinute, string expected) =>
        Assert.Equal(expected, OverlayPanel.Afford(missing, perMinute));
}
