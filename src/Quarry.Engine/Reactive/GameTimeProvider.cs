using Quarry.Engine.Loop;

namespace Quarry.Engine.Reactive;

/// <summary>
/// A <see cref="TimeProvider"/> on the engine's scaled game clock, so R3 timers follow game time and the
/// headless host runs them at any speed. Timers fire on the main thread in the update phase.
/// </summary>
public sealed class GameTimeProvider : TimeProvider
{
    private readonly TimeSystem _clock;
    private readonly List<GameTimer> _timers = new(64);
    private bool _hasDisposed;

    internal GameTimeProvider(TimeSystem clock)
    {
        _clock = clock;
    }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public int ActiveTimerCount => _timers.Count;

    public override long GetTimestamp() => (long)(_clock.Time * TimeSpan.TicksPerSecond);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new GameTimer(this, callback, state);
        _timers.Add(timer);
        timer.Change(dueTime, period);
        return timer;
    }

    internal double Now => _clock.Time;

    internal void MarkDisposed() => _hasDisposed = true;

    internal void Tick()
    {
        var count = _timers.Count;
        for (var i = 0; i < count; i++)
        {
            _timers[i].FireIfDue(_clock.Time);
        }

        if (_hasDisposed)
        {
            _timers.RemoveAll(static t => t.IsDisposed);
            _hasDisposed = false;
        }
    }
}
