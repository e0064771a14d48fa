namespace Quarry.Platform.Ads;

/// <summary>The kinds of advertisement an app asks the ad-mediation SDK to prepare when it initialises it.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Offerwall,
    Banner,
}
