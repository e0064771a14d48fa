using System.Text;
using Quarry.Game.Scenes.Main;

namespace Quarry.Desktop.Balance;

/// <summary>
/// The replays kept beside the report: of each tuning file the median player (ranked by the minute the last area
/// opened, players who never opened it after, by final coins), its sessions copied from the player's folder as
/// <c>replay-&lt;tuning&gt;-session-&lt;n&gt;.qreplay</c>, and the report's section naming them with the commands that play them.
/// </summary>
public static class MedianReplays
{
    /// <summary>The player in the middle of <paramref name="players"/> (the earlier of the two middle ones of an even count).</summary>
    public static PlayerRecord Median(IReadOnlyList<PlayerRecord> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        var last = StageLayout.Gates[^1].Name;
        var ranked = players.OrderBy(p => AreaOpenings.Opened(p, last) ?? double.PositiveInfinity).ThenByDescending(p => p.FinalCoins).ToList();
        return ranked[(ranked.Count - 1) / 2];
    }

    /// <summary>Copies each run's median player's replays from its folder (<paramref name="replaysOf"/> the run's index and the player) into <paramref name="folder"/> and appends the section to <paramref name="text"/>.</summary>
    public static void Keep(StringBuilder text, string folder, IReadOnlyList<TuningRun> runs, Func<int, PlayerRecord, string> replaysOf)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(runs);
        ArgumentNullException.ThrowIfNull(replaysOf);
        text.AppendLine("## Median player replays").AppendLine();
        text.AppendLine("Of each tuning file the median player (by the minute the last area opened, else by final coins), one replay per session. "
            + "Play a player's sessions in turn on one fresh data folder, in the window or with --headless (which prints the stage at the end).").AppendLine();
        foreach (var (run, t) in runs.Select((r, t) => (r, t)))
        {
            var median = Median(run.Players);
            var name = (runs.Count == 1 ? string.Empty : $"{(char)('A' + t)}-") + Path.GetFileNameWithoutExtension(run.Name);
            var dataDir = $"/tmp/quarry-replay-{name}";
            text.AppendLine($"{BalancePlots.Names(runs)[t]}: seed {median.Seed}, level {median.FinalLevel}, {median.AreasOpen} areas open, {median.FinalCoins} coins at the end.").AppendLine();
            text.AppendLine("```");
            for (var session = 0; session < median.SessionMinutes.Count; session++)
            {
                var file = $"replay-{name}-session-{session + 1}.qreplay";
                File.Copy(Path.Combine(replaysOf(t, median), PlayerRun.ReplayName(session)), Path.Combine(folder, file));
                text.AppendLine($"quarry --replay \"{Path.Combine(folder, file)}\" --tuning \"{run.Tuning}\" --data-dir {dataDir}");
            }

            text.AppendLine("```").AppendLine();
        }
    }
}
