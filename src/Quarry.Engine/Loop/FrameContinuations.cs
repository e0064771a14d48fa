using Quarry.Engine.Core;
using Quarry.Engine.Logging;

namespace Quarry.Engine.Loop;

/// <summary>
/// Work resumed on the frame loop: continuations posted from any thread, frame waits for the next frame
/// (initialization or update phase) and game-time delays. Everything runs on the main thread in order of
/// arrival; an exception is logged (with the owning component, for work posted on its behalf) and the rest
/// still runs. A cancellation reported on behalf of a destroyed component is its work's normal end and is not logged.
/// </summary>
public sealed class FrameContinuations
{
    private readonly TimeSystem _clock;
    private readonly Lock _postLock = new();
    private List<(SendOrPostCallback Callback, object? State, Behaviour? Owner)> _posted = new(64);
    private List<(SendOrPostCallback Callback, object? State, Behaviour? Owner)> _draining = new(64);
    private List<Action> _nextInitialization = new(32);
    private List<Action> _nextUpdate = new(32);
    private List<Action> _runInitialization = new(32);
    private List<Action> _runUpdate = new(32);
    private readonly List<(double Due, long Order, Action Continuation, CancellationToken Cancellation)> _delays = new(32);
    private long _delayOrder;

    internal FrameContinuations(TimeSystem clock)
    {
        _clock = clock;
    }

    /// <summary>Runs the continuation in the update phase of this frame (or the next one, if that phase has passed).</summary>
    public void Post(Action continuation) => Post(static s => ((Action)s!).Invoke(), continuation);

    public void Post(SendOrPostCallback callback, object? state) => Post(callback, state, null);

    /// <summary>Posts work on behalf of <paramref name="owner"/>: an exception it throws is reported with the owner's name and type.</summary>
    internal void Post(SendOrPostCallback callback, object? state, Behaviour? owner)
    {
        lock (_postLock)
        {
            _posted.Add((callback, state, owner));
        }
    }

    /// <summary>Runs the continuation in the given phase of the next frame.</summary>
    public void NextFrame(FramePhase phase, Action continuation)
    {
        (phase == FramePhase.Initialization ? _nextInitialization : _nextUpdate).Add(continuation);
    }

    /// <summary>
    /// Runs the continuation once the given seconds of scaled game time have passed, or in the next
    /// update phase after <paramref name="cancellation"/> is cancelled, whichever comes first.
    /// </summary>
    public void After(double seconds, Action continuation, CancellationToken cancellation = default)
    {
        _delays.Add((_clock.Time + Math.Max(0, seconds), _delayOrder++, continuation, cancellation));
    }

    /// <summary>Frame start: the waits registered last frame become due this frame.</summary>
    internal void BeginFrame()
    {
        (_runInitialization, _nextInitialization) = (_nextInitialization, _runInitialization);
        (_runUpdate, _nextUpdate) = (_nextUpdate, _runUpdate);
    }

    internal void RunInitialization() => RunList(_runInitialization);

    internal void RunUpdate()
    {
        RunList(_runUpdate);
        RunDueDelays();
        DrainPosted();
    }

    internal void DrainPosted()
    {
        while (true)
        {
            lock (_postLock)
            {
                if (_posted.Count == 0)
                {
                    return;
                }

                (_posted, _draining) = (_draining, _posted);
            }

            foreach (var (callback, state, owner) in _draining)
            {
                try
                {
                    callback(state);
                }
                catch (OperationCanceledException) when (owner is { IsDestroyTokenCancelled: true })
                {
                    // An async void method of the owner ended by its destruction: how such work stops, not an error.
                }
                catch (Exception ex) when (owner is not null)
                {
                    MomentInvoker.Report(owner, "async continuation", ex);
                }
                catch (Exception ex)
                {
                    ReportAnonymous(ex);
                }
            }

            _draining.Clear();
        }
    }

    private static void RunList(List<Action> list)
    {
        foreach (var continuation in list)
        {
            Invoke(continuation);
        }

        list.Clear();
    }

    private static void Invoke(Action continuation)
    {
        try
        {
            continuation();
        }
        catch (Exception ex)
        {
            ReportAnonymous(ex);
        }
    }

    private static void ReportAnonymous(Exception ex) =>
        Log.Error($"An async continuation threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    /// <summary>A cancelled delay is due at once.</summary>
    private static double DueOf((double Due, long Order, Action Continuation, CancellationToken Cancellation) delay) =>
        delay.Cancellation.IsCancellationRequested ? double.NegativeInfinity : delay.Due;

    private void RunDueDelays()
    {
        while (true)
        {
            var best = -1;
            for (var i = 0; i < _delays.Count; i++)
            {
                var due = DueOf(_delays[i]);
                if (due <= _clock.Time && (best < 0 || due < DueOf(_delays[best])
                    || (due == DueOf(_delays[best]) && _delays[i].Order < _delays[best].Order)))
                {
                    best = i;
                }
            }

            if (best < 0)
            {
                return;
            }

            var continuation = _delays[best].Continuation;
            _delays.RemoveAt(best);
            Invoke(continuation);
        }
    }
}
