namespace Quarry.Desktop.Cli;

/// <summary>The per-user data folder: $XDG_DATA_HOME/quarry, else ~/.local/share/quarry.</summary>
public static class DataFolder
{
    public const string AppFolderName = "quarry";

    public static string Default() =>
        Resolve(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>A relative or empty XDG_DATA_HOME is ignored, as the XDG base directory rules ask.</summary>
    public static string Resolve(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, AppFolderName)
            : Path.Combine(home, ".local", "share", AppFolderName);
}
