using Quarry.Platform.Settings;

namespace Quarry.Platform.Ads;

/// <summary>
/// The ad-mediation SDK: rewarded videos, interstitials and a banner. Operations return at once and never
/// throw; their outcome arrives through <see cref="Events"/> on the main thread in a later frame, never inside
/// the call. Every show ends with a closed or a show-failed event.
/// </summary>
public interface IAdMediation
{
    /// <summary>The SDK's events; subscribe before asking for anything.</summary>
    AdMediationEvents Events { get; }

    /// <summary>Starts the SDK for the app's key, preparing the given ad units (rewarded videos are loaded at once).</summary>
    void Init(Secret appKey, IReadOnlyList<AdUnit> adUnits);

    /// <summary>The user id passed to server-side reward callbacks.</summary>
    void SetDynamicUserId(string userId);

    /// <summary>The app goes to the background (true) or returns (false).</summary>
    void OnApplicationPause(bool paused);

    bool IsRewardedVideoAvailable();

    /// <summary>Shows a rewarded video at the placement (none: the default placement).</summary>
    void ShowRewardedVideo(string? placementName);

    bool IsInterstitialReady();

    /// <summary>Loads an interstitial; ready or load-failed follows.</summary>
    void LoadInterstitial();

    /// <summary>Shows the loaded interstitial at the placement (none: the default placement).</summary>
    void ShowInterstitial(string? placementName);

    /// <summary>Loads a banner and shows it at the position; loaded or load-failed follows.</summary>
    void LoadBanner(BannerSize size, BannerPosition position, string? placementName);

    void DisplayBanner();

    void HideBanner();

    void DestroyBanner();
}
