using Quarry.Engine.Logging;
using Quarry.Platform.Frames;

namespace Quarry.Platform.Ads;

/// <summary>
/// The events of the ad-mediation SDK. A raise is delivered to the subscribers in the update phase of the next
/// frame, on the main thread, in the order raised; an exception in a subscriber is logged and later events still arrive.
/// The SDK delivers what is still waiting when its runtime closes (<see cref="DeliverPending"/>).
/// </summary>
public sealed partial class AdMediationEvents
{
    private readonly Queue<(string What, Action Raise)> _pending = new();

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

    /// <summary>
    /// Delivers at once, in the order raised, every event raised and not yet delivered: for a runtime that is closing,
    /// whose later frames never come. A subscriber that throws is logged and the later events still arrive.
    /// </summary>
    internal void DeliverPending()
    {
        while (_pending.Count > 0)
        {
            try
            {
                DeliverNext();
            }
            catch (Exception ex)
            {
                Log.Error($"Ad mediation: an event failed in its receiver while the runtime closed: {ex}");
            }
        }
    }

    private void Deliver(string what, Action raise)
    {
        // Queued only when a frame will deliver it: a raise dropped for want of an engine must not stand in the way
        // of the ones after it.
        if (LaterFrame.Run($"Ad mediation: {what}", DeliverNext))
        {
            _pending.Enqueue((what, raise));
        }
    }

    private void DeliverNext()
    {
        if (_pending.TryDequeue(out var next))
        {
            Log.Debug($"Ad mediation event: {next.What}");
            next.Raise();
        }
    }
}
