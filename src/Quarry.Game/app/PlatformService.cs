using Quarry.Engine.App;
using EngineLog = Quarry.Engine.Logging.Log;
using EngineServices = Quarry.Engine.Services.Services;

namespace OrvUL.Utils;

/// <summary>
/// A platform service the framework reaches through the host's services, looked up once per runtime. A host
/// that offers none gets one warning, and the calls that need it do nothing.
/// </summary>
internal static class PlatformService<T>
    where T : class
{
    private static T? s_service;
    private static bool s_lookedUp;

    static PlatformService() => StaticResets.Register(static () =>
    {
        s_service = null;
        s_lookedUp = false;
    });

    /// <param name="what">What the service does, for the warning ("vibration").</param>
    public static T? Get(string what)
    {
        if (!s_lookedUp)
        {
            s_lookedUp = true;
            if (!EngineServices.TryGet(out s_service))
            {
                EngineLog.Warning($"No {typeof(T).Name} service is registered with the host; {what} does nothing");
            }
        }

        return s_service;
    }
}
