using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

namespace Quarry.Desktop.Scenes;

/// <summary>Counts the showcase's launches in the preference store, so each run shows (and logs) which one it is.</summary>
public static class LaunchCounter
{
    public const string Key = "ShowcaseLaunches";

    /// <summary>Adds this launch and gives its number (1 on a fresh data folder).</summary>
    public static int Count()
    {
        var launch = GamePrefs.GetInt(Key) + 1;
        GamePrefs.SetInt(Key, launch);
        Log.Debug($"Engine showcase: launch {launch}");
        return launch;
    }
}
