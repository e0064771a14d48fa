using Quarry.Engine.Services;
using Quarry.Platform.Settings;

namespace Quarry.Platform.Time;

/// <summary>Registers the server-time service a host offers the game.</summary>
public static class TimeServices
{
    /// <summary>The desktop: an HTTP GET of the build's time endpoint with its time-out (no endpoint: the device clock).</summary>
    public static HttpServerTime Register(ServiceRegistry services, BuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(services);
        var serverTime = new HttpServerTime(settings);
        services.Register<IServerTime>(serverTime);
        return serverTime;
    }

    /// <summary>The headless host: a scripted double, answering as a build without an endpoint until told otherwise.</summary>
    public static ScriptedServerTime RegisterHeadless(ServiceRegistry services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var serverTime = new ScriptedServerTime();
        services.Register<IServerTime>(serverTime);
        return serverTime;
    }
}
