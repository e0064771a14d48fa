/*
 * Starts the real executable as a child process after replacing or altering a file it reads or
 * writes, then checks its exit code, output and running time. Time matters because opening a FIFO
 * with nobody at the other end blocks and /dev/zero never ends, so a careless read would hang
 * instead of failing. SpecialContent crosses two content files with three kinds of replacement,
 * giving six cases. Content is altered in a copy of the game under a temporary folder, and the
 * player's data goes to a separate one.
 */
using System.Diagnostics;
using Quarry.Desktop.Tests.Support;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Tests;

/// <summary>
/// The real executable, headless, with its content and data files replaced by things that are not regular files, or
/// written with a byte-order mark: refused at once in one line (exit 3) or read as they are, and never waited on.
/// </summary>
public sealed class ContentFileExecutableTests
{
    public static TheoryData<string, string> SpecialContent
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var file in new[] { LevelDesign.PATH, BuildSettingsReader.FileName })
            {
                foreach (var kind in new[] { "folder", "fifo", "/dev/zero" })
                {
                    cases.Add(file, kind);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(SpecialContent))]
    public void A_content_file_that_is_not_a_regular_file_is_refused_at_once_with_one_line_saying_what_it_is(string file, string kind)
    {
        using var app = new TempFolder();
        var content = QuarryCopy.Make(app.Path);
        var path = Path.Combine(content, file);
        // The copy holds a regular file at this path, which has to go before something else can be
        // made there.
        File.Delete(path);
        SpecialFiles.Make(kind, path);
        using var data = new TempFolder();
        // Started after the copying, so only the child's run is timed.
        var clock = Stopwatch.StartNew();

        var result = QuarryProcess.RunCopy(app.Path, null, "--headless", "--frames", "60", "--data-dir", data.Path);

        Assert.Equal(3, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('\r');
        // A tuning fault is introduced by a sentence of its own, while a fault in the settings
        // file starts straight with the path.
        var prefix = file == LevelDesign.PATH ? "The game's tuning is not usable: " : string.Empty;
        Assert.Equal($"{prefix}{path}: cannot be read: {SpecialFiles.Described(kind)}", line);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 10);
    }

    [Fact]
    public void Both_content_files_may_start_with_a_byte_order_mark()
    {
        using var app = new TempFolder();
        var content = QuarryCopy.Make(app.Path);
        foreach (var file in new[] { LevelDesign.PATH, BuildSettingsReader.FileName })
        {
            var path = Path.Combine(content, file);
            // The three bytes are the UTF-8 byte-order mark. Working on bytes leaves the rest of
            // the file exactly as it was.
            File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(path)]);
        }

        using var data = new TempFolder();

        var result = QuarryProcess.RunCopy(app.Path, null, "--headless", "--frames", "60", "--data-dir", data.Path);

        // Written as a condition so that a failure shows the child's own error text.
        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Empty(result.Error);
        Assert.Contains("stones made 10,", result.Output);
    }

    [Fact]
    public void A_fifo_as_the_events_file_is_said_once_and_holds_nothing_up()
    {
        using var data = new TempFolder();
        var events = Path.Combine(data.Path, "analytics", "events.jsonl");
        Directory.CreateDirectory(Path.GetDirectoryName(events)!);
        SpecialFiles.Make("fifo", events);
        var clock = Stopwatch.StartNew();

        var result = QuarryProcess.Run(null, "--headless", "--autoplay", "--frames", "600", "--data-dir", data.Path);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 8);
        // Many frames of autoplay give the file more than one chance to fail, yet just one line
        // may be printed.
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('\r');
        Assert.Equal($"error: Analytics events cannot be written to {events} (it is a FIFO (named pipe), not a regular file); the game goes on and later events try the file again", line);
    }
}
