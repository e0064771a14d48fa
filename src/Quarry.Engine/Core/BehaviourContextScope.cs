namespace Quarry.Engine.Core;

/// <summary>Makes a behaviour's synchronization context current for one call, then puts the previous one back.</summary>
internal readonly ref struct BehaviourContextScope
{
    private readonly SynchronizationContext? _previous;

    public BehaviourContextScope(Behaviour behaviour)
    {
        _previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(behaviour.SynchronizationContext);
    }

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(_previous);
}
