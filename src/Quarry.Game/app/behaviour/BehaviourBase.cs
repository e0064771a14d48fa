using System.Collections;
using Quarry.Engine.Core;
using Quarry.Engine.Routines;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace OrvUL.Behaviour;

/// <summary>Base of the framework's components: parenting, cloning and delayed-call helpers.</summary>
public abstract class BehaviourBase : EngineBehaviour
{
    /// <summary>The component of type T on this object; a new one when there is none (the lookup skips a destroyed one).</summary>
    public T RequireComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? GameObject.AddComponent<T>();

    public static void SetParent(GameObject child, GameObject parent, bool worldPositionStays = true) =>
        child.Transform.SetParent(parent.Transform, worldPositionStays);

    public static void SetParent(GameObject child, Component parent, bool worldPositionStays = true) =>
        child.Transform.SetParent(parent.Transform, worldPositionStays);

    public static void SetParent(Component child, GameObject parent, bool worldPositionStays = true) =>
        child.Transform.SetParent(parent.Transform, worldPositionStays);

    public static void SetParent(Component child, Component parent, bool worldPositionStays = true) =>
        child.Transform.SetParent(parent.Transform, worldPositionStays);

    /// <summary>Moves this component's own object under <paramref name="parent"/>.</summary>
    public void SetParent(GameObject parent, bool worldPositionStays = true) => SetParent(this, parent, worldPositionStays);

    public void SetParent(Component parent, bool worldPositionStays = true) => SetParent(this, parent, worldPositionStays);

    public static GameObject Instantiate(GameObject original, GameObject parent, bool worldPositionStays = true)
    {
        var clone = EngineObject.Instantiate(original);
        SetParent(clone, parent, worldPositionStays);
        return clone;
    }

    public static GameObject Instantiate(GameObject original, Component parent, bool worldPositionStays = true)
    {
        var clone = EngineObject.Instantiate(original);
        SetParent(clone, parent, worldPositionStays);
        return clone;
    }

    public static T Instantiate<T>(T original, GameObject parent, bool worldPositionStays = true)
        where T : Component
    {
        var clone = EngineObject.Instantiate(original);
        SetParent(clone, parent, worldPositionStays);
        return clone;
    }

    public static T Instantiate<T>(T original, Component parent, bool worldPositionStays = true)
        where T : Component
    {
        var clone = EngineObject.Instantiate(original);
        SetParent(clone, parent, worldPositionStays);
        return clone;
    }

    /// <summary>A routine (for the caller to start) that waits <paramref name="waitTime"/> seconds of scaled time, then calls <paramref name="action"/>.</summary>
    public IEnumerator DelaySecondsMethod(float waitTime, Action action)
    {
        yield return new WaitSeconds(waitTime);
        action();
    }

    /// <summary>A routine that calls <paramref name="action"/> after <paramref name="delayFrameCount"/> frames (0 or less: on its first step).</summary>
    public IEnumerator DelayFrameMethod(int delayFrameCount, Action action)
    {
        for (var i = 0; ; i++)
        {
            if (i >= delayFrameCount)
            {
                action();
                yield break;
            }

            yield return null;
        }
    }
}
