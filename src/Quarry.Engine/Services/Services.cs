namespace Quarry.Engine.Services;

/// <summary>Static view of the running runtime's <see cref="ServiceRegistry"/>.</summary>
public static class Services
{
    private static ServiceRegistry Registry => EngineRuntime.Current.Services;

    public static T Get<T>()
        where T : class => Registry.Get<T>();

    public static bool TryGet<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? service)
        where T : class => Registry.TryGet(out service);
}
