using Quarry.Engine.Scenes;

namespace Quarry.Engine.Core;

/// <summary>
/// A scene object: a name, a tag, an active flag, a transform with ordered children and a list of components.
/// New objects are created as roots of the active scene unless a parent is given.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _suspendCount;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Runtime = parent?.GameObject.Runtime ?? EngineRuntime.Current;
        Transform = new Transform(this);
        _components.Add(Transform);
        if (parent is not null)
        {
            Transform.SetParent(parent, false);
        }
        else
        {
            Runtime.Scenes.AdoptRoot(this);
        }
    }

    public string Name { get; set; }

    /// <summary>The runtime whose world holds this object (its parent's, or the current one for a new root).</summary>
    public override EngineRuntime Runtime { get; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The scene this object belongs to (the scene of its root).</summary>
    public Scene? Scene => Transform.Root.GameObject.RootScene;

    internal Scene? RootScene { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>True when this object and all its ancestors are active (and none is being built).</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var go = t.GameObject;
                if (!go._activeSelf || go._suspendCount > 0 || go.IsRemoved)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public int ComponentCount => _components.Count;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
        {
            Lifecycle.HierarchyActiveChanged(this, isActive);
        }
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        var component = (Component?)Activator.CreateInstance(type)
            ?? throw new ArgumentException($"Cannot create a component of type {type.FullName}", nameof(type));
        return AddComponent(component);
    }

    /// <summary>Attaches a component made by the caller. Its creation moment runs at once when the object is active.</summary>
    public Component AddComponent(Component component)
    {
        if (DestroyRequested || IsRemoved)
        {
            throw new InvalidOperationException($"Cannot add a component to the destroyed object '{Name}'");
        }

        component.Attach(this);
        _components.Add(component);
        if (ActiveInHierarchy)
        {
            Lifecycle.ComponentAdded(component);
        }

        return component;
    }

    /// <summary>The first component of type T on this object that is not destroyed, or none.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.DestroyRequested)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
        {
            if (type.IsInstanceOfType(c) && !c.DestroyRequested)
            {
                return c;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && !c.DestroyRequested)
            {
                results.Add(match);
            }
        }
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>Depth-first search of this object and its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object with the name, across the loaded scenes ("a/b" walks a path).</summary>
    public static GameObject? Find(string name) => Search.FindObject(name);

    /// <summary>The first active object with the tag, across the loaded scenes.</summary>
    public static GameObject? FindWithTag(string tag) => Search.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => Search.FindAllWithTag(tag);

    /// <summary>The first component of type T across the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => Search.FindComponent<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class => Search.FindComponents<T>(includeInactive);

    public override string ToString() => Name;

    private static SceneSearch Search => EngineRuntime.Current.Scenes.Search;

    private protected override bool IsOwnerDestroyed => Transform.Parent is { } parent && parent.GameObject.IsDestroyed;

    internal int IndexOfComponent(Component component) => _components.IndexOf(component);

    internal Component ComponentAt(int index) => _components[index];

    internal List<Component> Components => _components;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>While suspended the object counts as inactive, so creation moments wait until a build finishes.</summary>
    internal void Suspend() => _suspendCount++;

    internal void Resume(bool wake = true)
    {
        _suspendCount--;
        if (wake)
        {
            WakeIfActive();
        }
    }

    internal void WakeIfActive()
    {
        if (_suspendCount == 0 && ActiveInHierarchy)
        {
            Lifecycle.HierarchyActiveChanged(this, true);
        }
    }

    internal override void RunDestruction() => Lifecycle.DestroyObject(this);
}
