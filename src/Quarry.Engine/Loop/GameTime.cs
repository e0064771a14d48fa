namespace Quarry.Engine.Loop;

/// <summary>Static view of the running engine's clock.</summary>
public static class GameTime
{
    private static TimeSystem Clock => EngineRuntime.Current.Time;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float Time => (float)Clock.Time;

    public static float UnscaledTime => (float)Clock.UnscaledTime;

    /// <summary>The unscaled time in full precision.</summary>
    public static double UnscaledTimeAsDouble => Clock.UnscaledTime;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>Scaled seconds between fixed steps (0.02 by default).</summary>
    public static float FixedDeltaTime
    {
        get => Clock.FixedDeltaTime;
        set => Clock.FixedDeltaTime = value;
    }

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
