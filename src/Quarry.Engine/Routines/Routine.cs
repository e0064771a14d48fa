using System.Collections;
using Quarry.Engine.Core;

namespace Quarry.Engine.Routines;

/// <summary>
/// A running frame-stepped routine: an iterator stepped by the frame loop. It may yield
/// <c>null</c> (one frame), <see cref="WaitSeconds"/>, <see cref="WaitRealtimeSeconds"/>,
/// <see cref="IRoutineWait"/> (until/while), <see cref="WaitFixedStep"/>, <see cref="WaitEndOfFrame"/>, another
/// iterator (run to its end first), another <see cref="Routine"/> or a <see cref="Task"/> (waited for; a failed
/// task ends the routine with an error line).
/// </summary>
public sealed class Routine : IRoutineWait
{
    private readonly Stack<IEnumerator> _stack = new(4);

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour? Owner { get; }

    public bool IsDone { get; private set; }

    bool IRoutineWait.KeepWaiting => !IsDone;

    internal int LastStepFrame { get; set; } = -1;

    internal double ResumeAt { get; set; }

    internal object? Waiting { get; set; }

    internal bool AtEndOfFrame { get; set; }

    internal bool AtFixedStep { get; set; }

    public void Stop() => IsDone = true;

    internal IEnumerator? Top => _stack.Count > 0 ? _stack.Peek() : null;

    internal void Push(IEnumerator nested) => _stack.Push(nested);

    internal void Pop()
    {
        _stack.Pop();
        if (_stack.Count == 0)
        {
            IsDone = true;
        }
    }
}
