/*
 * Keeps one object per concrete type in a shared dictionary. Instance creates a missing object by
 * reflection, the base constructor registers it, and Instance then reads it back. A static reset
 * empties the registry, so the next request builds a new object.
 */
using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.App;

namespace Brindle.BRUL.Utils;

/// <summary>A registry of plain objects with one instance per run-time type.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public abstract class Singleton
{
    protected static readonly Dictionary<Type, Singleton> _singletonInstances = [];
    protected static readonly object _lockObject = new();

    static Singleton()
    {
        StaticResets.Register(static () =>
        {
            lock (_lockObject)
            {
                _singletonInstances.Clear();
            }
        });
    }

    protected Singleton()
    {
        if (!_singletonInstances.TryAdd(GetType(), this))
        {
            throw new InvalidOperationException("already created instance");
        }
    }

    /// <summary>The one T, created through its non-public parameterless constructor on first use.</summary>
    public static T Instance<T>()
        where T : Singleton
    {
        lock (_lockObject)
        {
            if (!_singletonInstances.ContainsKey(typeof(T)))
            {
                // The result is dropped because the base constructor has already stored the
                // object; the lock is re-entrant, so that constructor may request another
                // singleton.
                Activator.CreateInstance(typeof(T), nonPublic: true);
            }

            return (T)_singletonInstances[typeof(T)];
        }
    }
}
