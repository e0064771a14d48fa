namespace Quarry.Desktop.Tests.Support;

/// <summary>
/// A copy of the executable in a folder of its own, with its own content folder to spoil: the executable and its
/// content are copied, the libraries beside it are linked.
/// </summary>
public static class QuarryCopy
{
    /// <summary>Fills <paramref name="folder"/> and returns the copy's content folder.</summary>
    public static string Make(string folder)
    {
        var source = AppContext.BaseDirectory;
        foreach (var entry in Directory.EnumerateFileSystemEntries(source))
        {
            var name = Path.GetFileName(entry);
            var target = Path.Combine(folder, name);
            if (name.StartsWith("quarry.", StringComparison.Ordinal))
            {
                File.Copy(entry, target);
            }
            else if (name != "content")
            {
                File.CreateSymbolicLink(target, entry);
            }
        }

        var content = Path.Combine(folder, "content");
        foreach (var file in Directory.EnumerateFiles(Path.Combine(source, "content"), "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(content, Path.GetRelativePath(Path.Combine(source, "content"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return content;
    }
}
