/*
 * Runs the program with `--headless` and checks its one-line summary, the files it leaves in the
 * data folder and how it copes with a slow or missing time server. `Summary` takes the line apart
 * into named numbers that the first test compares with each other and with a second run on the
 * same folder. Game time follows the frame count at 60 frames to the second, so 3600 frames are a
 * minute however fast the machine steps them.
 */
using System.Text.RegularExpressions;
using Quarry.Desktop.Tests.Support;

namespace Quarry.Desktop.Tests;

/// <summary>The real executable without a window: no display is needed, and the run keeps its results in the data folder.</summary>
public sealed partial class HeadlessExecutableTests
{
    [Fact]
    public void A_minute_of_scripted_play_without_a_window_prints_one_summary_line_and_keeps_the_events_and_the_progress()
    {
        using var folder = new TempFolder();

        var result = QuarryProcess.Run(null, "--headless", "--autoplay", "--frames", "3600", "--data-dir", folder.Path);

        Assert.True(result.ExitCode == 0, result.Error);
        // A run without a window may print nothing else, not even a second line.
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        var summary = Summary().Match(line.TrimEnd('\r'));
        Assert.True(summary.Success, $"not a summary line: {line}");
        Assert.Equal("60.0", summary.Groups["time"].Value);
        Assert.True(int.Parse(summary.Groups["level"].Value) >= 2, line);
        Assert.True(int.Parse(summary.Groups["areas"].Value) >= 1, line);
        // A mineral comes from a smashed stone and a smashed stone from a made one, so the counts
        // can only shrink along the way.
        Assert.True(int.Parse(summary.Groups["smashed"].Value) >= int.Parse(summary.Groups["crafted"].Value), line);
        Assert.True(int.Parse(summary.Groups["made"].Value) >= int.Parse(summary.Groups["smashed"].Value), line);
        // Without this, a run in which nothing happened would pass the two comparisons above as 0
        // >= 0.
        Assert.True(int.Parse(summary.Groups["smashed"].Value) >= 1, line);
        var events = File.ReadAllText(Path.Combine(folder.Path, "analytics", "events.jsonl"));
        Assert.Contains("\"ALLEvent_0100_StageClear\"", events);
        Assert.True(File.Exists(Path.Combine(folder.Path, "prefs.sqlite")));
        Assert.True(File.Exists(Path.Combine(folder.Path, "notifications.json")));

        // Uses the same folder but no `--autoplay`: level and areas can match the first run only
        // if its progress was saved and loaded again.
        var again = QuarryProcess.Run(null, "--headless", "--frames", "600", "--data-dir", folder.Path);
        Assert.True(again.ExitCode == 0, again.Error);
        Assert.Contains($"level {summary.Groups["level"].Value}, areas open {summary.Groups["areas"].Value}", again.Output);
        // Nobody plays the second run: the stones the first left in the smasher may still be smashed, but nothing is
        // crafted or collected in it.
        Assert.Contains("minerals crafted 0, boxes collected 0", again.Output);
    }

    /// <summary>Two seconds of game time are enough to reach the game scene however long the server takes, within its time-out.</summary>
    [Theory]
    [InlineData(200, "1700000000")]
    [InlineData(0, "")]
    public void A_slow_or_absent_time_server_holds_the_launch_for_one_frame_not_for_the_frames_stepped_meanwhile(int status, string body)
    {
        using var folder = new TempFolder();
        // Status 0 stands for no server at all; `using` accepts the null. Otherwise the answer
        // comes after one second, inside the three-second time-out set below.
        using var server = status == 0 ? null : new LoopbackHttpServer(status, body, TimeSpan.FromSeconds(1));
        var environment = new Dictionary<string, string>
        {
            ["QUARRY_TIME_ENDPOINT"] = server?.Endpoint ?? LoopbackHttpServer.Unreachable(),
            ["QUARRY_TIME_TIMEOUT_SECONDS"] = "3",
        };

        var result = QuarryProcess.RunWithEnvironment(environment, null, "--headless", "--frames", "120", "--data-dir", folder.Path);

        Assert.True(result.ExitCode == 0, result.Error);
        // The comma closes the number, so 100 stones wouldn't pass for 10.
        Assert.Contains("stones made 10,", result.Output);
        if (server is not null)
        {
            // Comparing the whole list also proves that the server was asked exactly once.
            Assert.Equal(["GET /prod/timeStamp HTTP/1.1"], server.Requests);
        }
    }

    [Fact]
    public void A_screenshot_needs_the_window()
    {
        using var folder = new TempFolder();

        // No display is passed, so the refusal has to come from the combination of options.
        var result = QuarryProcess.Run(null, "--headless", "--screenshot", Path.Combine(folder.Path, "shot.png"), "--data-dir", folder.Path);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--screenshot needs the window", result.Error);
    }

    /// <summary>
    /// Anchored at both ends, so any change to the wording of the summary fails the match. A
    /// fitting line starts `game time 60.0 s, coins 35, level 2`; the time has exactly one decimal.
    /// A trailing `\r` would not match, hence the trim before the call.
    /// </summary>
    [GeneratedRegex(@"^game time (?<time>\d+\.\d) s, coins (?<coins>\d+), level (?<level>\d+), areas open (?<areas>\d+), workers (?<workers>\d+); this run: stones made (?<made>\d+), smashed (?<smashed>\d+), minerals crafted (?<crafted>\d+), boxes collected (?<boxes>\d+)$")]
    private static partial Regex Summary();
}
