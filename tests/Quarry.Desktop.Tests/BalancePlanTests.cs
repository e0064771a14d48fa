/*
 * Checks the two steps behind the balance command without playing a game. PlayerPlan.Make turns a
 * seed, a total of minutes, a session count and an away limit into lists, and
 * BalanceArguments.Parse turns raw arguments into options or problems. The plan tests check sums,
 * counts and ranges, not exact values, so the way minutes are split may change while those hold.
 * The parsing tests expect a bad line to give null options together with a problem.
 */
using Quarry.Desktop.Balance;

namespace Quarry.Desktop.Tests;

/// <summary>How <c>quarry balance</c> reads its command line and splits a player's minutes into sessions.</summary>
public sealed class BalancePlanTests
{
    [Theory]
    [InlineData(1, 60.0, 10, 120.0)]
    [InlineData(7, 60.0, 1, 0.0)]
    [InlineData(3, 1.5, 20, 5.0)]
    public void A_players_minutes_are_split_into_the_sessions_asked_with_time_away_within_the_limit(int seed, double minutes, int sessions, double away)
    {
        var plan = PlayerPlan.Make(seed, minutes, sessions, away);

        Assert.Equal(sessions, plan.SessionMinutes.Count);
        // The pieces are floating-point, so their sum is compared to six decimal places.
        Assert.Equal(minutes, plan.SessionMinutes.Sum(), 6);
        Assert.All(plan.SessionMinutes, length => Assert.True(length >= 0));
        // Gaps lie between sessions: 10 sessions have 9, and a single session has none, which
        // leaves the range check below with nothing to test.
        Assert.Equal(sessions - 1, plan.AwayMinutes.Count);
        Assert.All(plan.AwayMinutes, gap => Assert.InRange(gap, 0, away));
        Assert.Equal(sessions, plan.SessionSeeds.Count);
        // A second call with the same arguments must give the same split.
        Assert.Equal(plan.SessionMinutes, PlayerPlan.Make(seed, minutes, sessions, away).SessionMinutes);
    }

    [Fact]
    public void Players_of_other_seeds_split_their_minutes_elsewhere()
    {
        var first = PlayerPlan.Make(1, 60, 10, 120);
        var second = PlayerPlan.Make(2, 60, 10, 120);

        Assert.NotEqual(first.SessionMinutes, second.SessionMinutes);
        Assert.NotEqual(first.AwayMinutes, second.AwayMinutes);
    }

    [Fact]
    public void The_options_are_read_with_their_defaults_and_a_second_tuning_to_compare()
    {
        var options = BalanceArguments.Parse(["--minutes", "30", "--sessions=5", "--players", "4", "--away", "90", "--tuning", "a.json", "--tuning", "b.json", "--out", "report"], out var problems);

        Assert.Empty(problems);
        Assert.Equal(30, options!.Minutes);
        Assert.Equal(5, options.Sessions);
        Assert.Equal(4, options.Players);
        // No --seed was passed, so this is the default.
        Assert.Equal(1, options.Seed);
        Assert.Equal(90, options.Away);
        Assert.Equal([Path.GetFullPath("a.json"), Path.GetFullPath("b.json")], options.Tunings);
        Assert.Equal(Path.GetFullPath("report"), options.Out);
    }

    /// <summary>
    /// In the row with 1 minute and 100 sessions each value is valid alone; the pair is refused, as
    /// it would leave 0.01 minutes a session on average.
    /// </summary>
    [Theory]
    [InlineData("--minutes 0", "--minutes needs a number above 0")]
    [InlineData("--minutes soon", "--minutes needs a number above 0")]
    [InlineData("--away -5", "--away needs a number from 0")]
    [InlineData("--sessions 0", "--sessions needs a whole number from 1")]
    [InlineData("--players 1000", "--players needs a whole number from 1 to 256")]
    [InlineData("--seed -1", "--seed needs a whole number of 0 or more")]
    [InlineData("--minutes 1 --sessions 100", "--sessions 100 cannot split 1 minutes")]
    [InlineData("--tuning a --tuning b --tuning c", "--tuning may be given at most 2 times")]
    [InlineData("--frames 10", "Unrecognized balance option '--frames'")]
    [InlineData("--players", "--players needs a value after it")]
    public void A_bad_command_line_is_named(string line, string expected)
    {
        var options = BalanceArguments.Parse(line.Split(' '), out var problems);

        Assert.Null(options);
        // Only the start is compared, so a message may go on with details after it.
        Assert.Contains(problems, problem => problem.StartsWith(expected, StringComparison.Ordinal));
    }
}
