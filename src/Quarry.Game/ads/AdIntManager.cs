using OrvUL.Behaviour;
using Quarry.Engine.App;
using Quarry.Engine.Logging;

/// <summary>
/// Plays an interstitial and gives play back afterwards (<see cref="PlayResume"/>), whether or not one was shown.
/// Sends the interstitial-start event for every attempt and the interstitial-complete event for each one shown.
/// </summary>
public sealed class AdIntManager : BehaviourBase
{
    static AdIntManager() => StaticResets.Register(static () => Analytics = null);

    /// <summary>Receives the interstitial events; none: they are only written to the debug log.</summary>
    public static IAdAnalytics? Analytics { get; set; }

    public void Play()
    {
        if (Analytics is { } analytics)
        {
            analytics.SendLogEventIntStart();
        }
        else
        {
            Log.Debug("AdIntManager: interstitial start (no analytics connected)");
        }

        var resume = PlayResume.Capture();
        AdRoutineHost.TryStart(nameof(AdIntManager), ads => ads.ShowInterstitialVideo(shown => Completed(shown, resume)));
    }

    private static void Completed(bool shown, PlayResume resume)
    {
        if (shown)
        {
            if (Analytics is { } analytics)
            {
                analytics.SendLogEventIntComp();
            }

            Log.Debug("INT広告再生終了");
        }

        resume.Restore();
    }
}
