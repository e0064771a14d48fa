namespace Quarry.Engine.Core;

/// <summary>
/// Base of everything the engine owns and can destroy. Destruction is requested at once and takes
/// effect at the end of the frame. The one "is none" rule: <see cref="IsDestroyed"/> (and
/// <see cref="EngineObjectExtensions.IsAlive"/>) turns true when destruction is requested for the object
/// itself, for the object a component is on, or for any ancestor of that object, and stays true after the
/// end-of-frame destruction ran. Lookups on a live object (<see cref="GameObject.GetComponent{T}"/>) skip only
/// components destroyed on their own, so an object's own moments still find its parts until it is removed.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>A process-unique id, stable for the object's life.</summary>
    public int InstanceId { get; }

    /// <summary>True once destruction was requested for this object or what owns it (it completes at the end of the frame).</summary>
    public bool IsDestroyed => DestroyRequested || IsRemoved || IsOwnerDestroyed;

    /// <summary>The runtime that owns this object; engine parts reach their systems through it.</summary>
    public abstract EngineRuntime Runtime { get; }

    /// <summary>Destruction was requested for this very object (not through its owner).</summary>
    internal bool DestroyRequested { get; set; }

    /// <summary>Whether the object this one belongs to (a component's object, an object's parent) counts as destroyed.</summary>
    private protected virtual bool IsOwnerDestroyed => false;

    /// <summary>True once the end-of-frame destruction has run.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>Requests the destruction of a scene object or a component at the end of this frame.</summary>
    public static void Destroy(EngineObject? target)
    {
        if (target is null || target.DestroyRequested || target.IsRemoved)
        {
            return;
        }

        target.DestroyRequested = true;
        target.Runtime.Destructions.Enqueue(target);
    }

    /// <summary>Marks a root scene object to survive scene loads that replace the loaded scenes.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Runtime.Scenes.MoveToPersistent(target);

    /// <summary>Clones a live object tree (see <see cref="GameObjectCloner"/>).</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null, bool worldPositionStays = false) =>
        GameObjectCloner.Clone(original, parent, worldPositionStays);

    /// <summary>Clones the object tree of a component and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        var clone = GameObjectCloner.Clone(original.GameObject, parent, worldPositionStays);
        var index = original.GameObject.IndexOfComponent(original);
        return (T)clone.ComponentAt(index);
    }

    internal abstract void RunDestruction();
}
