using System.Text;
using Quarry.Engine;
using Quarry.Engine.Logging;

namespace Brindle.BRUL.Utils;

/// <summary>
/// Small text files in one of the app's folders. A file name stays inside its folder (no "..", no absolute
/// path); a saved file is written beside the old one and moved over it, so a crash leaves either the old
/// text or the new one.
/// </summary>
public static class SimpleFileAdapter
{
    public enum ParentPathType
    {
        /// <summary>The app's own data: the player's data folder (never the program's content folder, which a save must not touch).</summary>
        DataPath = 0,

        /// <summary>A cache the app may lose: "cache" in the player's data folder.</summary>
        TemporaryCachePath = 1,

        /// <summary>Packaged streaming data: "StreamingAssets" in the content folder.</summary>
        StreamingAssetsPath = 2,

        /// <summary>The player's data folder (also for any other value).</summary>
        PersistentDataPath = 3,
    }

    /// <summary>Writes <paramref name="data"/> as UTF-8 with a byte-order mark to the file, replacing it; nothing for an empty or outside name.</summary>
    public static void SaveToDeviceAsFile(string fileName, string data, ParentPathType type)
    {
        if (string.IsNullOrEmpty(fileName) || Resolve(fileName, type) is not { } target)
        {
            return;
        }

        var temporary = $"{target}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.Preamble);
                stream.Write(Encoding.UTF8.GetBytes(data ?? string.Empty));
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SimpleFileAdapter: {target} could not be saved ({ex.Message}); the old file is kept");
            if (File.Exists(temporary))
            {
                File.Delete(temporary);
            }
        }
    }

    /// <summary>The file's text; none for an empty or outside name, a missing file or one that cannot be read.</summary>
    public static string? LoadFromDeviceAsFile(string fileName, ParentPathType type)
    {
        if (string.IsNullOrEmpty(fileName) || Resolve(fileName, type) is not { } path || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SimpleFileAdapter: {path} could not be read ({ex.Message})");
            return null;
        }
    }

    /// <summary>"key = value" lines (split at line feeds and carriage returns) as a dictionary; a later key wins, text after a second "=" is dropped.</summary>
    public static Dictionary<string, string> ConvertKeyValueFromText(string text)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var piece in (text ?? string.Empty).Split('\n', '\r'))
        {
            var parts = piece.Split('=');
            if (parts.Length >= 2)
            {
                pairs[parts[0].Trim()] = parts[1].Trim();
            }
        }

        return pairs;
    }

    /// <summary>The full path of <paramref name="fileName"/> in its folder; none, after an error line, when the name would leave the folder.</summary>
    private static string? Resolve(string fileName, ParentPathType type)
    {
        var parent = Path.TrimEndingDirectorySeparator(Path.GetFullPath(ParentPath(type)));
        var segments = fileName.Split('/', '\\');
        var full = Path.GetFullPath(Path.Combine(parent, fileName));
        if (Path.IsPathRooted(fileName) || segments[0].Length == 0 || fileName.Contains(':', StringComparison.Ordinal) || segments.Contains("..")
            || !full.StartsWith(parent + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            Log.Error($"SimpleFileAdapter: the file name \"{fileName}\" leaves its folder {parent}; file names are relative (no drive, no leading separator) and may not hold \"..\"");
            return null;
        }

        return full;
    }

    private static string ParentPath(ParentPathType type)
    {
        var options = EngineRuntime.Current.Options;
        return type switch
        {
            ParentPathType.DataPath => options.DataDirectory,
            ParentPathType.TemporaryCachePath => Path.Combine(options.DataDirectory, "cache"),
            ParentPathType.StreamingAssetsPath => Path.Combine(options.ContentDirectory, "StreamingAssets"),
            _ => options.DataDirectory,
        };
    }
}
