namespace Quarry.Desktop.Hosting;

/// <summary>Makes a folder the executable will write into, before the window opens, and says plainly why it cannot.</summary>
public static class UsableFolder
{
    /// <summary>The start of the name of the empty file written and removed to see that the folder takes files.</summary>
    public const string ProbePrefix = ".quarry-write-check-";

    /// <summary>Creates <paramref name="folder"/> when missing and checks a file can be written in it; false with the reason.</summary>
    public static bool TryPrepare(string folder, out string reason)
    {
        if (FileInTheWay(folder) is { } file)
        {
            reason = $"\"{file}\" is a file, not a folder";
            return false;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reason = $"it cannot be created ({ex.Message})";
            return false;
        }

        try
        {
            var probe = Path.Combine(folder, $"{ProbePrefix}{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reason = $"nothing can be written in it ({ex.Message})";
            return false;
        }

        reason = string.Empty;
        return true;
    }

    /// <summary>The nearest existing entry on the way to <paramref name="folder"/> (itself included) when it is a file; none when it is a folder.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (var entry = folder; !string.IsNullOrEmpty(entry); entry = Path.GetDirectoryName(entry))
        {
            if (File.Exists(entry))
            {
                return entry;
            }

            if (Directory.Exists(entry))
            {
                return null;
            }
        }

        return null;
    }
}
