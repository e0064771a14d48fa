using System.Collections;
using OrvUL.Manager;
using Quarry.Engine.Logging;

/// <summary>
/// Starts the ad players' routines on the common scene's hub, so they outlive the scene that asked for them.
/// </summary>
internal static class AdRoutineHost
{
    /// <summary>Starts the routine <paramref name="routine"/> makes of the ads manager; false (after an error line) when the common scene is not up.</summary>
    public static bool TryStart(string player, Func<AdsManager, IEnumerator> routine)
    {
        if (AdsManager.Inst is not { } ads || OrvCommon.Inst is not { } common)
        {
            Log.Error($"{player}: the common scene's ads manager and hub are not up; no ad is played");
            return false;
        }

        common.StartRoutine(routine(ads));
        return true;
    }
}
