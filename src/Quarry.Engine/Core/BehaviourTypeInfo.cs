/*
 * Finds by reflection which optional moments a behaviour type overrides and caches the answer per
 * type. BehaviourRegistry reads the flags both when a behaviour goes live and when it leaves, and
 * they never change, so it leaves the same lists it joined.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quarry.Engine.Core;

/// <summary>Which moments a behaviour type overrides, so the loop only calls what does something.</summary>
internal sealed class BehaviourTypeInfo
{
    private static readonly ConcurrentDictionary<Type, BehaviourTypeInfo> s_cache = new();

    private BehaviourTypeInfo(Type type)
    {
        HasFixedStep = Overrides(type, nameof(Behaviour.FixedStep));
        HasUpdate = Overrides(type, nameof(Behaviour.Update));
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
        HasTriggerMoments = Overrides(type, nameof(Behaviour.OnTriggerEnter))
            || Overrides(type, nameof(Behaviour.OnTriggerStay))
            || Overrides(type, nameof(Behaviour.OnTriggerExit));
        HasPause = Overrides(type, nameof(Behaviour.OnApplicationPause));
    }

    public bool HasFixedStep { get; }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public bool HasTriggerMoments { get; }

    public bool HasPause { get; }

    public static BehaviourTypeInfo Of(Type type) => s_cache.GetOrAdd(type, static t => new BehaviourTypeInfo(t));

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // An override's base definition is declared on an ancestor, so the two types differ; an
        // inherited Behaviour method is its own base definition and gives false. An override in an
        // intermediate class counts too.
        return info is not null && info.GetBaseDefinition().DeclaringType != info.DeclaringType;
    }
}
