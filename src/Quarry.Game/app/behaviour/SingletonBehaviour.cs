using System.Collections;
using Quarry.Engine.App;
using Quarry.Engine.Core;

namespace OrvUL.Behaviour;

/// <summary>
/// A component that registers itself as the one instance of T and survives scene loads. A second
/// instance created while one is registered destroys itself (the component only).
/// </summary>
public abstract class SingletonBehaviour<T> : BehaviourBase
    where T : SingletonBehaviour<T>
{
    static SingletonBehaviour()
    {
        StaticResets.Register(static () => Inst = null);
    }

    public static T? Inst { get; set; }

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
        if (ReferenceEquals(Inst, this))
        {
            Inst = null;
        }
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

        Inst = (T)this;
        DontDestroyOnLoad(GameObject);
        return true;
    }
}
