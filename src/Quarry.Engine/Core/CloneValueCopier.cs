using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quarry.Engine.Core;

/// <summary>
/// Copies the field values of a cloned component. Scene objects and components inside the cloned tree become
/// their counterparts in the clone (others stay shared); arrays, lists, queues, stacks, hash sets and
/// dictionaries are copied element by element under the same rules (order and comparer kept); delegates
/// (events, callbacks) are dropped, so the clone never calls the original's listeners; strings, immutable
/// collections and other objects are shared. Any other collection is refused with an error naming the field
/// and its type, since copying or sharing it would be guesswork.
/// </summary>
internal sealed class CloneValueCopier(IReadOnlyDictionary<object, object> map, string cloneName)
{
    private static readonly ConcurrentDictionary<Type, Func<CloneValueCopier, object, FieldInfo, object>?> s_collectionCopiers = new();

    /// <summary>The value the clone's field holds in place of <paramref name="value"/>.</summary>
    public object? CopyField(object? value, FieldInfo field) => TryCopy(value, field, out var copy) ? copy : null;

    /// <summary>False when the value is dropped (a delegate): a collection then leaves the element out.</summary>
    private bool TryCopy(object? value, FieldInfo field, out object? copy)
    {
        switch (value)
        {
            case null or string:
                copy = value;
                return true;
            case Delegate:
                copy = null;
                return false;
            case EngineObject engineObject:
                copy = map.TryGetValue(engineObject, out var counterpart) ? counterpart : engineObject;
                return true;
            case Array array:
                copy = CopyArray(array, field);
                return true;
        }

        var type = value.GetType();
        if (type.IsValueType || value is not IEnumerable || IsImmutable(type))
        {
            copy = value;
            return true;
        }

        var copier = s_collectionCopiers.GetOrAdd(type, CollectionCopierFor)
            ?? throw Unsupported(field, type, "a collection the cloner cannot copy (arrays, List, Queue, Stack, HashSet and Dictionary are copied)");
        copy = copier(this, value, field);
        return true;
    }

    private object CopyArray(Array array, FieldInfo field)
    {
        var elementType = array.GetType().GetElementType()!;
        if (elementType.IsValueType)
        {
            return array.Clone();
        }

        if (array.Rank != 1)
        {
            throw Unsupported(field, array.GetType(), "a multi-dimensional array of references");
        }

        var copy = (Array)array.Clone();
        for (var i = 0; i < copy.Length; i++)
        {
            copy.SetValue(CopyField(array.GetValue(i), field), i);
        }

        return copy;
    }

    private NotSupportedException Unsupported(FieldInfo field, Type type, string what) =>
        new($"Cannot clone '{cloneName}': field {field.DeclaringType?.Name}.{field.Name} holds a {TypeName(type)}, {what}");

    private static bool IsImmutable(Type type) =>
        type.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen";

    private static string TypeName(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = type.Name[..type.Name.IndexOf('`', StringComparison.Ordinal)];
        return $"{name}<{string.Join(", ", type.GetGenericArguments().Select(TypeName))}>";
    }

    private static Func<CloneValueCopier, object, FieldInfo, object>? CollectionCopierFor(Type type)
    {
        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        var method = definition == typeof(List<>) ? nameof(CopyList)
            : definition == typeof(Queue<>) ? nameof(CopyQueue)
            : definition == typeof(Stack<>) ? nameof(CopyStack)
            : definition == typeof(HashSet<>) ? nameof(CopyHashSet)
            : definition == typeof(Dictionary<,>) ? nameof(CopyDictionary)
            : null;
        return method is null
            ? null
            : typeof(CloneValueCopier).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!
                .MakeGenericMethod(type.GetGenericArguments())
                .CreateDelegate<Func<CloneValueCopier, object, FieldInfo, object>>();
    }

    private static object CopyList<T>(CloneValueCopier copier, object source, FieldInfo field)
    {
        var list = (List<T>)source;
        var copy = new List<T>(list.Count);
        copier.CopyItems(list, copy.Add, field);
        return copy;
    }

    private static object CopyQueue<T>(CloneValueCopier copier, object source, FieldInfo field)
    {
        var queue = (Queue<T>)source;
        var copy = new Queue<T>(queue.Count);
        copier.CopyItems(queue, copy.Enqueue, field);
        return copy;
    }

    private static object CopyStack<T>(CloneValueCopier copier, object source, FieldInfo field)
    {
        // A stack enumerates from the top; pushing from the bottom keeps the order.
        var stack = (Stack<T>)source;
        var copy = new Stack<T>(stack.Count);
        copier.CopyItems(stack.Reverse(), copy.Push, field);
        return copy;
    }

    private static object CopyHashSet<T>(CloneValueCopier copier, object source, FieldInfo field)
    {
        var set = (HashSet<T>)source;
        var copy = new HashSet<T>(set.Comparer);
        copier.CopyItems(set, item => copy.Add(item), field);
        return copy;
    }

    private static object CopyDictionary<TKey, TValue>(CloneValueCopier copier, object source, FieldInfo field)
        where TKey : notnull
    {
        var dictionary = (Dictionary<TKey, TValue>)source;
        var copy = new Dictionary<TKey, TValue>(dictionary.Count, dictionary.Comparer);
        foreach (var (key, value) in dictionary)
        {
            if (copier.TryCopy(key, field, out var keyCopy) && copier.TryCopy(value, field, out var valueCopy))
            {
                copy[(TKey)keyCopy!] = (TValue)valueCopy!;
            }
        }

        return copy;
    }

    private void CopyItems<T>(IEnumerable<T> items, Action<T> add, FieldInfo field)
    {
        foreach (var item in items)
        {
            if (TryCopy(item, field, out var copy))
            {
                add((T)copy!);
            }
        }
    }
}
