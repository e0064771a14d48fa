using Quarry.Engine.Logging;
using Quarry.Platform.Frames;

namespace Quarry.Platform.Ads;

/// <summary>
/// The events of the ad-mediation SDK. A raise is delivered to the subscribers in the update phase of the next
/// frame, on the main thread, in the order raised; an exception in a subscriber is logged and later events still arrive.
/// </summary>
public sealed partial class AdMediationEvents
{
    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public event Action? RewardedVideoOpened;

    public event Action<AdPlacement>? RewardedVideoClicked;

    public event Action? RewardedVideoClosed;

    public event Action? RewardedVideoStarted;

    public event Action? RewardedVideoEnded;

    public event Action<AdPlacement>? RewardedVideoRewarded;

    public event Action<AdError>? RewardedVideoShowFailed;

    public void RaiseRewardedVideoAvailabilityChanged(bool available) =>
        Deliver($"rewarded video availability changed to {available}", () => RewardedVideoAvailabilityChanged?.Invoke(available));

    public void RaiseRewardedVideoOpened() => Deliver("rewarded video opened", () => RewardedVideoOpened?.Invoke());

    public void RaiseRewardedVideoClicked(AdPlacement placement) => Deliver($"rewarded video clicked at {placement}", () => RewardedVideoClicked?.Invoke(placement));

    public void RaiseRewardedVideoClosed() => Deliver("rewarded video closed", () => RewardedVideoClosed?.Invoke());

    public void RaiseRewardedVideoStarted() => Deliver("rewarded video started", () => RewardedVideoStarted?.Invoke());

    public void RaiseRewardedVideoEnded() => Deliver("rewarded video ended", () => RewardedVideoEnded?.Invoke());

    public void RaiseRewardedVideoRewarded(AdPlacement placement) => Deliver($"rewarded video rewarded at {placement}", () => RewardedVideoRewarded?.Invoke(placement));

    public void RaiseRewardedVideoShowFailed(AdError error) => Deliver($"rewarded video show failed: {error}", () => RewardedVideoShowFailed?.Invoke(error));

    private static void Deliver(string what, Action raise) =>
        LaterFrame.Run($"Ad mediation: {what}", () =>
        {
            Log.Debug($"Ad mediation event: {what}");
            raise();
        });
}
