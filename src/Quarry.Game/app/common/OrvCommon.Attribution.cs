using OrvUL.Utils;
using Quarry.Platform.Attribution;

/// <summary>The hub's side of install attribution: connected once per process, again on each return.</summary>
public sealed partial class OrvCommon
{
    private static bool _isInitAttribution;

    /// <summary>Connects the attribution SDK the first time, then invokes <paramref name="callback"/>.</summary>
    public void InitializeAttribution(Action callback)
    {
        if (_isInitAttribution)
        {
            callback();
            return;
        }

        Connect();
        callback();
        _isInitAttribution = true;
    }

    /// <summary>Connects again, once the first connection has been made.</summary>
    public void AttributionConnect()
    {
        if (_isInitAttribution)
        {
            Connect();
        }
    }

    private static void Connect() =>
        PlatformService<IAttributionSdk>.Get("install attribution")?.GetSharedInstance(OrvAppDefine.AttributionAppKey.API_KEY).Connect();
}
