/*
 * Runs the executable's balance command in a child process and judges it from outside: by exit
 * code, error text and the files left on disk. Two tests play short seeded runs and read the
 * summary back, one comparing two tuning columns, the other feeding the listed replays to the
 * headless game. The third gives unusable arguments and checks that each is turned down with its
 * own exit code. Row and the two generated patterns pick figures out of the summary text, so they
 * depend on its table and sentence layout. Every test makes its own temporary folders, and no
 * state passes between tests.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quarry.Desktop.Tests.Support;

namespace Quarry.Desktop.Tests;

/// <summary>
/// <c>quarry balance</c> as a user runs it: players in processes of their own on temporary data folders, the report's
/// plots and summary written into the given folder, and the command line's faults refused before anything is played.
/// </summary>
public sealed partial class BalanceExecutableTests
{
    [Fact]
    public void Two_players_in_split_sessions_give_the_plots_and_a_summary_that_counts_the_idle_cash_and_compares_on_the_same_axes()
    {
        using var report = new TempFolder();
        using var home = new TempFolder();
        using var temp = new TempFolder();
        var tuning = Path.Combine(AppContext.BaseDirectory, "content", "LevelDesign.json");

        // Home, data and temporary folders all point into folders of this test, so the emptiness
        // checks at the end see what the run leaves there and the user's real data stays out of
        // it.
        var result = QuarryProcess.RunWithEnvironment(
            new Dictionary<string, string> { ["XDG_DATA_HOME"] = home.Path, ["HOME"] = home.Path, ["TMPDIR"] = temp.Path },
            null,
            "balance", "--minutes", "3", "--sessions", "2", "--players", "2", "--seed", "5", "--away", "60",
            "--tuning", tuning, "--tuning", tuning, "--out", report.Path);

        Assert.True(result.ExitCode == 0, result.Error);
        foreach (var plot in new[] { "unlock-timeline.png", "coins-per-minute.png", "longest-wait.png", "worker-idle.png" })
        {
            var picture = PngPicture.Load(Path.Combine(report.Path, plot));
            Assert.True(picture.Width >= 800 && picture.DistinctColors() > 20, $"{plot} holds no plot");
        }

        var summary = File.ReadAllText(Path.Combine(report.Path, "summary.md"));
        // Seeds count up from --seed, one per player: 5 with two players gives 5 to 6.
        Assert.Contains("2 scripted players (seeds 5 to 6), 3 minutes of play each in 2 sessions", summary);
        Assert.Matches(@"\| DigSiteGate opened \| [0-9.]+ \| [0-9.]+-[0-9.]+ \| 2/2 \|", summary);
        var idleCash = Row(summary, "idle cash taken per player, coins");
        // Only the number that opens the cell is parsed; a cell that starts with anything else
        // gives an empty match, and the parse throws.
        Assert.True(double.Parse(Median().Match(idleCash[0]).Value, CultureInfo.InvariantCulture) > 0, $"no idle cash counted: {idleCash[0]}");
        // The same file twice with the same seeds: the two columns agree figure by figure.
        foreach (var figure in new[] { "coins gained per minute (mean over the play)", "final coins", "idle cash taken per player, coins" })
        {
            var cells = Row(summary, figure);
            Assert.Equal(cells[0], cells[1]);
        }

        // Nothing is left in the user's data folder or in the temporary folder the players' data went to.
        Assert.Empty(Directory.EnumerateFileSystemEntries(home.Path));
        Assert.Empty(Directory.EnumerateFileSystemEntries(temp.Path));
    }

    [Fact]
    public void The_median_players_session_replays_kept_beside_the_report_play_in_turn_to_the_stage_the_report_gives_it()
    {
        using var report = new TempFolder();
        using var data = new TempFolder();
        var tuning = Path.Combine(AppContext.BaseDirectory, "content", "LevelDesign.json");

        var result = QuarryProcess.Run(null, "balance", "--minutes", "3", "--sessions", "2", "--players", "3", "--seed", "11", "--away", "30", "--tuning", tuning, "--out", report.Path);

        Assert.True(result.ExitCode == 0, result.Error);
        var summary = File.ReadAllText(Path.Combine(report.Path, "summary.md"));
        var median = MedianLine().Match(summary);
        Assert.True(median.Success, summary);
        var lines = summary.Split('\n').Where(l => l.StartsWith("quarry --replay ", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, lines.Count);
        var finals = new List<string>();
        // Numbering starts at 1 to match the replay file names, and the replays must run in this
        // order because they share one data folder.
        foreach (var (line, n) in lines.Select((l, n) => (l, n + 1)))
        {
            var file = Path.Combine(report.Path, $"replay-LevelDesign-session-{n}.qreplay");
            Assert.Contains($"--replay \"{file}\" --tuning \"{tuning}\"", line);
            var replay = QuarryProcess.Run(null, "--headless", "--replay", file, "--tuning", tuning, "--data-dir", data.Path);
            Assert.True(replay.ExitCode == 0, replay.Error);
            // The last non-empty output line is taken as the replay's final state.
            finals.Add(replay.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        }

        // The second session starts from what the first saved: its end is the player's end of play.
        Assert.Contains($"coins {median.Groups["coins"].Value}, level {median.Groups["level"].Value}, areas open {median.Groups["areas"].Value},", finals[^1]);
        // Guards against a second replay that merely ends where the first did, which would show
        // that it added no play.
        Assert.DoesNotContain(finals[0], finals[^1]);
    }

    [Fact]
    public void A_report_folder_with_files_in_it_or_an_unusable_tuning_is_refused_before_any_play()
    {
        using var folder = new TempFolder();
        var used = Path.Combine(folder.Path, "used");
        Directory.CreateDirectory(used);
        File.WriteAllText(Path.Combine(used, "notes.txt"), "keep me");
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", LevelDesign.PATH));
        // Only the InitCoins value changes, to -1, so the refusal can be pinned to that field.
        var broken = folder.Write("broken.json", System.Text.Encoding.UTF8.GetBytes(Regex.Replace(shipped, "\"InitCoins\": \\d+", "\"InitCoins\": -1")));

        var full = QuarryProcess.Run(null, "balance", "--minutes", "1", "--out", used);
        var badTuning = QuarryProcess.Run(null, "balance", "--minutes", "1", "--tuning", broken, "--out", Path.Combine(folder.Path, "new"));
        var noOut = QuarryProcess.Run(null, "balance", "--minutes", "1");

        Assert.Equal(4, full.ExitCode);
        Assert.Contains("new or empty folder", full.Error);
        Assert.Equal("keep me", File.ReadAllText(Path.Combine(used, "notes.txt")));
        Assert.Equal(3, badTuning.ExitCode);
        Assert.Contains("field InitCoins: is -1, must be 0 to 1,000,000", badTuning.Error);
        // The output folder must not exist even after a refusal, which shows the tuning is checked
        // before the folder is created.
        Assert.False(Directory.Exists(Path.Combine(folder.Path, "new")));
        Assert.Equal(2, noOut.ExitCode);
        Assert.Contains("--out needs the folder", noOut.Error);
    }

    /// <summary>The cells after the figure's name in its summary row.</summary>
    private static string[] Row(string summary, string figure)
    {
        // Single makes a missing or repeated row fail the test here.
        var line = summary.Split('\n').Single(l => l.StartsWith($"| {figure} |", StringComparison.Ordinal));
        // "| final coins | 120 | 130 |" splits into "", "final coins", "120", "130", ""; skipping
        // two and dropping empties leaves 120 and 130, one cell per tuning file.
        return [.. line.Split('|', StringSplitOptions.TrimEntries).Skip(2).Where(cell => cell.Length > 0)];
    }

    /// <summary>
    /// The seed range 11 to 13 follows from --seed 11 and --players 3 in the replay test; change
    /// them together.
    /// </summary>
    [GeneratedRegex(@"seed 1[1-3], level (?<level>\d+), (?<areas>\d+) areas open, (?<coins>\d+) coins at the end")]
    private static partial Regex MedianLine();

    [GeneratedRegex(@"^[0-9.]+")]
    private static partial Regex Median();
}
