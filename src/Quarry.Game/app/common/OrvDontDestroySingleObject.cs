using Quarry.Engine.Core;
using Quarry.Engine.App;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>Keeps one scene object alive across scene changes: a second one, loaded again with its scene, destroys itself.</summary>
public sealed class OrvDontDestroySingleObject : EngineBehaviour
{
    static OrvDontDestroySingleObject() => StaticResets.Register(static () => Instance = null);

    /// <summary>The registered instance, or none.</summary>
    public static OrvDontDestroySingleObject? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance.IsAlive())
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
