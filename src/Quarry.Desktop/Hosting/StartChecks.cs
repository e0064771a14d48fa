using Quarry.Desktop.Cli;

namespace Quarry.Desktop.Hosting;

/// <summary>What is checked before the window opens, so a run that could not keep its results does not start.</summary>
public static class StartChecks
{
    /// <summary>
    /// Prepares the data folder and the screenshot's folder and takes the data folder's lock; on failure gives
    /// no lock, a one-line <paramref name="problem"/> and the exit code.
    /// </summary>
    public static DataFolderLock? TryPass(DesktopOptions options, out string problem, out int exitCode)
    {
        exitCode = ExitCodes.UnusableFolder;
        if (!UsableFolder.TryPrepare(options.DataDirectory, out var reason))
        {
            problem = $"The data folder \"{options.DataDirectory}\" cannot be used: {reason}";
            return null;
        }

        if (options.ScreenshotPath is { } shot && ScreenshotProblem(shot) is { } shotReason)
        {
            problem = $"The screenshot cannot be saved to \"{shot}\": {shotReason}";
            return null;
        }

        var taken = DataFolderLock.TryTake(options.DataDirectory, out problem, out var heldElsewhere);
        exitCode = taken is not null ? ExitCodes.Success : heldElsewhere ? ExitCodes.DataFolderInUse : ExitCodes.UnusableFolder;
        return taken;
    }

    private static string? ScreenshotProblem(string path)
    {
        if (Directory.Exists(path))
        {
            return "that is a folder";
        }

        var folder = Path.GetDirectoryName(path);
        return string.IsNullOrEmpty(folder) || UsableFolder.TryPrepare(folder, out var reason) ? null : $"its folder cannot be used: {reason}";
    }
}
