/*
 * Starts the built program as a separate process and judges it by its exit code and by what it
 * writes to standard output and standard error. Exit code 2 stands for arguments it can't use, 1
 * for a window that can't be opened and 0 for a finished run. Tests that need a window pass the
 * shared display's name and skip when there is none; the others pass null. A run that gets past
 * its arguments ends by itself because of `--frames`, and keeps its data in a temporary folder of
 * its own.
 */
using Quarry.Desktop.Audio;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;

namespace Quarry.Desktop.Tests;

/// <summary>The real executable as a player starts it.</summary>
[Collection("Engine")]
public sealed class ExecutableTests(VirtualDisplay display)
{
    [Fact]
    public void AnUnknownSceneListsTheKnownScenesAndExitsWithTwo()
    {
        using var folder = new TempFolder();
        var result = QuarryProcess.Run(null, "--scene", "Nowhere", "--data-dir", folder.Path);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("Unknown scene \"Nowhere\"", result.Error);
        Assert.Contains("EngineShowcase", result.Error);
    }

    [Fact]
    public void BadArgumentsExitWithTwoAndUsage()
    {
        var result = QuarryProcess.Run(null, "--window", "huge");

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("--window needs WIDTHxHEIGHT", result.Error);
        Assert.Contains("Usage:", result.Error);
    }

    [SkippableFact]
    public void FramesAndScreenshotWriteAPictureOfTheLastFrameAndQuit()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        // Nothing here creates the `data` or `pictures` folders, so the run has to make both.
        var shot = Path.Combine(folder.Path, "pictures", "last.png");

        var result = QuarryProcess.Run(display.Name, "--frames", "10", "--screenshot", shot, "--data-dir", data, "--window", "360x640");

        Assert.True(result.ExitCode == 0, result.Error);
        var picture = PngPicture.Load(shot);
        Assert.Equal((360, 640), (picture.Width, picture.Height));
        // A blank or single-colour frame would have the right size too; the number of colours
        // shows that something was drawn.
        Assert.True(picture.DistinctColors() > 100);
        Assert.True(Directory.Exists(data));
        var errorLines = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // A machine without a sound device may print its one warning. Any second line, or a
        // different one, fails the test.
        Assert.True(errorLines.Length == 0 || errorLines.SequenceEqual([$"warning: {DesktopAudio.NoDeviceWarning}"]), $"expected at most the one line about sound, got: {result.Error}");
    }

    [SkippableTheory]
    [InlineData("1", 1)]
    [InlineData("0", 0)]
    [InlineData("", 0)]
    public void TheFirstFrameIsReportedOnceOnlyWhenAskedFor(string setting, int expectedReports)
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var environment = new Dictionary<string, string> { [FirstFrameMarker.EnvironmentVariable] = setting };

        var result = QuarryProcess.RunWithEnvironment(environment, display.Name, "--frames", "3", "--data-dir", folder.Path);

        Assert.True(result.ExitCode == 0, result.Error);
        // Whole lines are compared, so the marker inside a longer line doesn't count; trimming
        // `\r` lets Windows line ends match.
        Assert.Equal(expectedReports, result.Output.Split('\n').Count(line => line.TrimEnd('\r') == FirstFrameMarker.Line));
    }

    /// <summary>The showcase writes a debug line at its launch: the terminal shows it only when asked for, in the window and without.</summary>
    [SkippableTheory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheTerminalShowsTheDebugLinesOnlyWithVerbose(bool verbose, bool headless)
    {
        // Only the two window cases depend on a display; the headless ones run everywhere.
        Skip.If(!headless && display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        // The `--window=360x640` form keeps option and value in one argument, so the conditional
        // can swap it for `--headless`.
        string[] args = ["--scene", EngineShowcase.SceneName, "--frames", "20", "--data-dir", folder.Path, headless ? "--headless" : "--window=360x640", .. verbose ? new[] { "--verbose" } : []];

        var result = QuarryProcess.Run(headless ? null : display.Name, args);

        Assert.True(result.ExitCode == 0, result.Error);
        // Checks both directions: with `--verbose` the line must be there, without it the line
        // must be missing.
        Assert.Equal(verbose, result.Output.Contains("Engine showcase: launch 1", StringComparison.Ordinal));
        Assert.DoesNotContain("Engine showcase", result.Error);
    }

    [Fact]
    public void WithoutADisplayItSaysSoInsteadOfCrashing()
    {
        using var folder = new TempFolder();
        var result = QuarryProcess.Run(null, "--frames", "1", "--data-dir", folder.Path);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("No window could be opened", result.Error);
    }
}
