/*
 * Turns the ad SDK's events into the flags that this class's routines poll. Start passes the SDK's
 * event object to Subscribe, which attaches a private handler to each event through On; On also
 * records how to detach it, and OnDestroy runs those records. A video routine sets its showing
 * flag before it calls the SDK, then checks it at the end of each frame until a closed or
 * show-failed handler clears it, and reports the outcome flag as it stands then. Interstitial
 * loads form a cycle of their own: ready resets the back-off, a failed load schedules a retry, and
 * a successful show starts the next load.
 */
using EngineLog = Quarry.Engine.Logging.Log;
using Quarry.Platform.Ads;

namespace OrvUL.Manager;

/// <summary>The SDK's events: each handler writes a debug line and only sets flags or starts routines.</summary>
public sealed partial class AdsManager
{
    /// <summary>
    /// Each event is named twice because C# cannot pass an event as a value. Both lambdas of a line
    /// must name the same event, or the detach in OnDestroy leaves the handler attached.
    /// </summary>
    private void Subscribe(AdMediationEvents e)
    {
        On<Action<bool>>(h => e.RewardedVideoAvailabilityChanged += h, h => e.RewardedVideoAvailabilityChanged -= h, RewardedVideoAvailabilityChangedEvent);
        On<Action>(h => e.RewardedVideoOpened += h, h => e.RewardedVideoOpened -= h, RewardedVideoAdOpenedEvent);
        On<Action<AdPlacement>>(h => e.RewardedVideoClicked += h, h => e.RewardedVideoClicked -= h, RewardedVideoAdClickedEvent);
        On<Action>(h => e.RewardedVideoClosed += h, h => e.RewardedVideoClosed -= h, RewardedVideoAdClosedEvent);
        On<Action>(h => e.RewardedVideoStarted += h, h => e.RewardedVideoStarted -= h, RewardedVideoAdStartedEvent);
        On<Action>(h => e.RewardedVideoEnded += h, h => e.RewardedVideoEnded -= h, RewardedVideoAdEndedEvent);
        On<Action<AdPlacement>>(h => e.RewardedVideoRewarded += h, h => e.RewardedVideoRewarded -= h, RewardedVideoAdRewardedEvent);
        On<Action<AdError>>(h => e.RewardedVideoShowFailed += h, h => e.RewardedVideoShowFailed -= h, RewardedVideoAdShowFailedEvent);
        On<Action<string>>(h => e.RewardedVideoOpenedDemandOnly += h, h => e.RewardedVideoOpenedDemandOnly -= h, RewardedVideoAdOpenedDemandOnlyEvent);
        On<Action<string>>(h => e.RewardedVideoClosedDemandOnly += h, h => e.RewardedVideoClosedDemandOnly -= h, RewardedVideoAdClosedDemandOnlyEvent);
        On<Action<string>>(h => e.RewardedVideoLoadedDemandOnly += h, h => e.RewardedVideoLoadedDemandOnly -= h, RewardedVideoAdLoadedDemandOnlyEvent);
        On<Action<string>>(h => e.RewardedVideoRewardedDemandOnly += h, h => e.RewardedVideoRewardedDemandOnly -= h, RewardedVideoAdRewardedDemandOnlyEvent);
        On<Action<string, AdError>>(h => e.RewardedVideoShowFailedDemandOnly += h, h => e.RewardedVideoShowFailedDemandOnly -= h, RewardedVideoAdShowFailedDemandOnlyEvent);
        On<Action<string>>(h => e.RewardedVideoClickedDemandOnly += h, h => e.RewardedVideoClickedDemandOnly -= h, RewardedVideoAdClickedDemandOnlyEvent);
        On<Action<string, AdError>>(h => e.RewardedVideoLoadFailedDemandOnly += h, h => e.RewardedVideoLoadFailedDemandOnly -= h, RewardedVideoAdLoadFailedDemandOnlyEvent);
        On<Action>(h => e.InterstitialReady += h, h => e.InterstitialReady -= h, InterstitialAdReadyEvent);
        On<Action<AdError>>(h => e.InterstitialLoadFailed += h, h => e.InterstitialLoadFailed -= h, InterstitialAdLoadFailedEvent);
        On<Action>(h => e.InterstitialShowSucceeded += h, h => e.InterstitialShowSucceeded -= h, InterstitialAdShowSucceededEvent);
        On<Action<AdError>>(h => e.InterstitialShowFailed += h, h => e.InterstitialShowFailed -= h, InterstitialAdShowFailedEvent);
        On<Action>(h => e.InterstitialClicked += h, h => e.InterstitialClicked -= h, InterstitialAdClickedEvent);
        On<Action>(h => e.InterstitialOpened += h, h => e.InterstitialOpened -= h, InterstitialAdOpenedEvent);
        On<Action>(h => e.InterstitialClosed += h, h => e.InterstitialClosed -= h, InterstitialAdClosedEvent);
        On<Action>(h => e.BannerLoaded += h, h => e.BannerLoaded -= h, BannerAdLoadedEvent);
        On<Action<AdError>>(h => e.BannerLoadFailed += h, h => e.BannerLoadFailed -= h, BannerAdLoadFailedEvent);
        On<Action>(h => e.BannerClicked += h, h => e.BannerClicked -= h, BannerAdClickedEvent);
        On<Action>(h => e.BannerScreenPresented += h, h => e.BannerScreenPresented -= h, BannerAdScreenPresentedEvent);
        On<Action>(h => e.BannerScreenDismissed += h, h => e.BannerScreenDismissed -= h, BannerAdScreenDismissedEvent);
        On<Action>(h => e.BannerLeftApplication += h, h => e.BannerLeftApplication -= h, BannerAdLeftApplicationEvent);
    }

