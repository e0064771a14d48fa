/*
 * Advances iterator-based routines from frame to frame. Start runs a body at once up to its first
 * wait and lists it if it has not ended; the three phase methods then walk that list, each
 * resuming the routines whose flags or wait match it. StepBody moves the iterator and records on
 * the Routine what it yielded, which IsReady and the phase loops read later. Stopping only sets a
 * flag, and the Compact call that closes each phase drops ended entries, so list positions hold
 * during the walk.
 */
using System.Collections;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;

namespace Quarry.Engine.Routines;

/// <summary>
/// Steps every running routine: in the update phase after the frame's updates, in each fixed step for
/// routines that yielded <see cref="WaitFixedStep"/>, and in the end-of-frame phase for routines that yielded
/// <see cref="WaitEndOfFrame"/>. Outside fixed steps a routine never resumes twice in one frame; one that
/// yields <c>null</c> resumes on the next frame. A routine runs with its owner's synchronization context; one
/// that throws, or waits for a task that fails, is logged with its owner and stopped.
/// </summary>
public sealed class RoutineRunner
{
    private readonly TimeSystem _clock;
    private readonly List<Routine> _running = new(64);

    internal RoutineRunner(TimeSystem clock)
    {
        _clock = clock;
    }

    /// <summary>
    /// Includes routines that have ended but stay listed until the next phase closes.
    /// </summary>
    public int RunningCount => _running.Count;

    /// <summary>Starts a routine not tied to any component (it runs until it ends or is stopped).</summary>
    public Routine Start(IEnumerator body) => Start(null, body);

    /// <summary>
    /// Steps the body before returning, so its code up to the first wait runs inside the caller.
    /// That step sets LastStepFrame, which keeps the update phase from resuming it in the same
    /// frame.
    /// </summary>
    internal Routine Start(Behaviour? owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (owner is not null && (owner.DestroyRequested || owner.IsRemoved || !owner.GameObject.ActiveInHierarchy))
        {
            Log.Warning($"A routine cannot start on '{owner.Name}': its object is inactive or destroyed");
            // The body never runs, and the routine returned is already done, so another routine
            // that yields it is not held up.
            routine.Stop();
            return routine;
        }

        Step(routine);
        if (!routine.IsDone)
        {
            _running.Add(routine);
        }

        return routine;
    }

    /// <summary>
    /// Marks the routines without changing the list, so a body can call this while a phase is
    /// walking it.
    /// </summary>
    internal void StopAll(Behaviour owner)
    {
        foreach (var routine in _running)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    internal void RunUpdatePhase()
    {
        // The count is taken first so that routines started by a body during the loop are left
        // out; Start has already stepped them.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsDone && !routine.AtEndOfFrame && !routine.AtFixedStep && IsReady(routine))
            {
                Step(routine);
            }
        }

        Compact();
    }

    /// <summary>One fixed step: resumes the routines that yielded <see cref="WaitFixedStep"/> before it began.</summary>
    internal void RunFixedStepPhase()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsDone && routine.AtFixedStep)
            {
                // Cleared before the step because the body may yield WaitFixedStep again; clearing
                // it afterwards would erase that new wait.
                routine.AtFixedStep = false;
                Step(routine);
            }
        }

        Compact();
    }

    /// <summary>
    /// LastStepFrame is not consulted here, so a routine stepped in the update phase can resume
    /// again in the same frame.
    /// </summary>
    internal void RunEndOfFramePhase()
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _running[i];
            if (!routine.IsDone && routine.AtEndOfFrame)
            {
                routine.AtEndOfFrame = false;
                Step(routine);
            }
        }

        Compact();
    }

    private bool IsReady(Routine routine)
    {
        if (routine.LastStepFrame >= _clock.FrameCount)
        {
            return false;
        }

        switch (routine.Waiting)
        {
            case WaitSeconds:
                // WaitSeconds(0.5) yielded at time 2.0 gives ResumeAt 2.5; the tolerance accepts a
                // clock that rounding leaves a hair below it.
                return _clock.Time >= routine.ResumeAt - 1e-9;
            case WaitRealtimeSeconds:
                return _clock.UnscaledTime >= routine.ResumeAt - 1e-9;
            case IRoutineWait wait:
                return !wait.KeepWaiting;
            case Task task:
                // Also true for faulted and cancelled tasks, which StepBody then turns into a
                // failure.
                return task.IsCompleted;
            default:
                return true;
        }
    }

    private static void Fail(Routine routine, Exception ex)
    {
        var where = routine.Owner is null ? "a routine" : $"a routine of {routine.Owner.GetType().Name} on '{routine.Owner.Name}'";
        Log.Error($"{where} threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
        routine.Stop();
    }

    private void Step(Routine routine)
    {
        if (routine.Owner is null)
        {
            StepBody(routine);
            return;
        }

        using var scope = new BehaviourContextScope(routine.Owner);
        StepBody(routine);
    }

    private void StepBody(Routine routine)
    {
        routine.LastStepFrame = _clock.FrameCount;
        if (routine.Waiting is Task { IsCompletedSuccessfully: false } failed)
        {
            // A cancelled task carries no exception, so one is created for the log; a faulted task
            // is reported by its first inner exception.
            Fail(routine, failed.Exception?.InnerException ?? new TaskCanceledException(failed));
            return;
        }

        routine.Waiting = null;
        // Entering or leaving a nested iterator costs no frame: the loop goes straight on with the
        // new top until something yields a wait or the stack empties.
        while (!routine.IsDone)
        {
            var top = routine.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                // A throw in a nested iterator ends the whole routine; the iterators below it on
                // the stack do not get to catch it.
                Fail(routine, ex);
                return;
            }

            if (!moved)
            {
                routine.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    routine.Push(nested);
                    continue;
                case WaitSeconds seconds:
                    routine.Waiting = seconds;
                    routine.ResumeAt = _clock.Time + seconds.Seconds;
                    return;
                case WaitRealtimeSeconds real:
                    routine.Waiting = real;
                    routine.ResumeAt = _clock.UnscaledTime + real.Seconds;
                    return;
                case WaitEndOfFrame:
                    routine.AtEndOfFrame = true;
                    return;
                case WaitFixedStep:
                    routine.AtFixedStep = true;
                    return;
                case IRoutineWait or Task:
                    // The condition or task is not tested yet, so even one already satisfied
                    // resumes no earlier than the next frame.
                    routine.Waiting = top.Current;
                    return;
                default:
                    return;
            }
        }
    }

    private void Compact()
    {
        _running.RemoveAll(static r => r.IsDone);
    }
}
