using OrvUL.Behaviour;
using Quarry.Engine.Logging;

/// <summary>
/// Plays a rewarded video and gives play back afterwards (<see cref="PlayResume"/>), watched or not.
/// </summary>
public sealed class AdRewardManager : BehaviourBase
{
    public void Play()
    {
        var resume = PlayResume.Capture();
        AdRoutineHost.TryStart(nameof(AdRewardManager), ads => ads.ShowRewardedVideo(watched => Completed(watched, resume)));
    }

    private static void Completed(bool watched, PlayResume resume)
    {
        resume.Restore();
        if (watched)
        {
            Log.Debug("RWD広告再生終了");
        }
    }
}
