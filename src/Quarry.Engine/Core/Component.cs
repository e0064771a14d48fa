/*
 * Keeps a component's one link to its scene object and answers name, tag, runtime and lookup
 * queries by forwarding them to that object. GameObject.AddComponent sets the link through Attach,
 * and until then the forwarding members throw. Cloning goes through CloneUnattached, whose copy
 * has no owner until AddComponent attaches it to the cloned object.
 */
namespace Quarry.Engine.Core;

/// <summary>
/// Something attached to a scene object. Plain components (transforms, data holders) have no moments;
/// scripted components derive from <see cref="Behaviour"/>.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => GameObject.Transform;

    public override EngineRuntime Runtime => GameObject.Runtime;

    public string Name
    {
        get => GameObject.Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Reads the field instead of the GameObject property, so IsDestroyed can be asked of an
    /// unattached component without throwing.
    /// </summary>
    private protected override bool IsOwnerDestroyed => _gameObject is { } owner && owner.IsDestroyed;

    public override string ToString() => _gameObject is null ? GetType().Name : $"{Name} ({GetType().Name})";

    internal void Attach(GameObject owner)
    {
        // A component has one owner for life: a second Attach throws, even with the same object.
        if (_gameObject is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_gameObject.Name}'");
        }

        _gameObject = owner;
    }

    /// <summary>A member-wise copy for cloning, not yet attached to any object.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        // The member-wise copy still points at the source's owner, and Attach would reject it
        // unless the link is cleared. The destruction flags are reset so that a copy starts out
        // alive.
        copy._gameObject = null;
        copy.DestroyRequested = false;
        copy.IsRemoved = false;
        copy.ResetEngineState();
        return copy;
    }

    /// <summary>Clears engine bookkeeping of a member-wise copy.</summary>
    internal virtual void ResetEngineState()
    {
    }

    internal override void RunDestruction() => Lifecycle.DestroyComponent(this);
}
