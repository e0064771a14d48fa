namespace Quarry.Engine.Resources;

/// <summary>
/// The one rule for naming design-time content, used by resources, audio clips and sprites: a content path
/// ("Tuning/LevelDesign.json", '/' or '\' between folders) names a file inside the content folder. Absolute
/// paths and ".." are refused, so no path reaches outside the folder. A path without an extension names the
/// one file of that name with any extension ("Sprites/coin" finds "Sprites/coin.png"). Safe to use from any
/// thread.
/// </summary>
public sealed class ContentPaths(string contentDirectory)
{
    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentDirectory));

    public string Root => _root;

    /// <summary>The normalised content path and full file path, or an error message naming the path.</summary>
    public bool TryResolve(string path, out string relative, out string fullPath, out string error)
    {
        fullPath = string.Empty;
        if (!TryLocate(path, out relative, out var candidate, out error))
        {
            return false;
        }

        if (File.Exists(candidate))
        {
            fullPath = candidate;
            return true;
        }

        var matches = Path.HasExtension(candidate) ? [] : WithAnyExtension(candidate);
        if (matches.Length == 1)
        {
            fullPath = matches[0];
            relative = Path.GetRelativePath(_root, fullPath).Replace(Path.DirectorySeparatorChar, '/');
            return true;
        }

        error = matches.Length == 0
            ? $"Resource \"{relative}\" was not found in the content folder {_root}"
            : $"Resource \"{relative}\" is ambiguous: {string.Join(", ", matches.Select(m => Path.GetFileName(m)))}; add the extension";
        return false;
    }

    /// <summary>The normalised content path and full path of an existing folder inside the content folder, or an error message naming the path.</summary>
    public bool TryResolveFolder(string path, out string relative, out string fullPath, out string error)
    {
        if (TryLocate(path, out relative, out fullPath, out error) && !Directory.Exists(fullPath))
        {
            error = $"Resource folder \"{relative}\" was not found in the content folder {_root}";
        }

        return error.Length == 0;
    }

    /// <summary>Where <paramref name="path"/> points inside the content folder (whether or not something is there), or why it may not.</summary>
    private bool TryLocate(string path, out string relative, out string candidate, out string error)
    {
        relative = candidate = string.Empty;
        error = Check(path, out var segments) ?? string.Empty;
        if (error.Length > 0)
        {
            return false;
        }

        relative = string.Join('/', segments);
        candidate = Path.GetFullPath(Path.Combine(_root, relative));
        if (!candidate.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            error = $"Resource path \"{path}\" leaves the content folder {_root}";
            return false;
        }

        return true;
    }

    private static string? Check(string path, out string[] segments)
    {
        segments = [];
        if (string.IsNullOrWhiteSpace(path))
        {
            return "Resource path is empty";
        }

        var normalized = path.Replace('\\', '/');
        if (Path.IsPathRooted(path) || normalized.StartsWith('/') || (normalized.Length > 1 && normalized[1] == ':'))
        {
            return $"Resource path \"{path}\" is absolute; resource paths are relative to the content folder";
        }

        segments = [.. normalized.Split('/', StringSplitOptions.RemoveEmptyEntries).Where(s => s != ".")];
        if (segments.Contains(".."))
        {
            return $"Resource path \"{path}\" leaves the content folder (\"..\" is not allowed)";
        }

        return segments.Length == 0 ? $"Resource path \"{path}\" names no file" : null;
    }

    private static string[] WithAnyExtension(string candidate)
    {
        var folder = Path.GetDirectoryName(candidate)!;
        var name = Path.GetFileName(candidate);
        return Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, name + ".*").Where(f => Path.GetFileNameWithoutExtension(f) == name).Order(StringComparer.Ordinal)]
            : [];
    }
}
