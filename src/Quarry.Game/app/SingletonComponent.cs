using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Brindle.BRUL.Utils;

/// <summary>A component found by searching the loaded scenes; it lives only as long as its scene.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public abstract class SingletonComponent<T> : EngineBehaviour
    where T : SingletonComponent<T>
{
    protected static T? _instance;

    static SingletonComponent()
    {
        StaticResets.Register(static () => _instance = null);
    }

    /// <summary>The registered component, searched for on first use; none (with an error line) when the scenes hold none.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = GameObject.FindObjectOfType<T>();
                if (_instance is null)
                {
                    Log.Error(typeof(T).FullName + " is nothing");
                }
            }

            return _instance;
        }
    }

    protected override void Awake() => CheckInstance();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    protected bool CheckInstance()
    {
        if (ReferenceEquals(Instance, this))
        {
            return true;
        }

        EngineObject.Destroy(this);
        return false;
    }
}
