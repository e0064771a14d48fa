using System.Diagnostics;

namespace Quarry.Tests.Shared;

/// <summary>Puts something other than a regular file where a file is expected: a folder, a FIFO, or a link to a device.</summary>
public static class SpecialFiles
{
    /// <summary>The kinds <see cref="Make"/> knows, for tables of cases.</summary>
    public static TheoryData<string> Kinds => new() { "folder", "fifo", "/dev/zero", "/dev/full" };

    /// <summary>Makes <paramref name="kind"/> at <paramref name="path"/>: "folder", "fifo", or the device path to link to.</summary>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "fifo":
                using (var mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                    if (mkfifo.ExitCode != 0)
                    {
                        throw new InvalidOperationException($"mkfifo {path} failed");
                    }
                }

                break;
            default:
                File.CreateSymbolicLink(path, kind);
                break;
        }
    }

    /// <summary>How the loaders describe <paramref name="kind"/>.</summary>
    public static string Described(string kind) => kind switch
    {
        "folder" => "it is a folder, not a regular file",
        "fifo" => "it is a FIFO (named pipe), not a regular file",
        _ => "it is a character device, not a regular file",
    };
}
