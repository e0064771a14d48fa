namespace Quarry.Engine.Core;

/// <summary>
/// Makes a behaviour's synchronization context current, then puts the previous one back. A run over many
/// behaviours keeps one scope and <see cref="Enter"/>s each in turn, so the previous context is read and put
/// back once per run instead of once per behaviour.
/// </summary>
internal readonly ref struct BehaviourContextScope
{
    private readonly SynchronizationContext? _previous;

    public BehaviourContextScope(Behaviour behaviour)
        : this(SynchronizationContext.Current)
    {
        Enter(behaviour);
    }

    private BehaviourContextScope(SynchronizationContext? previous) => _previous = previous;

    /// <summary>A scope that has entered no behaviour yet: the current context is only remembered.</summary>
    public static BehaviourContextScope Remember() => new(SynchronizationContext.Current);

    /// <summary>Makes <paramref name="behaviour"/>'s context current, until the next <see cref="Enter"/> or the end of the scope.</summary>
    public void Enter(Behaviour behaviour) => SynchronizationContext.SetSynchronizationContext(behaviour.SynchronizationContext);

    public void Dispose() => SynchronizationContext.SetSynchronizationContext(_previous);
}
