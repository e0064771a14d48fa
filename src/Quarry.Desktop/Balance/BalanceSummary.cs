/*
 * Builds the Markdown text of a balance report from finished runs and returns it as one string.
 * Text makes one BalanceStats and one name per run, and the tables keep the order of the runs, so
 * the columns of runs[i] stand under names[i]. The sections are appended to a single StringBuilder
 * in reading order, with AreaOpenings adding its part to the same builder. Row asks a delegate for
 * one cell per tuning; Spread, Worst and Count reduce a tuning's players to such a cell.
 */
using System.Globalization;
using System.Text;
using Quarry.Game.Scenes.Main;

namespace Quarry.Desktop.Balance;

/// <summary>The report's <c>summary.md</c>: what was played, then per tuning the figures the plots draw, side by side when two are compared.</summary>
public static class BalanceSummary
{
    public const string FileName = "summary.md";

    /// <summary>The pacing aims, in minutes of play: the first area, the longest time between two purchases, the whole chain open.</summary>
    private const double FirstAreaLatest = 1;
    private const double LongestGap = 4;
    /// <summary>
    /// The chain's aim is a window with both ends included: a chain complete at minute 45 or 90
    /// counts, at 44 it was too quick and at 91 too slow.
    /// </summary>
    private const double ChainEarliest = 45;
    private const double ChainLatest = 90;

    public static string Text(BalanceOptions options, IReadOnlyList<TuningRun> runs, double seconds)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(runs);
        var stats = runs.Select(r => new BalanceStats(r)).ToList();
        var names = BalancePlots.Names(runs);
        var text = new StringBuilder();
        text.AppendLine("# Balance report").AppendLine();
        // Seeds run on from the first, one per player: 4 players from seed 10 have seeds 10 to 13.
        Line(text, $"{options.Players} scripted players (seeds {options.Seed} to {options.Seed + options.Players - 1}), {N(options.Minutes)} minutes of play each in {options.Sessions} sessions, up to {N(options.Away)} minutes away between sessions.");
        Line(text, $"Run time: {seconds:0.0} s on {Environment.ProcessorCount} cores.");
        foreach (var (run, i) in runs.Select((r, i) => (r, i)))
        {
            Line(text, $"Tuning {names[i]}: `{run.Tuning}`");
        }

        text.AppendLine();
        Section(text, "Unlock timeline", "When each area opened and each level was bought, in minutes of play (median, first and last player; players who got there).");
        // Each tuning takes three columns, so the separator row repeats three marks per name and
        // each cell text below must hold exactly two inner bars, the one for a missing purchase
        // too.
        var header = string.Join(" | ", names.Select(n => $"{n} median | {n} range | {n} players"));
        text.AppendLine($"| purchase | {header} |");
        text.AppendLine($"|---|{string.Concat(Enumerable.Repeat("---:|---:|---:|", names.Count))}");
        foreach (var label in BalancePlots.UnlockOrder(stats))
        {
            // The range reads the first and last entry, so the minutes must be in ascending order
            // with at least one present. Minutes 10, 12.5 and 15 from five players give 12.5,
            // 10-15 and 3/5.
            var cells = stats.Select(s => s.Unlocks.TryGetValue(label, out var m)
                ? $"{N(BalanceStats.Median(m))} | {N(m[0])}-{N(m[^1])} | {m.Count}/{s.Run.Players.Count}"
                : $"- | - | 0/{s.Run.Players.Count}");
            text.AppendLine($"| {label} | {string.Join(" | ", cells)} |");
        }

        text.AppendLine();
        AreaOpenings.Write(text, runs, names);
        Goals(text, stats, names);
        Section(text, "Per tuning", "Medians over the players; the extremes in brackets.");
        text.AppendLine($"| figure | {string.Join(" | ", names)} |");
        text.AppendLine($"|---|{string.Concat(Enumerable.Repeat("---:|", names.Count))}");
        // Average throws on an empty sequence, so a tuning without any such figures is shown as 0.
        Row(text, "coins gained per minute (mean over the play)", stats, s => N(s.MeanCoinsPerMinute.DefaultIfEmpty(0).Average()));
        Row(text, "longest wait with nothing affordable, min", stats, s => Spread(s.Run.Players.Select(p => p.LongestUnaffordableMinutes)));
        Row(text, "the longest of those waits", stats, Worst);
        Row(text, "longest time between two purchases, min", stats, s => Spread(s.LongestGaps));
        Row(text, "idle cash taken per player, coins", stats, s => Spread(s.Run.Players.Select(p => (double)p.OfflineCoins)));
        Row(text, "final coins", stats, s => Spread(s.Run.Players.Select(p => (double)p.FinalCoins)));
        Row(text, "final level", stats, s => Spread(s.Run.Players.Select(p => (double)p.FinalLevel)));
        Row(text, "areas open at the end", stats, s => Spread(s.Run.Players.Select(p => (double)p.AreasOpen)));
        Row(text, "warnings / errors logged (all players)", stats, s => $"{s.Run.Players.Sum(p => p.Warnings)} / {s.Run.Players.Sum(p => p.Errors)}");
        text.AppendLine();

