using System.Collections;
using Quarry.Engine;
using Quarry.Engine.Core;
using EngineServices = Quarry.Engine.Services.Services;

namespace OrvUL.Behaviour;

/// <summary>
/// A component that registers itself as the service T of its runtime and survives scene loads. A second
/// instance created while one is registered destroys itself (the component only).
/// </summary>
public abstract class SingletonBehaviour<T> : BehaviourBase
    where T : SingletonBehaviour<T>
{
    /// <summary>The instance the running runtime's services hold for T; none when no runtime runs or none registered.</summary>
    public static T? Inst => EngineRuntime.HasCurrent && EngineServices.TryGet<T>(out var inst) ? inst : null;

    /// <summary>A routine that waits, frame by frame, until an instance has registered.</summary>
    public static IEnumerator CheckInst()
    {
        while (Inst is null)
        {
            yield return null;
        }
    }

    protected override void OnDestroy()
    {
        Runtime.Services.Unregister<T>((T)this);
    }

    protected override void Awake() => CheckInstance();

    protected bool CheckInstance()
    {
        if (ReferenceEquals(Inst, this))
        {
            return true;
        }

        if (Inst.IsAlive())
        {
            Destroy(this);
            return false;
        }

        Runtime.Services.Register((T)this);
        DontDestroyOnLoad(GameObject);
        return true;
    }
}
