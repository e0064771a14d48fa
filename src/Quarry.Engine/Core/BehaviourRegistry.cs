namespace Quarry.Engine.Core;

/// <summary>
/// The live (created, enabled, active) behaviours, kept per repeated moment in the order they went live, so each
/// phase visits only the behaviours whose type runs it. Registration during a phase is seen from the next frame.
/// </summary>
internal sealed class BehaviourRegistry
{
    private readonly MomentList _fixedSteps = new(0);
    private readonly MomentList _updates = new(1);
    private readonly MomentList _lateUpdates = new(2);
    private readonly MomentList _pauses = new(3);
    private readonly List<Behaviour> _pendingStart = new(64);
    private readonly List<Behaviour> _startBatch = new(64);

    public void Register(Behaviour behaviour)
    {
        behaviour.IsLive = true;
        var type = behaviour.TypeInfo;
        if (type.HasFixedStep)
        {
            _fixedSteps.Add(behaviour);
        }

        if (type.HasUpdate)
        {
            _updates.Add(behaviour);
        }

        if (type.HasLateUpdate)
        {
            _lateUpdates.Add(behaviour);
        }

        if (type.HasPause)
        {
            _pauses.Add(behaviour);
        }

        if (!behaviour.IsStarted)
        {
            _pendingStart.Add(behaviour);
        }
    }

    public void Unregister(Behaviour behaviour)
    {
        behaviour.IsLive = false;
        var type = behaviour.TypeInfo;
        if (type.HasFixedStep)
        {
            _fixedSteps.Remove(behaviour);
        }

        if (type.HasUpdate)
        {
            _updates.Remove(behaviour);
        }

        if (type.HasLateUpdate)
        {
            _lateUpdates.Remove(behaviour);
        }

        if (type.HasPause)
        {
            _pauses.Remove(behaviour);
        }
    }

    /// <summary>First-frame phase: Start for every live behaviour that has not started yet and is not being destroyed.</summary>
    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
        {
            return;
        }

        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var behaviour in _startBatch)
        {
            // Destroyed during its creation (by itself or with its object): it never gets a first frame.
            if (behaviour.IsStarted || !behaviour.IsLive || behaviour.IsDestroyed)
            {
                continue;
            }

            behaviour.IsStarted = true;
            MomentInvoker.Invoke(behaviour, Moment.Start);
        }

        _startBatch.Clear();
    }

    /// <summary>A repeated moment (fixed step, update, after-update) for every started live behaviour that overrides it.</summary>
    public void RunUpdates(Moment moment)
    {
        var list = moment switch
        {
            Moment.FixedStep => _fixedSteps,
            Moment.Update => _updates,
            Moment.LateUpdate => _lateUpdates,
            _ => throw new ArgumentOutOfRangeException(nameof(moment), moment, "not a repeated moment"),
        };
        list.Run(moment, startedOnly: true);
    }

    public void RunPause(bool paused) =>
        _pauses.Run(paused ? Moment.OnApplicationPause : Moment.OnApplicationReturn, startedOnly: false);
}
