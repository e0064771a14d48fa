namespace Quarry.Engine.App;

/// <summary>Static view of the running engine's screen size.</summary>
public static class GameScreen
{
    public static int Width => EngineRuntime.Current.Screen.Width;

    public static int Height => EngineRuntime.Current.Screen.Height;

    /// <summary>The window is minimised; <see cref="Width"/> and <see cref="Height"/> keep its last real size.</summary>
    public static bool IsMinimized => EngineRuntime.Current.Screen.IsMinimized;

    public static int RenderWidth => EngineRuntime.Current.Screen.RenderWidth;

    public static int RenderHeight => EngineRuntime.Current.Screen.RenderHeight;

    /// <summary>Asks for a render resolution (and full screen or not).</summary>
    public static void SetResolution(int width, int height, bool fullScreen) =>
        EngineRuntime.Current.Screen.SetResolution(width, height, fullScreen);
}
