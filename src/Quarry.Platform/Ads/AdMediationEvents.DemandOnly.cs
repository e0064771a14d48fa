/*
 * Carries rewarded-video events that belong to a single ad-network instance. Each raise method
 * captures the id, and the error where there is one, in a closure that Deliver puts in the queue
 * shared with the other ad events. One event serves all instances, so a subscriber must compare
 * the id to pick out its own.
 */
namespace Quarry.Platform.Ads;

/// <summary>The demand-only rewarded events, keyed by the instance id of the ad network they come from.</summary>
public sealed partial class AdMediationEvents
{
    public event Action<string>? RewardedVideoOpenedDemandOnly;

    public event Action<string>? RewardedVideoClosedDemandOnly;

    public event Action<string>? RewardedVideoLoadedDemandOnly;

    public event Action<string>? RewardedVideoRewardedDemandOnly;

    public event Action<string, AdError>? RewardedVideoShowFailedDemandOnly;

    public event Action<string>? RewardedVideoClickedDemandOnly;

    public event Action<string, AdError>? RewardedVideoLoadFailedDemandOnly;

    /// <summary>
    /// The event field is read when the closure runs, not at the raise: a handler added in between
    /// is called, one removed in between is not, and with none the call does nothing.
    /// </summary>
    public void RaiseRewardedVideoOpenedDemandOnly(string instanceId) =>
        Deliver($"demand-only rewarded video {instanceId} opened", () => RewardedVideoOpenedDemandOnly?.Invoke(instanceId));

    public void RaiseRewardedVideoClosedDemandOnly(string instanceId) =>
        Deliver($"demand-only rewarded video {instanceId} closed", () => RewardedVideoClosedDemandOnly?.Invoke(instanceId));

    public void RaiseRewardedVideoLoadedDemandOnly(string instanceId) =>
        Deliver($"demand-only rewarded video {instanceId} loaded", () => RewardedVideoLoadedDemandOnly?.Invoke(instanceId));

    /// <summary>
    /// Passes the id alone, without the AdPlacement that RaiseRewardedVideoRewarded gives, so a
    /// receiver gets no reward name or amount here.
    /// </summary>
    public void RaiseRewardedVideoRewardedDemandOnly(string instanceId) =>
        Deliver($"demand-only rewarded video {instanceId} rewarded", () => RewardedVideoRewardedDemandOnly?.Invoke(instanceId));

    public void RaiseRewardedVideoShowFailedDemandOnly(string instanceId, AdError error) =>
        Deliver($"demand-only rewarded video {instanceId} show failed: {error}", () => RewardedVideoShowFailedDemandOnly?.Invoke(instanceId, error));

    public void RaiseRewardedVideoClickedDemandOnly(string instanceId) =>
        Deliver($"demand-only rewarded video {instanceId} clicked", () => RewardedVideoClickedDemandOnly?.Invoke(instanceId));

    public void RaiseRewardedVideoLoadFailedDemandOnly(string instanceId, AdError error) =>
        Deliver($"demand-only rewarded video {instanceId} load failed: {error}", () => RewardedVideoLoadFailedDemandOnly?.Invoke(instanceId, error));
}
