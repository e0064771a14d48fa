namespace Quarry.Engine.Services;

/// <summary>
/// The services one runtime offers its game, one instance per interface. The host fills it before the runtime
/// starts (platform stand-ins on the desktop, scriptable doubles in the headless host); game code asks for an
/// interface and never constructs a service itself. The game's one-of-a-kind managers register themselves here
/// while they live, so their state goes with the runtime that holds them.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>Registers (or replaces) the instance that answers for <typeparamref name="T"/>.</summary>
    public ServiceRegistry Register<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _services[typeof(T)] = service;
        return this;
    }

    /// <summary>Registers <paramref name="service"/> unless something already answers for <typeparamref name="T"/>.</summary>
    public ServiceRegistry RegisterDefault<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _services.TryAdd(typeof(T), service);
        return this;
    }

    /// <summary>Takes <paramref name="service"/> out when it is the one answering for <typeparamref name="T"/>; another instance stays.</summary>
    public void Unregister<T>(T service)
        where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found) && ReferenceEquals(found, service))
        {
            _services.Remove(typeof(T));
        }
    }

    public bool Has<T>()
        where T : class => _services.ContainsKey(typeof(T));

    public bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? service)
        where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found))
        {
            service = (T)found;
            return true;
        }

        service = null;
        return false;
    }

    /// <summary>The instance registered for <typeparamref name="T"/>; a missing one is a host set-up error.</summary>
    public T Get<T>()
        where T : class =>
        TryGet<T>(out var service)
            ? service
            : throw new InvalidOperationException($"No service is registered for {typeof(T).Name}; the host must register one before the runtime starts");

    /// <summary>Every registered service that also implements <typeparamref name="T"/> (for tear-down hooks).</summary>
    public IEnumerable<T> All<T>()
        where T : class => _services.Values.OfType<T>().Distinct();
}
