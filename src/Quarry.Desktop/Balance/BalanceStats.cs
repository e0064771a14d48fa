namespace Quarry.Desktop.Balance;

/// <summary>The figures the summary and the plots share, worked out from one tuning's players.</summary>
public sealed class BalanceStats
{
    public BalanceStats(TuningRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        Run = run;
        Unlocks = run.Players
            .SelectMany(p => p.Unlocks.Select(u => (Label: Label(u), u.Minute)))
            .GroupBy(u => u.Label)
            .ToDictionary(g => g.Key, g => (IReadOnlyList<double>)[.. g.Select(u => u.Minute).Order()]);
        var minutes = run.Players.Count == 0 ? 0 : run.Players.Max(p => p.CoinsPerMinute.Count);
        MeanCoinsPerMinute = [.. Enumerable.Range(0, minutes).Select(m => run.Players.Average(p => m < p.CoinsPerMinute.Count ? (double)p.CoinsPerMinute[m] : 0))];
        LongestGaps = [.. run.Players.Select(LongestGap)];
        WorkerIdleShares = run.Players
            .SelectMany(p => p.Workers)
            .GroupBy(w => w.Key)
            .OrderBy(g => g.Key, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => Share(g.Sum(w => w.Value.IdleSeconds), g.Sum(w => w.Value.Seconds)));
    }

    public TuningRun Run { get; }

    /// <summary>Per purchase ("DigSiteGate opened", "Digger level 2"): the minute each player who made it made it, in order.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<double>> Unlocks { get; }

    /// <summary>Coins gained in each minute of play, averaged over the players.</summary>
    public IReadOnlyList<double> MeanCoinsPerMinute { get; }

    /// <summary>Per player, <see cref="LongestGap"/>.</summary>
    public IReadOnlyList<double> LongestGaps { get; }

    /// <summary>Per worker label, the share of its watched time without work, over all players.</summary>
    public IReadOnlyDictionary<string, double> WorkerIdleShares { get; }

    public static string Label(UnlockEvent unlock)
    {
        ArgumentNullException.ThrowIfNull(unlock);
        return unlock.Level == 0 ? unlock.Area + " opened" : $"{unlock.Area} level {unlock.Level}";
    }

    public static double Median(IReadOnlyList<double> sorted)
    {
        ArgumentNullException.ThrowIfNull(sorted);
        if (sorted.Count == 0)
        {
            return double.NaN;
        }

        var middle = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
    }

    private static double Share(double part, double whole) => whole > 0 ? part / whole : 0;

    /// <summary>
    /// The longest time in minutes between two of the player's purchases (from the start of play to the first, too, and
    /// from the last to the end of play while something was still on offer).
    /// </summary>
    public static double LongestGap(PlayerRecord player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var last = 0.0;
        var longest = 0.0;
        foreach (var minute in player.Unlocks.Select(u => u.Minute).Order())
        {
            longest = Math.Max(longest, minute - last);
            last = minute;
        }

        return player.AllBought ? longest : Math.Max(longest, player.SessionMinutes.Sum() - last);
    }
}
