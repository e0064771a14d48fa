namespace Quarry.Engine.Loop;

/// <summary>
/// The one clock of the engine. Hosts advance it once per frame; everything else reads it.
/// Scaled time follows <see cref="TimeScale"/>; unscaled time follows the host's frame time.
/// </summary>
public sealed class TimeSystem
{
    /// <summary>No frame advances time by more than this, so a stall does not teleport the world.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the runtime started.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Number of frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    internal void Advance(float unscaledDelta)
    {
        var dt = float.IsNaN(unscaledDelta) || unscaledDelta < 0 ? 0 : Math.Min(unscaledDelta, MaximumDeltaTime);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * _timeScale;
        UnscaledTime += dt;
        Time += DeltaTime;
        FrameCount++;
    }
}
