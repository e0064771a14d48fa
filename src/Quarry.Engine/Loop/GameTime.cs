namespace Quarry.Engine.Loop;

/// <summary>Static view of the running engine's clock.</summary>
public static class GameTime
{
    public static float DeltaTime => EngineRuntime.Current.Time.DeltaTime;

    public static float UnscaledDeltaTime => EngineRuntime.Current.Time.UnscaledDeltaTime;

    public static float Time => (float)EngineRuntime.Current.Time.Time;

    public static float UnscaledTime => (float)EngineRuntime.Current.Time.UnscaledTime;

    public static int FrameCount => EngineRuntime.Current.Time.FrameCount;

    /// <summary>Scaled seconds between fixed steps (0.02 by default).</summary>
    public static float FixedDeltaTime
    {
        get => EngineRuntime.Current.Time.FixedDeltaTime;
        set => EngineRuntime.Current.Time.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => EngineRuntime.Current.Time.TimeScale;
        set => EngineRuntime.Current.Time.TimeScale = value;
    }
}
