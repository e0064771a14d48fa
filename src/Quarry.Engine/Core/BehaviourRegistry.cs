namespace Quarry.Engine.Core;

/// <summary>
/// The live (created, enabled, active) behaviours in the order they went live. Registration during a phase
/// is seen from the next frame; removals leave a hole that is compacted after the phase, so iteration
/// never allocates and never skips.
/// </summary>
internal sealed class BehaviourRegistry
{
    private readonly List<Behaviour?> _live = new(256);
    private readonly List<Behaviour> _pendingStart = new(64);
    private readonly List<Behaviour> _startBatch = new(64);
    private bool _hasHoles;

    public void Register(Behaviour behaviour)
    {
        behaviour.IsLive = true;
        behaviour.LiveIndex = _live.Count;
        _live.Add(behaviour);
        if (!behaviour.IsStarted)
        {
            _pendingStart.Add(behaviour);
        }
    }

    public void Unregister(Behaviour behaviour)
    {
        behaviour.IsLive = false;
        _live[behaviour.LiveIndex] = null;
        behaviour.LiveIndex = -1;
        _hasHoles = true;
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
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _live[i];
            if (behaviour is null || !behaviour.IsStarted)
            {
                continue;
            }

            if (behaviour.TypeInfo.Has(moment))
            {
                MomentInvoker.Invoke(behaviour, moment);
            }
        }

        Compact();
    }

    public void RunPause(bool paused)
    {
        var count = _live.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _live[i];
            if (behaviour is not null && behaviour.TypeInfo.HasPause)
            {
                MomentInvoker.Invoke(behaviour, paused ? Moment.OnApplicationPause : Moment.OnApplicationReturn);
            }
        }

        Compact();
    }

    private void Compact()
    {
        if (!_hasHoles)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _live.Count; read++)
        {
            var behaviour = _live[read];
            if (behaviour is null)
            {
                continue;
            }

            behaviour.LiveIndex = write;
            _live[write++] = behaviour;
        }

        _live.RemoveRange(write, _live.Count - write);
        _hasHoles = false;
    }
}
