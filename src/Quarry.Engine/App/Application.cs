namespace Quarry.Engine.App;

/// <summary>Static view of the running application: frame rate, quitting, background state and folders.</summary>
public static class Application
{
    /// <summary>Frames per second the host aims for; -1 lets the host choose (60).</summary>
    public static int TargetFrameRate
    {
        get => EngineRuntime.Current.TargetFrameRate;
        set => EngineRuntime.Current.TargetFrameRate = value;
    }

    public static bool IsPaused => EngineRuntime.Current.IsPaused;

    public static bool IsQuitRequested => EngineRuntime.Current.IsQuitRequested;

    /// <summary>The per-user folder where the player's data is kept.</summary>
    public static string PersistentDataPath => EngineRuntime.Current.Options.DataDirectory;

    /// <summary>The folder of design-time content (tuning, UI tuning, notification database).</summary>
    public static string ContentPath => EngineRuntime.Current.Options.ContentDirectory;

    public static void Quit() => EngineRuntime.Current.RequestQuit();
}
