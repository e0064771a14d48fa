namespace Quarry.Engine.App;

/// <summary>Static view of the running application: frame rate, quitting, background state and folders.</summary>
public static class Application
{
    private static EngineRuntime Runtime => EngineRuntime.Current;

    /// <summary>Frames per second the host aims for; -1 lets the host choose (60).</summary>
    public static int TargetFrameRate
    {
        get => Runtime.TargetFrameRate;
        set => Runtime.TargetFrameRate = value;
    }

    public static bool IsPaused => Runtime.IsPaused;

    public static bool IsQuitRequested => Runtime.IsQuitRequested;

    /// <summary>The per-user folder where the player's data is kept.</summary>
    public static string PersistentDataPath => Runtime.Options.DataDirectory;

    /// <summary>The folder of design-time content (tuning, UI tuning, notification database).</summary>
    public static string ContentPath => Runtime.Options.ContentDirectory;

    public static void Quit() => Runtime.RequestQuit();

    /// <inheritdoc cref="EngineRuntime.AddEndOfFrameWork"/>
    public static void AddEndOfFrameWork(Action work) => Runtime.AddEndOfFrameWork(work);

    /// <summary>Whether the caller runs on the thread that runs the frames.</summary>
    public static bool IsMainThread => Runtime.IsMainThread;
}
