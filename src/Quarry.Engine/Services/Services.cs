namespace Quarry.Engine.Services;

/// <summary>Static view of the running runtime's <see cref="ServiceRegistry"/>.</summary>
public static class Services
{
    private static ServiceRegistry Registry => EngineRuntime.Current.Services;

    public static T Get<T>()
        where T : class => Registry.Get<T>();

    public static bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? service)
        where T : class => Registry.TryGet(out service);

    /// <summary>The instance registered for <typeparamref name="T"/>, registering the one <paramref name="create"/> makes when there is none.</summary>
    public static T GetOrAdd<T>(Func<T> create)
        where T : class
    {
        var registry = Registry;
        if (!registry.TryGet<T>(out var service))
        {
            service = create();
            registry.Register(service);
        }

        return service;
    }
}
