namespace Quarry.Engine.App;

/// <summary>Static view of the running engine's screen size.</summary>
public static class GameScreen
{
    private static ScreenSystem Screen => EngineRuntime.Current.Screen;

    public static int Width => Screen.Width;

    public static int Height => Screen.Height;

    /// <summary>The window is minimised; <see cref="Width"/> and <see cref="Height"/> keep its last real size.</summary>
    public static bool IsMinimized => Screen.IsMinimized;

    public static int RenderWidth => Screen.RenderWidth;

    public static int RenderHeight => Screen.RenderHeight;

    /// <summary>Asks for a render resolution (and full screen or not).</summary>
    public static void SetResolution(int width, int height, bool fullScreen) =>
        Screen.SetResolution(width, height, fullScreen);
}
