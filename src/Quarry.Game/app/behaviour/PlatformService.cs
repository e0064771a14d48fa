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
    private static T? _service;
    private static bool _lookedUp;

    static PlatformService() => StaticResets.Register(static () =>
    {
        _service = null;
        _lookedUp = false;
    });

    /// <param name="what">What the service does, for the warning ("vibration").</param>
    public static T? Get(string what)
    {
        if (!_lookedUp)
        {
            _lookedUp = true;
            if (!EngineServices.TryGet(out _service))
            {
                EngineLog.Warning($"No {typeof(T).Name} service is registered with the host; {what} does nothing");
            }
        }

        return _service;
    }
}
