using System.Diagnostics;

namespace Quarry.Tests.Shared;

/// <summary>
/// A tiny file system (tmpfs) filled to its last few KiB, so a write of more than that fails part way, as on a full
/// disk. Mounting needs root; <see cref="TryMount"/> gives none elsewhere, and a test then skips.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path)
    {
        Path = path;
    }

    public string Path { get; }

    public static SmallDisk? TryMount()
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            return null;
        }

        var path = Directory.CreateTempSubdirectory("quarry-full-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", "size=128k", "tmpfs", path) != 0)
        {
            Directory.Delete(path);
            return null;
        }

        var disk = new SmallDisk(path);
        try
        {
            using var filler = new FileStream(System.IO.Path.Combine(path, "filler"), FileMode.Create);
            filler.Write(new byte[120 * 1024]);
        }
        catch (IOException)
        {
            // Full already: all the better.
        }

        return disk;
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static int Run(string file, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
