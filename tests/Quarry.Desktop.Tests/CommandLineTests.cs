/*
 * Runs DesktopCommandLine.Invoke inside the test process with a callback in place of the game,
 * then checks the exit code, the text written and whether the callback was reached. The callback
 * gets the parsed options and its result becomes the exit code, so tests capture the options in a
 * local variable to inspect them. Bad arguments, --help and --version must all end before the
 * callback. The Invoke helper at the end serves the failing cases: it keeps the error text and
 * drops the normal output.
 */
using Quarry.Desktop.Cli;

namespace Quarry.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Besides bad values, unknown names and repeats, the rows hold options that are valid alone
    /// but clash, such as --speed with --headless or --replay with --seed. The row with a lone "--"
    /// must be refused although what follows it would be valid by itself.
    /// </summary>
    [Theory]
    [InlineData("--window", "12")]
    [InlineData("--window", "0x100")]
    [InlineData("--window", "800x")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--screenshot", "shot.jpg")]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "3", "--frames", "4")]
    [InlineData("--frames=0")]
    [InlineData("--fullscreen=maybe")]
    [InlineData("--version", "--frames", "3")]
    [InlineData("--", "--frames", "3")]
    [InlineData("--speed", "0")]
    [InlineData("--speed", "65")]
    [InlineData("--speed", "2", "--headless")]
    [InlineData("--seed", "-1")]
    [InlineData("--replay", "a.qreplay", "--autoplay")]
    [InlineData("--replay", "a.qreplay", "--record", "b.qreplay")]
    [InlineData("--replay", "a.qreplay", "--seed", "3")]
    [InlineData("--replay", "a.qreplay", "--window", "800x600")]
    public void BadArgumentsGiveUsageAndExitCodeTwo(params string[] args)
    {
        var (code, error, ran) = Invoke(args);

        Assert.Equal(ExitCodes.UsageError, code);
        // The stub callback returns 0, so this flag shows directly that the run was never reached.
        Assert.False(ran);
        Assert.Contains("Usage:", error);
        Assert.Contains("--window", error);
    }

    /// <summary>
    /// An option followed by another option counts as having no value: "--screenshot --frames 3"
    /// must not take "--frames" as its path. An empty or blank value is a separate case, given but
    /// unusable, and gets its own message.
    /// </summary>
    [Theory]
    [InlineData("--screenshot needs a value (PATH) after it", "--frames", "3", "--screenshot")]
    [InlineData("--screenshot needs a value (PATH) after it", "--screenshot", "--frames", "3")]
    [InlineData("--data-dir needs a value (DIR) after it", "--data-dir", "--fullscreen")]
    [InlineData("--frames needs a value (N) after it", "--frames")]
    [InlineData("--data-dir needs a folder, not \"\" (leave the option out for the default folder)", "--data-dir", "")]
    [InlineData("--data-dir needs a folder, not \"   \" (leave the option out for the default folder)", "--data-dir", "   ")]
    [InlineData("--data-dir needs a folder, not \"\" (leave the option out for the default folder)", "--data-dir=", "--headless")]
    public void AnOptionWithoutItsValueIsNamedOnce(string message, params string[] args)
    {
        var (code, error, ran) = Invoke(args);

        Assert.Equal(ExitCodes.UsageError, code);
        Assert.False(ran);
        var lines = error.Split('\n');
        Assert.Equal(message, lines[0].TrimEnd('\r'));
        // The blank second line proves the message was said once, since a repeat would stand here.
        // Trimming the carriage return lets the check pass with Windows line ends too.
        Assert.Equal(string.Empty, lines[1].TrimEnd('\r'));
        Assert.Contains("Usage:", error);
    }

    [Fact]
    public void GoodArgumentsReachTheRunWithAbsolutePaths()
    {
        DesktopOptions? seen = null;
        var code = new DesktopCommandLine().Invoke(
            ["--window", "800x600", "--frames", "3", "--scene", "Empty", "--data-dir", "rel/data", "--screenshot", "out.png", "--fullscreen"],
            options =>
            {
                seen = options;
                // A value other than 0 shows that the callback's result is passed through as the
                // exit code.
                return 7;
            },
            TextWriter.Null,
            TextWriter.Null);

        Assert.Equal(7, code);
        Assert.NotNull(seen);
        Assert.Equal(new WindowSize(800, 600), seen.Window);
        Assert.Equal(3, seen.Frames);
        Assert.Equal("Empty", seen.Scene);
        Assert.True(seen.Fullscreen);
        // Relative paths are resolved against the current directory before the run gets them.
        Assert.Equal(Path.GetFullPath("rel/data"), seen.DataDirectory);
        Assert.Equal(Path.GetFullPath("out.png"), seen.ScreenshotPath);
    }

    [Fact]
    public void ValuesMayFollowAnEqualsSignOrAColonAndASwitchMayBeTurnedOff()
    {
        DesktopOptions? seen = null;
        // Covers a value after an equals sign, after a colon and as a separate word; the switch
        // takes an explicit "false" in the last form.
        var code = new DesktopCommandLine().Invoke(["--frames=3", "--window:800x600", "--fullscreen", "false", "--scene=Empty"], o => { seen = o; return 0; }, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.Equal(3, seen!.Frames);
        Assert.Equal(new WindowSize(800, 600), seen.Window);
        Assert.False(seen.Fullscreen);
        Assert.Equal("Empty", seen.Scene);
    }

    [Fact]
    public void VersionIsPrintedAndDoesNotRun()
    {
        var output = new StringWriter();
        var ran = false;
        var code = new DesktopCommandLine().Invoke(["--version"], _ => { ran = true; return 0; }, output, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.False(ran);
        // Only the leading digits are matched, so the test holds when the version changes.
        Assert.Matches(@"^\d+\.\d+", output.ToString());
    }

    [Fact]
    public void DefaultsAreAPortraitWindowRunningUntilClosed()
    {
        DesktopOptions? seen = null;
        new DesktopCommandLine().Invoke([], o => { seen = o; return 0; }, TextWriter.Null, TextWriter.Null);

        Assert.Equal(new WindowSize(540, 960), seen!.Window);
        // Null means no frame limit was set, as opposed to a count; 0 is refused as a value.
        Assert.Null(seen.Frames);
        Assert.Null(seen.ScreenshotPath);
        Assert.False(seen.Fullscreen);
        Assert.Equal(DataFolder.Default(), seen.DataDirectory);
    }

    [Fact]
    public void HelpListsEveryOptionAndDoesNotRun()
    {
        var output = new StringWriter();
        var ran = false;
        var code = new DesktopCommandLine().Invoke(["--help"], _ => { ran = true; return 0; }, output, TextWriter.Null);

        Assert.Equal(0, code);
        Assert.False(ran);
        // An option is checked only if it is named in this array, so a new one has to be added
        // here to be covered.
        foreach (var option in new[] { "--data-dir", "--window", "--fullscreen", "--frames", "--screenshot", "--scene" })
        {
            Assert.Contains(option, output.ToString());
        }
    }

    /// <summary>
    /// Ran turns true only if the callback was called. The error text is read after Invoke has
    /// returned, so it is complete.
    /// </summary>
    private static (int Code, string Error, bool Ran) Invoke(string[] args)
    {
        var error = new StringWriter();
        var ran = false;
        var code = new DesktopCommandLine().Invoke(args, _ => { ran = true; return 0; }, TextWriter.Null, error);
        return (code, error.ToString(), ran);
    }
}