    /// <summary>
    /// Add and remove receive the same handler delegate, so the later removal matches what was
    /// attached.
    /// </summary>
    private void On<T>(Action<T> add, Action<T> remove, T handler)
        where T : Delegate
    {
        add(handler);
        // Kept until OnDestroy; without it the SDK's event object would go on holding the
        // destroyed manager and calling its handlers.
        _unsubscribers.Add(() => remove(handler));
    }

    private static void Note(string line) => EngineLog.Debug($"AdsManager <- {line}");

    /// <summary>
    /// The stored value only answers IsRewardedVideoAvailable; ShowRewardedVideo asks the SDK
    /// directly before it plays.
    /// </summary>
    private void RewardedVideoAvailabilityChangedEvent(bool available)
    {
        Note($"RewardedVideoAvailabilityChangedEvent: {available}");
        _isRewardedVideoAvailability = available;
    }

    /// <summary>
    /// Log only: ShowRewardedVideo has already set the showing flag before asking the SDK to show.
    /// </summary>
    private void RewardedVideoAdOpenedEvent() => Note("RewardedVideoAdOpenedEvent");

    private void RewardedVideoAdClickedEvent(AdPlacement placement) => Note($"RewardedVideoAdClickedEvent: {placement.RewardName}");

    private void RewardedVideoAdClosedEvent()
    {
        Note("RewardedVideoAdClosedEvent");
        // Ends the wait in ShowRewardedVideo, which resumes the sound and passes
        // _isRewardedVideoFinished to its callback.
        _isRewardedVideoShowing = false;
    }

    private void RewardedVideoAdStartedEvent() => Note("RewardedVideoAdStartedEvent");

    private void RewardedVideoAdEndedEvent() => Note("RewardedVideoAdEndedEvent");

    /// <summary>
    /// Records the reward without ending the wait, which lasts until the video closes or fails.
    /// Reward name and amount are only logged, since the callback carries just a bool.
    /// ShowRewardedVideo clears the flag before each show, so an earlier reward does not count
    /// again.
    /// </summary>
    private void RewardedVideoAdRewardedEvent(AdPlacement placement)
    {
        Note($"RewardedVideoAdRewardedEvent: {placement.RewardName} x {placement.RewardAmount}");
        _isRewardedVideoFinished = true;
    }

    private void RewardedVideoAdShowFailedEvent(AdError error)
    {
        Note($"RewardedVideoAdShowFailedEvent: {error.Code} {error.Description}");
        // Releases the waiting routine when the show fails; with no reward recorded, its callback
        // gets false.
        _isRewardedVideoShowing = false;
    }

