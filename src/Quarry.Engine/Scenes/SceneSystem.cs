using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;

namespace Quarry.Engine.Scenes;

/// <summary>
/// The loaded scenes, the scene of objects that survive loads, and the queue of asynchronous loads.
/// A scene is built with its roots held inactive, then woken in creation order, so every component of
/// the scene exists before the first creation moment runs.
/// </summary>
public sealed class SceneSystem
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly SceneCatalog _catalog;
    private readonly List<Scene> _loaded = [];
    private readonly Queue<SceneLoadOperation> _pending = new();
    private readonly List<SceneLoadOperation> _pendingReleases = [];
    private readonly List<GameObject> _buildRoots = [];
    private readonly FrameContinuations _continuations;
    private Scene? _buildTarget;

    internal SceneSystem(SceneCatalog catalog, FrameContinuations continuations)
    {
        _catalog = catalog;
        _continuations = continuations;
        Persistent = new Scene(PersistentSceneName);
    }

    /// <summary>Raised after a scene was built and its objects woken.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public Scene? ActiveScene { get; private set; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public Scene Persistent { get; }

    public SceneCatalog Catalog => _catalog;

    /// <summary>Called by the asset store when a release of unreferenced assets is processed.</summary>
    public event Action? ReleasingUnusedAssets;

    /// <summary>True while a load or a release of unused assets waits for the next frame's scene-load phase.</summary>
    public bool HasQueuedWork => _pending.Count > 0 || _pendingReleases.Count > 0;

    /// <summary>
    /// The earliest loaded scene wins when several share the name.
    /// </summary>
    public Scene? GetScene(string name) => _loaded.Find(s => s.Name == name);

    /// <summary>Searches across the loaded scenes and the scene of objects that survive loads.</summary>
    internal SceneSearch Search => new(AllScenes());

    private IEnumerable<Scene> AllScenes()
    {
        foreach (var scene in _loaded)
        {
            yield return scene;
        }

        // Comes last, so a first-match search prefers objects in the loaded scenes.
        yield return Persistent;
    }

    public bool SetActiveScene(Scene scene)
    {
        // Persistent is not in _loaded, so it cannot be made active; a refusal leaves the active
        // scene as it was.
        if (!_loaded.Contains(scene))
        {
            return false;
        }

        ActiveScene = scene;
        return true;
    }

    /// <summary>Loads a scene at once. An unknown name logs an error naming it and returns none.</summary>
    public Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var build = _catalog.Find(name);
        if (build is null)
        {
            Log.Error(UnknownSceneMessage(name));
            return null;
        }

        return Load(name, mode, build, out _);
    }

    /// <summary>Queues a load that runs in the scene-load phase of the next frame.</summary>
    public SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var operation = new SceneLoadOperation(name, mode, _continuations);
        _pending.Enqueue(operation);
        return operation;
    }

    /// <summary>Queues a release of assets no longer referenced; completes on the next frame.</summary>
    public SceneLoadOperation UnloadUnusedAssets()
    {
        var operation = new SceneLoadOperation(string.Empty, LoadSceneMode.Additive, _continuations);
        _pendingReleases.Add(operation);
        return operation;
    }

    public string UnknownSceneMessage(string name) =>
        $"Scene \"{name}\" cannot be loaded: no scene of that name exists (known scenes: {string.Join(", ", _catalog.Names)})";

    internal void ProcessPending()
    {
        var releases = _pendingReleases.Count;
        for (var i = 0; i < releases; i++)
        {
            ReleasingUnusedAssets?.Invoke();
            _pendingReleases[i].Complete(null, null);
        }

        _pendingReleases.RemoveRange(0, releases);

        var loads = _pending.Count;
        for (var i = 0; i < loads; i++)
        {
            var operation = _pending.Dequeue();
            var build = _catalog.Find(operation.SceneName);
            if (build is null)
            {
                var message = UnknownSceneMessage(operation.SceneName);
                Log.Error(message);
                operation.Complete(null, message);
                continue;
            }

            var scene = Load(operation.SceneName, operation.Mode, build, out var error);
            operation.Complete(scene, error);
        }
    }

    internal void AdoptRoot(GameObject root, Scene? scene = null)
    {
        // A running build overrides even an explicitly passed scene; with no build, no argument
        // and no active scene, an "Untitled" scene is created to hold the root.
        var target = _buildTarget ?? scene ?? ActiveScene ?? CreateUntitled();
        target.AddRoot(root);
        root.RootScene = target;
        if (_buildTarget is not null)
        {
            root.Suspend();
            _buildRoots.Add(root);
        }
    }

    internal void ForgetRoot(GameObject root)
    {
        root.RootScene?.RemoveRoot(root);
        root.RootScene = null;
    }

    internal void MoveToPersistent(GameObject target)
    {
        if (target.Transform.Parent is not null)
        {
            Log.Warning($"Only root objects can survive scene loads; '{target.Name}' has a parent");
            return;
        }

        // Must come before the add: a root still listed in its old scene would be destroyed with
        // it.
        ForgetRoot(target);
        Persistent.AddRoot(target);
        target.RootScene = Persistent;
    }

    internal void UnloadAll()
    {
        foreach (var scene in _loaded.Concat([Persistent]).ToList())
        {
            DestroyRoots(scene);
        }

        _loaded.Clear();
        ActiveScene = null;
    }

    private static void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.RootObjects.ToList())
        {
            root.DestroyRequested = true;
            root.RunDestruction();
        }

        scene.IsLoaded = false;
    }

    private Scene CreateUntitled()
    {
        var scene = new Scene("Untitled");
        // Listed like any loaded scene, so the next single load destroys it too.
        _loaded.Add(scene);
        ActiveScene = scene;
        return scene;
    }

    /// <summary>Builds and wakes the scene; a builder that throws is logged and named in <paramref name="error"/> (the scene keeps what was built).</summary>
    private Scene Load(string name, LoadSceneMode mode, Action<Scene> build, out string? error)
    {
        error = null;
        if (mode == LoadSceneMode.Single)
        {
            foreach (var loaded in _loaded)
            {
                DestroyRoots(loaded);
            }

            _loaded.Clear();
            ActiveScene = null;
        }

        var scene = new Scene(name);
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || ActiveScene is null)
        {
            ActiveScene = scene;
        }

        var outerTarget = _buildTarget;
        var firstRoot = _buildRoots.Count;
        _buildTarget = scene;
        try
        {
            build(scene);
        }
        catch (Exception ex)
        {
            error = $"Building scene \"{name}\" failed: {ex.GetType().Name}: {ex.Message}";
            Log.Error($"Building scene \"{name}\" failed: {ex}");
        }
        finally
        {
            _buildTarget = outerTarget;
        }

        var roots = _buildRoots.GetRange(firstRoot, _buildRoots.Count - firstRoot);
        _buildRoots.RemoveRange(firstRoot, _buildRoots.Count - firstRoot);
        foreach (var root in roots)
        {
            root.Resume(wake: false);
        }

        foreach (var root in roots)
        {
            root.WakeIfActive();
        }

        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }
}
