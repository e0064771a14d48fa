using System.Text;
using Quarry.Game.Scenes.Main;

namespace Quarry.Desktop.Balance;

/// <summary>
/// The report's table of when each area of the stage opened under each tuning file: the median and the range of the
/// minute of play over the players who opened it, how many did, and with two files how much later the second file's
/// median is, so a designer sees at which area the two files part.
/// </summary>
public static class AreaOpenings
{
    /// <summary>The minute of play at which <paramref name="player"/> opened <paramref name="gate"/>; none when the player never did.</summary>
    public static double? Opened(PlayerRecord player, string gate)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.Unlocks.FirstOrDefault(u => u.Area == gate && u.Level == 0)?.Minute;
    }

    /// <summary>Appends the table, its title and its lead to <paramref name="text"/>.</summary>
    public static void Write(StringBuilder text, IReadOnlyList<TuningRun> runs, IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(names);
        var compared = runs.Count == 2;
        text.AppendLine("## Area opening times").AppendLine();
        text.AppendLine("When each area opened, in minutes of play: the median and the range over the players who opened it, and how many did"
            + (compared ? $"; the last column is {names[1]}'s median less {names[0]}'s." : ".")).AppendLine();
        var header = string.Join(" | ", names.Select(n => $"{n} median | {n} range | {n} players"));
        text.AppendLine($"| area | {header}{(compared ? " | later by" : string.Empty)} |");
        text.AppendLine($"|---|{string.Concat(Enumerable.Repeat("---:|---:|---:|", names.Count))}{(compared ? "---:|" : string.Empty)}");
        foreach (var gate in StageLayout.Gates.Select(g => g.Name))
        {
            var minutes = runs.Select(r => r.Players.Select(p => Opened(p, gate)).OfType<double>().Order().ToList()).ToList();
            var cells = minutes.Select((m, i) => m.Count == 0
                ? $"- | - | 0/{runs[i].Players.Count}"
                : $"{BalanceSummary.N(BalanceStats.Median(m))} | {BalanceSummary.N(m[0])}-{BalanceSummary.N(m[^1])} | {m.Count}/{runs[i].Players.Count}");
            var later = compared && minutes.All(m => m.Count > 0)
                ? $" | {Signed(BalanceStats.Median(minutes[1]) - BalanceStats.Median(minutes[0]))}"
                : compared ? " | -" : string.Empty;
            text.AppendLine($"| {gate} | {string.Join(" | ", cells)}{later} |");
        }

        text.AppendLine();
    }

    private static string Signed(double minutes) => (minutes > 0 ? "+" : string.Empty) + BalanceSummary.N(minutes);
}