        Section(text, "Workers", "Each worker's share of its time without work, over all players: a hired worker (by order of hire) neither moved nor took or gave an item in the second; a fixed one, the pile was not packing at the second's end, or no box was set on the trolley or handed to a miner in the second.");
        text.AppendLine($"| worker | {string.Join(" | ", names)} |");
        text.AppendLine($"|---|{string.Concat(Enumerable.Repeat("---:|", names.Count))}");
        // The rows are the union of the workers of all tunings, so one that a single tuning knows
        // still gets a row, with a dash in the other columns. Ordinal order keeps the rows the
        // same under any culture.
        foreach (var worker in stats.SelectMany(s => s.WorkerIdleShares.Keys).Distinct().Order(StringComparer.Ordinal))
        {
            Row(text, worker, stats, s => s.WorkerIdleShares.TryGetValue(worker, out var share) ? $"{share * 100:0}%" : "-");
        }

        text.AppendLine();
        Section(text, "Plots", string.Empty);
        foreach (var plot in BalancePlots.Files)
        {
            text.AppendLine($"![{plot}]({plot})").AppendLine();
        }

        return text.ToString();
    }

    /// <summary>The pacing the tuning aims at, player by player: how many players meet each aim.</summary>
    private static void Goals(StringBuilder text, IReadOnlyList<BalanceStats> stats, IReadOnlyList<string> names)
    {
        Section(text, "Pacing aims", $"Players who meet each aim (to compare one session with several, run again with --sessions 1; the chain's aim needs --minutes {N(ChainLatest)} or more).");
        text.AppendLine($"| aim | {string.Join(" | ", names)} |");
        text.AppendLine($"|---|{string.Concat(Enumerable.Repeat("---:|", names.Count))}");
        // Gates is read by position: its first and last entries stand for the first area and the
        // end of the chain, so reordering it changes what both aims measure.
        var first = StageLayout.Gates[0].Name;
        var last = StageLayout.Gates[^1].Name;
        // Opened gives null for a player who never opened the area; the pattern then fails, and
        // the player misses the aim but stays in the total.
        Row(text, $"the first area ({first}) within {N(FirstAreaLatest)} min", stats, s => Count(s, p => AreaOpenings.Opened(p, first) is { } m && m <= FirstAreaLatest));
        Row(text, $"no wait longer than {N(LongestGap)} min between two purchases", stats, s => Count(s, p => BalanceStats.LongestGap(p) <= LongestGap));
        Row(text, $"the whole chain ({last}) open after {N(ChainEarliest)} to {N(ChainLatest)} min", stats, s => Count(s, p => AreaOpenings.Opened(p, last) is { } m && m >= ChainEarliest && m <= ChainLatest));
        text.AppendLine();
    }

    private static string Count(BalanceStats stats, Func<PlayerRecord, bool> meets) => $"{stats.Run.Players.Count(meets)}/{stats.Run.Players.Count}";

    private static void Section(StringBuilder text, string title, string lead)
    {
        text.AppendLine($"## {title}").AppendLine();
        if (lead.Length > 0)
        {
            text.AppendLine(lead).AppendLine();
        }
    }

    /// <summary>
    /// The second line end leaves a blank line, without which Markdown joins neighbouring lines
    /// into one paragraph.
    /// </summary>
    private static void Line(StringBuilder text, string line) => text.AppendLine(line).AppendLine();

    private static void Row(StringBuilder text, string figure, IEnumerable<BalanceStats> stats, Func<BalanceStats, string> cell) =>
        text.AppendLine($"| {figure} | {string.Join(" | ", stats.Select(cell))} |");

    /// <summary>
    /// MaxBy gives null only when the run has no players, hence the dash. On a tie the first player
    /// in the list is named.
    /// </summary>
    private static string Worst(BalanceStats stats)
    {
        var worst = stats.Run.Players.MaxBy(p => p.LongestUnaffordableMinutes);
        return worst is null ? "-" : $"seed {worst.Seed}, from minute {N(worst.LongestUnaffordableAt)}";
    }

    /// <summary>
    /// Sorts first, since Median is handed the ordered list and the extremes are read from its
    /// ends: 8, 1 and 3 give 3 (1-8).
    /// </summary>
    private static string Spread(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? "-" : $"{N(BalanceStats.Median(sorted))} ({N(sorted[0])}-{N(sorted[^1])})";
    }

    /// <summary>A figure as the report writes it: whole from 100 up, else with at most one decimal.</summary>
    internal static string N(double value) => value.ToString(Math.Abs(value) >= 100 ? "0" : "0.#", CultureInfo.InvariantCulture);
}
