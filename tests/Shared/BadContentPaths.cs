namespace Quarry.Tests.Shared;

/// <summary>
/// Content paths every loader must refuse, each with the words its error gives. "{outside}" stands for an
/// absolute path to a real file outside the content folder.
/// </summary>
internal static class BadContentPaths
{
    public const string Outside = "{outside}";

    public static (string Path, string Reason)[] All { get; } =
    [
        ("../secret.txt", "leaves the content folder"),
        ("..\\secret.txt", "leaves the content folder"),
        ("Texts/../../secret.txt", "leaves the content folder"),
        ("Texts/../Texts/welcome.txt", "leaves the content folder"),
        (Outside, "is absolute"),
        ("/etc/hostname", "is absolute"),
        ("C:\\secret.txt", "is absolute"),
        ("\\\\server\\share\\secret.txt", "is absolute"),
        (".", "names no file"),
        ("", "Resource path is empty"),
        ("   ", "Resource path is empty"),
    ];

    /// <summary>The cases that pass <paramref name="where"/> (every case by default), as theory data.</summary>
    public static TheoryData<string, string> Cases(Func<string, bool>? where = null)
    {
        var cases = new TheoryData<string, string>();
        foreach (var (path, reason) in All)
        {
            if (where?.Invoke(path) ?? true)
            {
                cases.Add(path, reason);
            }
        }

        return cases;
    }

    /// <summary>The path as the test passes it: <see cref="Outside"/> replaced by <paramref name="outsideFile"/>.</summary>
    public static string Expand(string path, string outsideFile) => path.Replace(Outside, outsideFile, StringComparison.Ordinal);

    /// <summary>What the error line must contain to name the path (a blank path is named as empty).</summary>
    public static string Naming(string path) => string.IsNullOrWhiteSpace(path) ? "empty" : path;
}
