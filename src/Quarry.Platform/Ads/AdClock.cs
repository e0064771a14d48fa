using System.Collections;
using Quarry.Engine;
using Quarry.Engine.Routines;

namespace Quarry.Platform.Ads;

/// <summary>
/// Waits of the ad stand-ins, on the engine clock's unscaled time: an ad keeps its pace while the game's time
/// scale is changed or zero.
/// </summary>
internal static class AdClock
{
    /// <summary>Runs <paramref name="action"/> in the update phase once <paramref name="seconds"/> of unscaled time have passed.</summary>
    public static void After(double seconds, Action action) => EngineRuntime.Current.Routines.Start(Wait(seconds, action));

    private static IEnumerator Wait(double seconds, Action action)
    {
        yield return new WaitRealtimeSeconds((float)Math.Max(0, seconds));
        action();
    }
}
