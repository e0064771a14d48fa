using Quarry.Desktop.Cli;
using Quarry.Engine.Storage;

namespace Quarry.Desktop.Hosting;

/// <summary>What is checked before play (the folders before the window opens), so a run that could not keep its results does not start.</summary>
public static class StartChecks
{
    /// <summary>How long the start waits for another process to let go of the preference store before it refuses.</summary>
    private const int StoreLockWaitSeconds = 5;

    /// <summary>
    /// Prepares the data folder and the screenshot's folder, takes the data folder's lock and removes what an
    /// interrupted start left there (<see cref="DataFolderLeftovers"/>); on failure gives no lock, a one-line
    /// <paramref name="problem"/> and the exit code. The preference store is checked next (<see cref="StoreProblem"/>).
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
        if (taken is null)
        {
            return null;
        }

        DataFolderLeftovers.Clean(options.DataDirectory);
        return taken;
    }

    /// <summary>
    /// True, with the line and the exit code, when the preference store in the taken data folder could not keep this
    /// run's progress: the run is refused before play rather than played and lost.
    /// </summary>
    public static bool StoreProblem(string dataDirectory, out string problem, out int exitCode)
    {
        var found = PreferenceFileCheck.Check(dataDirectory, StoreLockWaitSeconds);
        var path = Path.Combine(dataDirectory, PrefsSystem.FileName);
        (problem, exitCode) = found switch
        {
            null => (string.Empty, ExitCodes.Success),
            { Why: PreferenceFileProblem.Cause.NewerBuild } => (
                $"The preference store \"{path}\" cannot be used: {found.Reason}; it is left as it is: run that build, or give this one another --data-dir",
                ExitCodes.NewerStore),
            { Why: PreferenceFileProblem.Cause.FolderPathTooLong } => ($"The data folder \"{dataDirectory}\" cannot be used: {found.Reason}", ExitCodes.UnusableFolder),
            _ => ($"The player's progress cannot be kept in \"{path}\": {found.Reason}; nothing was played", ExitCodes.NotSaved),
        };
        return found is not null;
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