    /// <summary>
    /// The demand-only handlers log the instance id and touch no flag, so they never end a wait in
    /// ShowRewardedVideo.
    /// </summary>
    private void RewardedVideoAdOpenedDemandOnlyEvent(string instanceId) => Note($"RewardedVideoAdOpenedDemandOnlyEvent: {instanceId}");

    private void RewardedVideoAdClosedDemandOnlyEvent(string instanceId) => Note($"RewardedVideoAdClosedDemandOnlyEvent: {instanceId}");

    private void RewardedVideoAdLoadedDemandOnlyEvent(string instanceId) => Note($"RewardedVideoAdLoadedDemandOnlyEvent: {instanceId}");

    private void RewardedVideoAdRewardedDemandOnlyEvent(string instanceId) => Note($"RewardedVideoAdRewardedDemandOnlyEvent: {instanceId}");

    private void RewardedVideoAdShowFailedDemandOnlyEvent(string instanceId, AdError error) =>
        Note($"RewardedVideoAdShowFailedDemandOnlyEvent: {instanceId}, {error.Code} {error.Description}");

    private void RewardedVideoAdClickedDemandOnlyEvent(string instanceId) => Note($"RewardedVideoAdClickedDemandOnlyEvent: {instanceId}");

    private void RewardedVideoAdLoadFailedDemandOnlyEvent(string instanceId, AdError error) =>
        Note($"RewardedVideoAdLoadFailedDemandOnlyEvent: {instanceId}, {error.Code} {error.Description}");

    private void InterstitialAdReadyEvent()
    {
        Note("InterstitialAdReadyEvent");
        _isInterstitialVideoLoading = false;
        // The next failure waits the initial 2 s again; after failures that waited 2, 4 and 8 s it
        // would otherwise wait 16 s.
        _interstitialRetry.Reset();
    }

    /// <summary>Clears the load and asks again later, on the back-off timer (never from inside this handler).</summary>
    private void InterstitialAdLoadFailedEvent(AdError error)
    {
        Note($"InterstitialAdLoadFailedEvent: {error.Code} {error.Description}");
        // LoadInterstitialVideo does nothing while this flag is set, so the retry would have no
        // effect if it stayed true.
        _isInterstitialVideoLoading = false;
        // Successive failures wait 2, 4, 8, 16, 32, 64 and then 120 s, as 128 is capped. A new
        // failure replaces a pending timer.
        ScheduleInterstitialRetry();
    }

    private void InterstitialAdShowSucceededEvent()
    {
        Note("InterstitialAdShowSucceededEvent");
        // Requests the next interstitial while the current one may still be on screen; the showing
        // flag stays set until it closes.
        StartRoutine(LoadInterstitialVideo());
    }

    private void InterstitialAdShowFailedEvent(AdError error)
    {
        Note($"InterstitialAdShowFailedEvent: {error.Code} {error.Description}");
        // Makes ShowInterstitialVideo report false once the flag below ends its wait; the next
        // show clears it.
        _isInterstitialVideoShowFailed = true;
        _isInterstitialVideoShowing = false;
    }

    private void InterstitialAdClickedEvent() => Note("InterstitialAdClickedEvent");

    private void InterstitialAdOpenedEvent() => Note("InterstitialAdOpenedEvent");

    private void InterstitialAdClosedEvent()
    {
        Note("InterstitialAdClosedEvent");
        // The failure flag is still false after a normal show, so the callback gets true.
        _isInterstitialVideoShowing = false;
    }

    private void BannerAdLoadedEvent()
    {
        Note("BannerAdLoadedEvent");
        _endLoadBanner = true;
    }

    private void BannerAdLoadFailedEvent(AdError error)
    {
        Note($"BannerAdLoadFailedEvent: {error.Code} {error.Description}");
        // A failed load is an answer too: without this, ShowBannerRoutine would keep waiting frame
        // after frame.
        _endLoadBanner = true;
    }

    private void BannerAdClickedEvent() => Note("BannerAdClickedEvent");

    private void BannerAdScreenPresentedEvent() => Note("BannerAdScreenPresentedEvent");

    private void BannerAdScreenDismissedEvent() => Note("BannerAdScreenDismissedEvent");

    private void BannerAdLeftApplicationEvent() => Note("BannerAdLeftApplicationEvent");
}
