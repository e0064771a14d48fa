/*
 * Hands each banner event to Deliver as a closure, which joins the one queue shared with the
 * interstitial and rewarded events, so raise order holds across ad kinds as well.
 */
namespace Quarry.Platform.Ads;

/// <summary>The banner events.</summary>
public sealed partial class AdMediationEvents
{
    public event Action? BannerLoaded;

    public event Action<AdError>? BannerLoadFailed;

    public event Action? BannerClicked;

    public event Action? BannerScreenPresented;

    public event Action? BannerScreenDismissed;

    public event Action? BannerLeftApplication;

    /// <summary>
    /// HouseAds raises this for each LoadBanner call that builds a strip, so replacing a banner
    /// reports loaded again.
    /// </summary>
    public void RaiseBannerLoaded() => Deliver("banner loaded", () => BannerLoaded?.Invoke());

    public void RaiseBannerLoadFailed(AdError error) => Deliver($"banner load failed: {error}", () => BannerLoadFailed?.Invoke(error));

    public void RaiseBannerClicked() => Deliver("banner clicked", () => BannerClicked?.Invoke());

    public void RaiseBannerScreenPresented() => Deliver("banner screen presented", () => BannerScreenPresented?.Invoke());

    public void RaiseBannerScreenDismissed() => Deliver("banner screen dismissed", () => BannerScreenDismissed?.Invoke());

    public void RaiseBannerLeftApplication() => Deliver("banner left the application", () => BannerLeftApplication?.Invoke());
}
