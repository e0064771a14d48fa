namespace Quarry.Engine.App;

/// <summary>Static view of the running engine's screen size.</summary>
public static class GameScreen
{
    private static ScreenSystem Screen => EngineRuntime.Current.Screen;

    public static int Width => Screen.Width;

    public static int Height => Screen.Height;

    public static int RenderWidth => Screen.RenderWidth;

    public static int RenderHeight => Screen.RenderHeight;

    /// <summary>Asks for a render resolution (and full screen or not).</summary>
    public static void SetResolution(int width, int height, bool fullScreen) =>
        Screen.SetResolution(width, height, fullScreen);
}
