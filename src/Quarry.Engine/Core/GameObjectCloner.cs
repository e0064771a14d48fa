using System.Collections.Concurrent;
using System.Reflection;

namespace Quarry.Engine.Core;

/// <summary>
/// Clones a live object tree: every object, its transform values, active flags and a member-wise copy of
/// each component whose reference fields then go through <see cref="CloneValueCopier"/>: references into the
/// original tree point at their counterparts in the clone, collections are copied rather than shared, events
/// and callbacks are dropped. The clone is woken only after the whole tree is copied; a field the cloner
/// refuses throws <see cref="NotSupportedException"/> and leaves no partial clone behind.
/// </summary>
public static class GameObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static GameObject Clone(GameObject original, Transform? parent, bool worldPositionStays)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = new GameObject(original.Name, parent);
        clone.Suspend();
        try
        {
            Place(clone, original.Transform, parent, worldPositionStays);
            CopyTree(original, clone, map, isRoot: true);
            var copier = new CloneValueCopier(map, original.Name);
            foreach (var copy in map.Values)
            {
                if (copy is Component component and not Transform)
                {
                    CopyFields(component, copier);
                }
            }
        }
        catch
        {
            // Never woken, so no moment ran: remove the partial tree at once.
            clone.DestroyRequested = true;
            clone.RunDestruction();
            throw;
        }

        clone.Resume();
        return clone;
    }

    private static void Place(GameObject clone, Transform source, Transform? parent, bool worldPositionStays)
    {
        if (worldPositionStays || parent is null)
        {
            clone.Transform.SetPositionAndRotation(source.Position, source.Rotation);
            clone.Transform.LocalScale = WorldScaleUnder(source.LossyScale, parent);
        }
        else
        {
            clone.Transform.SetLocalUnchecked(source.LocalPosition, source.LocalRotation, source.LocalScale);
        }
    }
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
            if (component is Transform || component.DestroyRequested)
            {
                continue;
            }

            var copy = component.CloneUnattached();
            map[component] = copy;
            target.AddComponent(copy);
        }

        for (var i = 0; i < source.Transform.ChildCount; i++)
        {
            var child = source.Transform.GetChild(i).GameObject;
            if (child.DestroyRequested)
            {
                continue;
            }

            var childClone = new GameObject(child.Name, target.Transform);
            CopyTree(child, childClone, map, isRoot: false);
        }
    }

    private static void CopyFields(Component component, CloneValueCopier copier)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value is not null)
            {
                field.SetValue(component, copier.CopyField(value, field));
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsValueType));
        }

        return [.. fields];
    });
}
