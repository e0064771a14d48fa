/*
 * Draws the report's four charts from the tunings' runs and saves them as PNG files. Write works
 * out one BalanceStats per run and passes that list, with the display names, to a builder per
 * chart, each of which returns a plot for Write to save. A tuning's index ties together its
 * figures, its name and its colour, so the lists must stay in the same order. Waits and Workers
 * both draw through GroupedBars, while Unlocks takes its rows from UnlockOrder.
 */
using ScottPlot;

namespace Quarry.Desktop.Balance;

/// <summary>
/// The report's PNG plots: the unlock timeline (each player's minute of each purchase, the median marked), the coins
/// gained per minute, each player's longest wait with nothing affordable, and each worker's share of time without
/// work. With two tunings both are drawn on the same axes in two colours.
/// </summary>
public static class BalancePlots
{
    public const string UnlockFile = "unlock-timeline.png";
    public const string CoinsFile = "coins-per-minute.png";
    public const string WaitFile = "longest-wait.png";
    public const string WorkersFile = "worker-idle.png";

    private const int Width = 1200;
    private const int Height = 700;

    public static IReadOnlyList<string> Files { get; } = [UnlockFile, CoinsFile, WaitFile, WorkersFile];

    /// <summary>The tunings' names as the plots show them: the file names, lettered when two are compared.</summary>
    public static IReadOnlyList<string> Names(IReadOnlyList<TuningRun> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        // The letter follows the index, "A: " then "B: ", which keeps two files of the same name
        // apart in the legend.
        return runs.Count == 1 ? [runs[0].Name] : [.. runs.Select((r, i) => $"{(char)('A' + i)}: {r.Name}")];
    }

    /// <summary>Every purchase any player made, by the median minute of the first tuning that has it.</summary>
    public static IReadOnlyList<string> UnlockOrder(IReadOnlyList<BalanceStats> stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        // A tuning without the purchase yields NaN and is passed over, so one made only under the
        // second tuning is placed by that tuning's median. First finds a number for each label,
        // because a label comes from at least one tuning's purchases. Equal medians fall back to
        // the label's ordinal order, which keeps the rows stable.
        return [.. stats.SelectMany(s => s.Unlocks.Keys).Distinct()
            .OrderBy(label => stats.Select(s => s.Unlocks.TryGetValue(label, out var m) ? BalanceStats.Median(m) : double.NaN).First(double.IsFinite))
            .ThenBy(label => label, StringComparer.Ordinal)];
    }

    public static void Write(string folder, IReadOnlyList<TuningRun> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        var stats = runs.Select(r => new BalanceStats(r)).ToList();
        var names = Names(runs);
        // Each purchase needs 26 pixels of height to keep its label readable: 20 rows ask for 680
        // and stay at the usual 700, while 21 rows ask for 706 and make the picture taller.
        Unlocks(stats, names).SavePng(Path.Combine(folder, UnlockFile), Width, Math.Max(Height, 160 + (26 * UnlockOrder(stats).Count)));
        Coins(stats, names).SavePng(Path.Combine(folder, CoinsFile), Width, Height);
        Waits(stats, names).SavePng(Path.Combine(folder, WaitFile), Width, Height);
        Workers(stats, names).SavePng(Path.Combine(folder, WorkersFile), Width, Height);
    }

