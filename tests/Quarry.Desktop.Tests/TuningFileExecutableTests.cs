/*
 * Plays the real executable with altered copies of the shipped tuning file. Each test takes the
 * text from Shipped, changes one field by text replacement, writes it to a temporary folder and
 * passes it with --tuning. One change must show up in the run's output, the other must stop the
 * start with exit code 3.
 */
using Quarry.Desktop.Tests.Support;

namespace Quarry.Desktop.Tests;

/// <summary>The real executable, headless, playing with a tuning file of its own (<c>--tuning FILE</c>), checked as the shipped one is.</summary>
[Collection("Engine")]
public sealed class TuningFileExecutableTests
{
    [Fact]
    public void The_game_plays_with_the_given_tuning_file()
    {
        using var folder = new TempFolder();
        var tuning = Path.Combine(folder.Path, "mine.json");
        // 777 differs from the shipped 20, so seeing it in the output proves that the given file
        // was used.
        File.WriteAllText(tuning, Shipped().Replace("\"InitCoins\": 20,", "\"InitCoins\": 777,", StringComparison.Ordinal));
        var data = Path.Combine(folder.Path, "data");

        var result = QuarryProcess.Run(null, "--headless", "--frames", "120", "--data-dir", data, "--tuning", tuning);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Contains("coins 777,", result.Output);
    }

    [Fact]
    public void A_given_tuning_file_that_fails_the_checks_stops_the_start_with_its_line()
    {
        using var folder = new TempFolder();
        var tuning = Path.Combine(folder.Path, "mine.json");
        File.WriteAllText(tuning, Shipped().Replace("\"InitIntTiming\": 300,", "\"InitIntTiming\": 5,", StringComparison.Ordinal));

        var result = QuarryProcess.Run(null, "--headless", "--frames", "60", "--data-dir", Path.Combine(folder.Path, "data"), "--tuning", tuning);

        Assert.Equal(3, result.ExitCode);
        // The split is on the newline alone, so a carriage return may be left at the end.
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('\r');
        Assert.StartsWith($"The game's tuning is not usable: {tuning}: field InitIntTiming", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// Replace returns the text unchanged when it finds nothing, so both fields are checked here:
    /// if a shipped value or its spacing changes, the tests fail at this point and not with a
    /// puzzling result later. Update the replacements along with these lines.
    /// </summary>
    private static string Shipped()
    {
        var text = File.ReadAllText(Path.Combine(Quarry.Engine.Hosting.ContentLocator.Find(), LevelDesign.PATH));
        Assert.Contains("\"InitCoins\": 20,", text);
        Assert.Contains("\"InitIntTiming\": 300,", text);
        return text;
    }
}
