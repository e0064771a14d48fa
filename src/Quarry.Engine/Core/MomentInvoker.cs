using Quarry.Engine.Logging;

namespace Quarry.Engine.Core;

/// <summary>
/// Calls one moment of a behaviour with the behaviour's synchronization context current; an exception is logged
/// with the object's name and the component's type, and swallowed.
/// </summary>
internal static class MomentInvoker
{
    public static void Invoke(Behaviour behaviour, Moment moment)
    {
        using var scope = new BehaviourContextScope(behaviour);
        Call(behaviour, moment);
    }

    /// <summary>Calls one moment in whatever context is current: the caller has entered the behaviour's.</summary>
    public static void Call(Behaviour behaviour, Moment moment)
    {
        try
        {
            switch (moment)
            {
                case Moment.Awake: behaviour.Awake(); break;
                case Moment.OnEnable: behaviour.OnEnable(); break;
                case Moment.Start: behaviour.Start(); break;
                case Moment.FixedStep: behaviour.FixedStep(); break;
                case Moment.Update: behaviour.Update(); break;
                case Moment.LateUpdate: behaviour.LateUpdate(); break;
                case Moment.OnDisable: behaviour.OnDisable(); break;
                case Moment.OnDestroy: behaviour.OnDestroy(); break;
                case Moment.OnApplicationPause: behaviour.OnApplicationPause(true); break;
                case Moment.OnApplicationReturn: behaviour.OnApplicationPause(false); break;
            }
        }
        catch (Exception ex)
        {
            Report(behaviour, moment.ToString(), ex);
        }
    }

    public static void Report(Component component, string moment, Exception ex)
    {
        // Name is read only while the component is not removed.
        var objectName = component.IsRemoved ? "(removed)" : component.Name;
        Log.Error($"{component.GetType().Name}.{moment} on '{objectName}' threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }
}
