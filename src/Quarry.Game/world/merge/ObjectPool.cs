using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A pool of reusable objects made from the template registered under a path: taking one reuses an inactive pooled
/// object or makes a new one under the pool; releasing deactivates it.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class ObjectPool : EngineBehaviour
{
    private static readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);

    internal List<GameObject> _pool = [];

    /// <summary>Design time: the path of the template the pool makes its objects from.</summary>
    internal string _objFileName = string.Empty;

    static ObjectPool()
    {
        StaticResets.Register(static () => _templates.Clear());
    }

    public IReadOnlyList<GameObject> Pooled => _pool;

    /// <summary>Makes <paramref name="template"/> the one pools with <paramref name="path"/> make their objects from.</summary>
    public static void RegisterTemplate(string path, Template template) => _templates[path] = template;

    /// <summary>Fills the pool with <paramref name="poolSize"/> objects, all released.</summary>
    public void Initialized(int poolSize)
    {
        for (var i = 0; i < poolSize; i++)
        {
            GetObject().Transform.SetParent(Transform, false);
        }

        ReleaseAll();
    }

    /// <summary>The first released object, activated, or a new one.</summary>
    public GameObject GetObject()
    {
        var free = _pool.Find(o => o.IsAlive() && !o.ActiveInHierarchy);
        if (free is not null)
        {
            free.SetActive(true);
            return free;
        }

        var made = InstantiateObj();
        _pool.Add(made);
        return made;
    }

    public void ReleaseObject(GameObject obj) => obj.SetActive(false);

    public void ReleaseAll() => _pool.ForEach(ReleaseObject);

    public GameObject InstantiateObj() =>
        _templates.TryGetValue(_objFileName, out var template)
            ? template.Instantiate(Transform)
            : throw new InvalidOperationException($"The object pool '{Name}' has no template registered under \"{_objFileName}\".");
}
