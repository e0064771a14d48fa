/*
 * Decides which moments a behaviour receives when it is added, enabled, activated or destroyed,
 * and in what order. Waking goes through Wake, which runs Awake once and then Enable; leaving goes
 * through Disable and, on destruction, Finish. IsAwake and IsLive on the behaviour guard against
 * repeated moments, so overlapping triggers can share these helpers. Moments run synchronously and
 * may change the hierarchy, which is why state is tested again after them.
 */
namespace Quarry.Engine.Core;

/// <summary>
/// Moves components through their moments when they are added, enabled, activated and destroyed.
/// The rules are written once here; <see cref="Behaviour"/> documents the order a script sees.
/// </summary>
internal static class Lifecycle
{
    public static void ComponentAdded(Component component)
    {
        if (component is Behaviour behaviour)
        {
            Wake(behaviour);
        }
    }

    public static void EnabledChanged(Behaviour behaviour)
    {
        // Before Awake has run, or while the object is inactive, a change of Enabled needs no
        // moment: Wake reads the flag when the object becomes active.
        if (behaviour.DestroyRequested || !behaviour.IsAwake || !behaviour.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (behaviour.Enabled)
        {
            Enable(behaviour);
        }
        else
        {
            Disable(behaviour);
        }
    }

    public static void HierarchyActiveChanged(GameObject root, bool active)
    {
        var components = root.Components;
        // Indexed with a live Count because a moment may add components to this list, which would
        // make a foreach throw.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.DestroyRequested)
            {
                continue;
            }

            if (active)
            {
                // An earlier behaviour's Awake or OnEnable may have deactivated this object;
                // waking the remaining components and children must then stop.
                if (!root.ActiveInHierarchy)
                {
                    return;
                }

                Wake(behaviour);
            }
            else
            {
                Disable(behaviour);
                // Deactivation stops routines even for a behaviour that was not live, whereas
                // clearing Enabled alone leaves them untouched here.
                behaviour.Runtime.Routines.StopAll(behaviour);
            }
        }

        var transform = root.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            // A child that is itself switched off was inactive before and stays so, hence its
            // whole subtree is skipped.
            if (child.ActiveSelf && !child.IsRemoved)
            {
                HierarchyActiveChanged(child, active);
            }
        }
    }

    public static void DestroyObject(GameObject target)
    {
        if (target.IsRemoved)
        {
            return;
        }

        // Deactivating first gives the whole tree its OnDisable moments before any OnDestroy. An
        // already inactive object skips this pass.
        if (target.ActiveInHierarchy)
        {
            HierarchyActiveChanged(target, false);
        }

        FinishDestruction(target);
        target.Transform.DetachFromParentForDestruction();
        target.Runtime.Scenes.ForgetRoot(target);
    }

    public static void DestroyComponent(Component component)
    {
        if (component.IsRemoved)
        {
            return;
        }

        if (component is Transform)
        {
            // Withdrawing the request keeps the transform usable; otherwise it would go on
            // counting as destroyed while its object lives.
            component.DestroyRequested = false;
            Logging.Log.Error($"A transform cannot be destroyed on its own; destroy the object '{component.Name}' instead");
            return;
        }

        if (component is Behaviour behaviour)
        {
            Disable(behaviour);
            Finish(behaviour);
        }

        component.IsRemoved = true;
        component.GameObject.RemoveComponent(component);
    }

    private static void FinishDestruction(GameObject target)
    {
        var transform = target.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            // Children finish before their parent, so for A with child B, B's OnDestroy runs
            // before A's.
            FinishDestruction(transform.GetChild(i).GameObject);
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Behaviour behaviour && !behaviour.IsRemoved)
            {
                Finish(behaviour);
            }

            // Set only after OnDestroy, since MomentInvoker.Report prints "(removed)" instead of
            // the object's name once IsRemoved is true.
            component.DestroyRequested = true;
            component.IsRemoved = true;
        }

        target.DestroyRequested = true;
        target.IsRemoved = true;
    }

    private static void Finish(Behaviour behaviour)
    {
        behaviour.Runtime.Routines.StopAll(behaviour);
        behaviour.CancelDestroyToken();
        // A behaviour that never woke, such as one on an object that was never active, gets no
        // OnDestroy.
        if (behaviour.IsAwake)
        {
            MomentInvoker.Invoke(behaviour, Moment.OnDestroy);
        }
    }

    private static void Wake(Behaviour behaviour)
    {
        if (!behaviour.IsAwake)
        {
            // Set before the call, so that a nested Wake triggered from inside Awake cannot run
            // Awake again.
            behaviour.IsAwake = true;
            MomentInvoker.Invoke(behaviour, Moment.Awake);
        }

        // Awake may have disabled the behaviour, requested its destruction or deactivated its
        // object, so all three are checked afterwards. A disabled behaviour thus gets Awake but no
        // OnEnable.
        if (behaviour.Enabled && !behaviour.DestroyRequested && behaviour.GameObject.ActiveInHierarchy)
        {
            Enable(behaviour);
        }
    }

    private static void Enable(Behaviour behaviour)
    {
        if (behaviour.IsLive)
        {
            return;
        }

        behaviour.Runtime.Behaviours.Register(behaviour);
        behaviour.OnEngineEnable();
        MomentInvoker.Invoke(behaviour, Moment.OnEnable);
    }

    private static void Disable(Behaviour behaviour)
    {
        if (!behaviour.IsLive)
        {
            return;
        }

        // Mirrors Enable in part: the registry is updated before the moment in both, but the
        // engine hook runs before OnEnable and after OnDisable.
        behaviour.Runtime.Behaviours.Unregister(behaviour);
        MomentInvoker.Invoke(behaviour, Moment.OnDisable);
        behaviour.OnEngineDisable();
    }
}
