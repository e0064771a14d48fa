using Quarry.Engine.App;
using Quarry.Engine.Logging;
using Quarry.Platform.Vibration;
using EngineServices = Quarry.Engine.Services.Services;

namespace OrvUL.Utils;

/// <summary>
/// Reaches the device's vibrator service, found once in the host's services before its first use. Without one
/// (a host that offers no vibrator) pulses do nothing, after one warning.
/// </summary>
public static class AndroidVibrator
{
    private static IVibrator? s_vibrator;
    private static bool s_lookedUp;

    static AndroidVibrator() => StaticResets.Register(static () =>
    {
        s_vibrator = null;
        s_lookedUp = false;
    });

    public static bool isAndroid() => true;

    public static void Vibrate(long milliseconds) => Service()?.Vibrate(milliseconds);

    private static IVibrator? Service()
    {
        if (!s_lookedUp)
        {
            s_lookedUp = true;
            if (!EngineServices.TryGet(out s_vibrator))
            {
                Log.Warning("No vibrator service is registered with the host; vibration does nothing");
            }
        }

        return s_vibrator;
    }
}
