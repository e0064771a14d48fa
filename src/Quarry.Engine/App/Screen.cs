namespace Quarry.Engine.App;

/// <summary>Static view of the running engine's screen size.</summary>
public static class Screen
{
    public static int Width => EngineRuntime.Current.Screen.Width;

    public static int Height => EngineRuntime.Current.Screen.Height;
}