    private static Plot Unlocks(IReadOnlyList<BalanceStats> stats, IReadOnlyList<string> names)
    {
        var plot = new Plot();
        var order = UnlockOrder(stats);
        for (var t = 0; t < stats.Count; t++)
        {
            // With two tunings the points sit 0.15 above and below the row's centre, so they don't
            // cover each other; a single tuning sits on the centre.
            var offset = stats.Count == 1 ? 0 : (t - 0.5) * 0.3;
            var xs = new List<double>();
            var ys = new List<double>();
            var medians = new List<(double X, double Y)>();
            for (var row = 0; row < order.Count; row++)
            {
                // A purchase that this tuning's players never made leaves its place in the row
                // empty, and the row numbers stay the same for both tunings.
                if (stats[t].Unlocks.TryGetValue(order[row], out var minutes))
                {
                    xs.AddRange(minutes);
                    ys.AddRange(minutes.Select(_ => row + offset));
                    // Median expects sorted minutes, and BalanceStats has already put them in
                    // order.
                    medians.Add((BalanceStats.Median(minutes), row + offset));
                }
            }

            var players = plot.Add.ScatterPoints(xs.ToArray(), ys.ToArray(), Colour(t).WithAlpha(0.35));
            players.MarkerSize = 6;
            players.LegendText = $"{names[t]}: each player";
            var median = plot.Add.ScatterPoints(medians.Select(m => m.X).ToArray(), medians.Select(m => m.Y).ToArray(), Colour(t));
            median.MarkerShape = MarkerShape.FilledDiamond;
            median.MarkerSize = 12;
            median.LegendText = $"{names[t]}: median";
        }

        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericManual([.. Enumerable.Range(0, order.Count).Select(i => (double)i)], [.. order]);
        // The limits are given in reverse to turn the axis over, so row 0, the earliest purchase,
        // is at the top. Three rows run from 2.5 at the bottom to -0.5 at the top, half a row of
        // space at each end.
        plot.Axes.SetLimitsY(order.Count - 0.5, -0.5);
        // The axis reaches the longest total play of any player in either tuning. DefaultIfEmpty
        // covers a run without players, and the floor of 1 keeps the axis from having no width.
        plot.Axes.SetLimitsX(0, Math.Max(1, stats.Max(s => s.Run.Players.Select(p => p.SessionMinutes.Sum()).DefaultIfEmpty(0).Max())));
        plot.Title("Unlock timeline: when each area opened and each level was bought");
        plot.XLabel("minutes of play");
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    private static Plot Coins(IReadOnlyList<BalanceStats> stats, IReadOnlyList<string> names)
    {
        var plot = new Plot();
        for (var t = 0; t < stats.Count; t++)
        {
            var mean = stats[t].MeanCoinsPerMinute;
            // Each mean covers a whole minute, so it is drawn at the middle of it: minute 0 at
            // 0.5, minute 1 at 1.5.
            var line = plot.Add.Scatter(Enumerable.Range(0, mean.Count).Select(m => m + 0.5).ToArray(), mean.ToArray(), Colour(t));
            line.MarkerSize = 0;
            line.LineWidth = 2;
            line.LegendText = names[t];
        }

        plot.Title("Coins gained per minute of play (mean over the players, idle cash included)");
        plot.XLabel("minutes of play");
        plot.YLabel("coins gained in the minute");
        plot.Axes.Margins(bottom: 0);
        plot.Axes.SetLimitsX(0, Math.Max(1, stats.Max(s => s.MeanCoinsPerMinute.Count)));
        plot.ShowLegend(Alignment.UpperLeft);
        return plot;
    }

    private static Plot Waits(IReadOnlyList<BalanceStats> stats, IReadOnlyList<string> names)
    {
        // The first tuning's players name the groups for both. That holds because BalanceCommand
        // plays the same seeds in the same order on each tuning, so bar i is the same seed in
        // both.
        var players = stats[0].Run.Players;
        var plot = GroupedBars(stats.Select(s => s.Run.Players.Select(p => p.LongestUnaffordableMinutes).ToList()).ToList(), [.. players.Select(p => $"seed {p.Seed}")], names);
        plot.Title("Longest wait with nothing affordable, per player");
        plot.YLabel("minutes of play");
        plot.Axes.Margins(bottom: 0);
        return plot;
    }

    private static Plot Workers(IReadOnlyList<BalanceStats> stats, IReadOnlyList<string> names)
    {
        var workers = stats.SelectMany(s => s.WorkerIdleShares.Keys).Distinct().Order(StringComparer.Ordinal).ToList();
        // The workers are the union over the tunings, and the 0 for a label that one tuning lacks
        // keeps its list in step with the group names. Shares from 0 to 1 become percent here.
        var shares = stats.Select(s => workers.Select(w => s.WorkerIdleShares.TryGetValue(w, out var share) ? share * 100 : 0).ToList()).ToList();
        var plot = GroupedBars(shares, workers, names);
        plot.Axes.SetLimitsY(0, 100);
        plot.Title("Each worker's share of time without work (all players)");
        plot.YLabel("% of its time");
        return plot;
    }

    /// <summary>One bar per tuning side by side at each of <paramref name="groups"/>, in the tunings' colours.</summary>
    private static Plot GroupedBars(IReadOnlyList<IReadOnlyList<double>> values, IReadOnlyList<string> groups, IReadOnlyList<string> names)
    {
        var plot = new Plot();
        // A group's bars together fill 0.8 of the unit between two groups, which leaves a gap of
        // 0.2.
        var width = 0.8 / values.Count;
        for (var t = 0; t < values.Count; t++)
        {
            // Centres the bars on the group's index: one tuning gets offset 0 and width 0.8, two
            // get -0.2 and 0.2 with width 0.4.
            var offset = (t - ((values.Count - 1) / 2.0)) * width;
            var bars = values[t].Select((value, i) => new Bar { Position = i + offset, Value = value, Size = width, FillColor = Colour(t) }).ToList();
            plot.Add.Bars(bars).LegendText = names[t];
        }

        // The labels go at the whole numbers the bars are centred on, so groups must be in the
        // same order as each list of values.
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual([.. groups.Select((_, i) => (double)i)], [.. groups]);
        plot.ShowLegend(Alignment.UpperRight);
        return plot;
    }

    /// <summary>
    /// Index 1 and above share a colour, which is enough for BalanceArguments.MostTunings of 2.
    /// Raising that limit needs more colours here and a new row offset in Unlocks.
    /// </summary>
    private static Color Colour(int tuning) => tuning == 0 ? Colors.SteelBlue : Colors.OrangeRed;
}
