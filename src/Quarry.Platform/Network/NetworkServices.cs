using Quarry.Engine.Services;

namespace Quarry.Platform.Network;

/// <summary>Registers the echo service a host offers the game (one registered before is kept).</summary>
public static class NetworkServices
{
    /// <summary>The desktop: real ICMP echo requests.</summary>
    public static void Register(ServiceRegistry services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.RegisterDefault<IPingService>(new IcmpPingService());
    }

    /// <summary>The headless host: a scripted double, or the one registered before.</summary>
    public static ScriptedPingService? RegisterHeadless(ServiceRegistry services)
    {
        ArgumentNullException.ThrowIfNull(services);
        if (services.Has<IPingService>())
        {
            return null;
        }

        var pings = new ScriptedPingService();
        services.Register<IPingService>(pings);
        return pings;
    }
}
