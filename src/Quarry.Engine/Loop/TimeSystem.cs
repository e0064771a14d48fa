namespace Quarry.Engine.Loop;

/// <summary>
/// The one clock of the engine. Hosts advance it once per frame; everything else reads it.
/// Scaled time follows <see cref="TimeScale"/>; unscaled time follows the host's frame time.
/// </summary>
public sealed class TimeSystem
{
    /// <summary>No frame advances time by more than this, so a stall does not teleport the world.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>The default length of a fixed step in scaled seconds.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>The most fixed steps one frame runs; time beyond them is dropped, so a long frame does not snowball.</summary>
    public const int MaximumFixedStepsPerFrame = 8;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = DefaultFixedDeltaTime;
    private double _fixedBacklog;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Scaled seconds between fixed steps (at least a millisecond).</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsNaN(value) ? DefaultFixedDeltaTime : Math.Max(value, 0.001f);
    }

    /// <summary>Fixed steps run so far.</summary>
    public long FixedStepCount { get; private set; }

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
        _fixedBacklog += DeltaTime;
    }

    /// <summary>
    /// Takes the fixed steps this frame owes: one per whole <see cref="FixedDeltaTime"/> of scaled time gathered,
    /// at most <see cref="MaximumFixedStepsPerFrame"/>; what a capped frame leaves over is dropped.
    /// </summary>
    internal int TakeFixedSteps()
    {
        // The tolerance keeps a frame of exactly one step from falling a rounding error short.
        var steps = (int)Math.Floor((_fixedBacklog / _fixedDeltaTime) + 1e-6);
        if (steps > MaximumFixedStepsPerFrame)
        {
            _fixedBacklog = 0;
            return MaximumFixedStepsPerFrame;
        }

        _fixedBacklog = Math.Max(0, _fixedBacklog - (steps * (double)_fixedDeltaTime));
        return steps;
    }

    internal void BeginFixedStep() => FixedStepCount++;
}
