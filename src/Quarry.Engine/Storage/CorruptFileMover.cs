using System.Globalization;

namespace Quarry.Engine.Storage;

/// <summary>
/// Moves a damaged store file out of the way under a dated name, together with the SQLite journal files
/// beside it (a stale journal must not be replayed into the fresh store). Never moves over an existing file.
/// </summary>
internal static class CorruptFileMover
{
    private static readonly string[] s_sidecars = ["-journal", "-wal", "-shm"];

    /// <summary>Moves <paramref name="path"/> to <c>path.corrupt-yyyyMMdd-HHmmss</c> (with -2, -3 ... when taken); returns the new path.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stem = $"{path}.corrupt-{utcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        var target = stem;
        for (var n = 2; IsTaken(target); n++)
        {
            target = $"{stem}-{n}";
        }

        File.Move(path, target);
        foreach (var suffix in s_sidecars)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        return target;
    }

    private static bool IsTaken(string target) => File.Exists(target) || s_sidecars.Any(suffix => File.Exists(target + suffix));
}
