/*
 * Holds one timer's schedule and runs its callback when GameTimeProvider.Tick finds it due.
 * Disposal only marks the timer; the provider drops it from its list after the firing loop.
 */
using Quarry.Engine.Logging;

namespace Quarry.Engine.Reactive;

/// <summary>One timer of <see cref="GameTimeProvider"/>: due and period in scaled game seconds.</summary>
internal sealed class GameTimer(GameTimeProvider owner, TimerCallback callback, object? state) : ITimer
{
    private double _due = double.PositiveInfinity;
    private double _period;

    public bool IsDisposed { get; private set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (IsDisposed)
        {
            return false;
        }

        // An infinite due time parks the timer, and a negative one counts as due now.
        _due = dueTime == Timeout.InfiniteTimeSpan ? double.PositiveInfinity : owner.Now + Math.Max(0, dueTime.TotalSeconds);
        _period = period == Timeout.InfiniteTimeSpan || period <= TimeSpan.Zero ? 0 : period.TotalSeconds;
        return true;
    }

    public void Dispose()
    {
        if (!IsDisposed)
        {
            IsDisposed = true;
            owner.MarkDisposed();
        }
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }

    internal void FireIfDue(double now)
    {
        // The small tolerance keeps floating-point rounding from delaying a timer by a tick.
        if (IsDisposed || now < _due - 1e-9)
        {
            return;
        }

        // Rescheduling precedes the callback so that a Change made inside it stands. With due 1.0,
        // period 0.5 and now 1.7, it fires once and is due again at 1.5, catching up next tick.
        _due = _period > 0 ? _due + _period : double.PositiveInfinity;
        try
        {
            callback(state);
        }
        catch (Exception ex)
        {
            Log.Error($"A timer callback threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
        }
    }
}
