namespace Quarry.Engine.Loop;

/// <summary>Static view of the running engine's clock.</summary>
public static class GameTime
{
    public static float DeltaTime => EngineRuntime.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => EngineRuntime.Current.Clock.UnscaledDeltaTime;

    public static float Time => (float)EngineRuntime.Current.Clock.Time;

    public static float UnscaledTime => (float)EngineRuntime.Current.Clock.UnscaledTime;

    public static int FrameCount => EngineRuntime.Current.Clock.FrameCount;

    /// <summary>Scaled seconds between fixed steps (0.02 by default).</summary>
    public static float FixedDeltaTime
    {
        get => EngineRuntime.Current.Clock.FixedDeltaTime;
        set => EngineRuntime.Current.Clock.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => EngineRuntime.Current.Clock.TimeScale;
        set => EngineRuntime.Current.Clock.TimeScale = value;
    }
}
