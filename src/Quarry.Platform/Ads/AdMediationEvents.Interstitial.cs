/*
 * Reports an interstitial from load to close through the queue that Deliver fills. The raise
 * methods check no order themselves: subscribers see the caller's sequence, which for a successful
 * HouseAds run is ready, opened, show succeeded, closed.
 */
namespace Quarry.Platform.Ads;

/// <summary>The interstitial events.</summary>
public sealed partial class AdMediationEvents
{
    public event Action? InterstitialReady;

    public event Action<AdError>? InterstitialLoadFailed;

    public event Action? InterstitialShowSucceeded;

    public event Action<AdError>? InterstitialShowFailed;

    public event Action? InterstitialClicked;

    public event Action? InterstitialOpened;

    public event Action? InterstitialClosed;

    /// <summary>
    /// HouseAds also raises this when a load is requested while an ad is already waiting, so one ad
    /// can be reported ready more than once.
    /// </summary>
    public void RaiseInterstitialReady() => Deliver("interstitial ready", () => InterstitialReady?.Invoke());

    public void RaiseInterstitialLoadFailed(AdError error) => Deliver($"interstitial load failed: {error}", () => InterstitialLoadFailed?.Invoke(error));

    public void RaiseInterstitialShowSucceeded() => Deliver("interstitial show succeeded", () => InterstitialShowSucceeded?.Invoke());

    /// <summary>
    /// A show that HouseAds refuses raises only this event, with no opened or closed around it.
    /// </summary>
    public void RaiseInterstitialShowFailed(AdError error) => Deliver($"interstitial show failed: {error}", () => InterstitialShowFailed?.Invoke(error));

    public void RaiseInterstitialClicked() => Deliver("interstitial clicked", () => InterstitialClicked?.Invoke());

    public void RaiseInterstitialOpened() => Deliver("interstitial opened", () => InterstitialOpened?.Invoke());

    public void RaiseInterstitialClosed() => Deliver("interstitial closed", () => InterstitialClosed?.Invoke());
}
