/*
 * Checks that AtomicFile.Write either replaces a file completely or leaves the path as it was, and
 * that the executable's --screenshot reports the same failures properly. The first tests call the
 * writer directly on plain files, links, devices and a full disk. The last one runs the whole
 * program and inspects its exit code, error text and leftover files. Full-disk cases need a
 * mounted SmallDisk and are skipped where it cannot be mounted.
 */
using Quarry.Desktop.Tests.Support;
using Quarry.Platform.Files;

namespace Quarry.Desktop.Tests;

/// <summary>
/// A picture is written whole or not at all: a full disk or a device at the path is a failure said in one line, exit
/// 6, with no cut file left; what was at the path before stays.
/// </summary>
[Collection("Engine")]
public sealed class ScreenshotWriteTests(VirtualDisplay display)
{
    /// <summary>
    /// 64 KiB of bytes counting 0 to 255 over and over, so a cut or shifted write shows up in the
    /// comparison.
    /// </summary>
    private static readonly byte[] s_picture = [.. Enumerable.Range(0, 64 * 1024).Select(i => (byte)i)];

    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_nothing_beside_it()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "shot.png");
        File.WriteAllBytes(path, [1, 2, 3]);

        AtomicFile.Write(path, s_picture);

        Assert.Equal(s_picture, File.ReadAllBytes(path));
        // The folder listing shows that no temporary file outlives the write.
        Assert.Equal(["shot.png"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_link_is_written_where_it_points_and_stays_a_link()
    {
        using var folder = new TempFolder();
        var real = Path.Combine(folder.Path, "real.png");
        var link = Path.Combine(folder.Path, "link.png");
        File.WriteAllBytes(real, [1]);
        File.CreateSymbolicLink(link, real);

        AtomicFile.Write(link, s_picture);

        Assert.Equal(s_picture, File.ReadAllBytes(real));
        Assert.Equal(real, new FileInfo(link).LinkTarget);
    }

    /// <summary>
    /// /dev/null accepts every write without an error, so only a check of the file type can refuse
    /// it. /dev/full would fail by itself with a disk-full message, so the expected text shows that
    /// the type check came first.
    /// </summary>
    [Theory]
    [InlineData("/dev/full")]
    [InlineData("/dev/null")]
    public void A_path_linked_to_a_device_is_refused_before_anything_is_written(string device)
    {
        using var folder = new TempFolder();
        var link = Path.Combine(folder.Path, "shot.png");
        File.CreateSymbolicLink(link, device);

        var error = Assert.Throws<IOException>(() => AtomicFile.Write(link, s_picture));

        Assert.Equal("it is a character device, not a regular file", error.Message);
        // The link is still the folder's only entry, so the refusal removed nothing and left
        // nothing behind.
        Assert.Equal(["shot.png"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [SkippableFact]
    public void A_short_write_on_a_full_disk_fails_and_keeps_what_was_there()
    {
        using var disk = SmallDisk.TryMount();
        Skip.If(disk is null, "mounting a small disk needs root");
        var path = Path.Combine(disk!.Path, "shot.png");
        File.WriteAllBytes(path, [9, 9]);

        var error = Assert.Throws<IOException>(() => AtomicFile.Write(path, s_picture));

        Assert.Equal("No space left on device", error.Message);
        Assert.Equal([9, 9], File.ReadAllBytes(path));
        // The disk's filler file belongs to the setup; anything beyond these two names would be a
        // partial write left behind.
        Assert.Equal(["filler", "shot.png"], Directory.GetFiles(disk.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>The executable's --screenshot: "disk" a full disk, otherwise the device the path links to.</summary>
    [SkippableTheory]
    [InlineData("disk", "No space left on device")]
    [InlineData("/dev/full", "it is a character device, not a regular file")]
    public void A_screenshot_that_cannot_be_written_whole_exits_6_with_one_line_and_no_file(string where, string reason)
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        // Null both for the device cases and when mounting fails; the skip below separates the
        // two, so from there on a null disk means a device case. A using declaration accepts null.
        using var disk = where == "disk" ? SmallDisk.TryMount() : null;
        Skip.If(where == "disk" && disk is null, "mounting a small disk needs root");
        using var folder = new TempFolder();
        var shot = Path.Combine(disk?.Path ?? folder.Path, "shot.png");
        if (disk is null)
        {
            File.CreateSymbolicLink(shot, where);
        }

        // The data folder stays off the small disk, so the lack of space meets only the picture.
        var result = QuarryProcess.Run(display.Name, "--frames", "5", "--screenshot", shot, "--data-dir", Path.Combine(folder.Path, "data"));

        Assert.Equal(6, result.ExitCode);
        Assert.Contains($"The screenshot could not be written to \"{shot}\": {reason}", result.Error.Split('\n').Select(l => l.TrimEnd('\r')));
        // Counts lines that mention a screenshot in any letter case, so a second report in other
        // words would fail too.
        Assert.Single(result.Error.Split('\n'), l => l.Contains("screenshot", StringComparison.OrdinalIgnoreCase));
        // This is how a .NET stack trace line begins; the user must see the reason without one.
        Assert.DoesNotContain("   at ", result.Error);
        var left = Directory.GetFiles(Path.GetDirectoryName(shot)!).Select(Path.GetFileName).ToList();
        Assert.DoesNotContain(left, name => name!.Contains(".tmp", StringComparison.Ordinal));
        if (disk is null)
        {
            // The link must still point at the device, neither replaced by a file nor removed.
            Assert.Equal(where, new FileInfo(shot).LinkTarget);
        }
        else
        {
            Assert.False(File.Exists(shot), "a cut picture was left");
        }
    }
}
