/*
 * Copies an object tree in three steps: CopyTree builds the new objects and records each original
 * with its counterpart in a map, RemapFields redirects references through that map, and Resume
 * wakes the result. The clone's root stays suspended until the last step, which makes the whole
 * new tree count as inactive, so no Awake sees a half-built tree or a field that still points into
 * the original.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quarry.Engine.Core;

/// <summary>
/// Clones a live object tree: every object, its transform values, active flags and a member-wise copy of
/// each component. Fields that point at objects or components inside the original tree (directly, or in
/// arrays and lists) are pointed at their counterparts in the clone; everything else is shared.
/// The clone is woken only after the whole tree is copied.
/// </summary>
public static class GameObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays)
    {
        // Keys are compared by identity, so a component type that overrides Equals cannot be
        // mistaken for another.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = new GameObject(original.Name, parent);
        clone.Suspend();
        var source = original.Transform;
        // Without a parent the clone takes the source's world pose, even when the source itself is
        // nested; its local values would be relative to a parent the clone lacks.
        if (worldPositionStays || parent is null)
        {
            clone.Transform.SetPositionAndRotation(source.Position, source.Rotation);
            clone.Transform.LocalScale = WorldScaleUnder(source.LossyScale, parent);
        }
        else
        {
            clone.Transform.SetLocalUnchecked(source.LocalPosition, source.LocalRotation, source.LocalScale);
        }

        CopyTree(original, clone, map, isRoot: true);
        // Remapping waits for the complete map, because a component may refer to an object that is
        // copied later in the walk.
        foreach (var copy in map.Values)
        {
            if (copy is Component component and not Transform)
            {
                RemapFields(component, map);
            }
        }

        clone.Resume();
        return clone;
    }

    /// <summary>
    /// Gives the local scale that yields the wanted world scale: 6 under a parent scale of 2
    /// becomes 3. An axis where the parent's scale is 0 keeps the world value, which avoids a
    /// division by zero.
    /// </summary>
    private static System.Numerics.Vector3 WorldScaleUnder(System.Numerics.Vector3 worldScale, Transform? parent)
    {
        var p = parent?.LossyScale ?? System.Numerics.Vector3.One;
        return new(p.X == 0 ? worldScale.X : worldScale.X / p.X, p.Y == 0 ? worldScale.Y : worldScale.Y / p.Y, p.Z == 0 ? worldScale.Z : worldScale.Z / p.Z);
    }

    private static void CopyTree(GameObject source, GameObject target, Dictionary<object, object> map, bool isRoot)
    {
        map[source] = target;
        map[source.Transform] = target.Transform;
        target.Tag = source.Tag;
        // Clone has already placed the root, perhaps by world pose, so only descendants take local
        // values here.
        if (!isRoot)
        {
            target.Transform.SetLocalUnchecked(source.Transform.LocalPosition, source.Transform.LocalRotation, source.Transform.LocalScale);
        }

        if (!source.ActiveSelf)
        {
            target.SetActive(false);
        }

        foreach (var component in source.Components)
        {
            // The GameObject constructor has already made the target's transform, so it is mapped
            // above and not copied.
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            var copy = component.CloneUnattached();
            map[component] = copy;
            // Attaches without running Awake, since the suspended root makes ActiveInHierarchy
            // false for the target.
            target.AddComponent(copy);
        }

        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i).GameObject;
            if (child.IsDestroyed)
            {
                continue;
            }

            var childClone = new GameObject(child.Name, target.Transform);
            CopyTree(child, childClone, map, isRoot: false);
        }
    }

    private static void RemapFields(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            switch (value)
            {
                case null:
                    continue;
                case EngineObject engineObject:
                    // An object outside the tree has no entry, so the field keeps its reference to
                    // it.
                    if (map.TryGetValue(engineObject, out var replacement))
                    {
                        field.SetValue(component, replacement);
                    }

                    break;
                case Array array when typeof(EngineObject).IsAssignableFrom(array.GetType().GetElementType()):
                    // The member-wise copy shares the array with the original, so writing into it
                    // directly would redirect the original's references too.
                    var arrayCopy = (Array)array.Clone();
                    for (var i = 0; i < arrayCopy.Length; i++)
                    {
                        if (arrayCopy.GetValue(i) is { } item && map.TryGetValue(item, out var mapped))
                        {
                            arrayCopy.SetValue(mapped, i);
                        }
                    }

                    field.SetValue(component, arrayCopy);
                    break;
                case IList list when IsEngineObjectList(list.GetType()):
                    // As with arrays, a fresh list keeps the original's untouched. Order, null
                    // entries and references to outside objects are carried over.
                    var listCopy = (IList)Activator.CreateInstance(list.GetType())!;
                    foreach (var item in list)
                    {
                        listCopy.Add(item is not null && map.TryGetValue(item, out var mapped) ? mapped : item);
                    }

                    field.SetValue(component, listCopy);
                    break;
            }
        }
    }

    /// <summary>
    /// Matches exactly List&lt;T&gt; with an engine type as T; a list of interfaces or a class
    /// derived from List&lt;T&gt; stays shared.
    /// </summary>
    private static bool IsEngineObjectList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
        && typeof(EngineObject).IsAssignableFrom(type.GetGenericArguments()[0]);

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Private fields of base types are not returned for a derived type, so each level is read
        // on its own. Stopping at Component keeps the owner link out of the remapping.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            // Read-only fields of class type are kept, so a readonly list or array is remapped as
            // well.
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.IsInitOnly || f.FieldType.IsClass));
        }

        return [.. fields];
    });
}
