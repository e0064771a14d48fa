using Quarry.Engine.Services;
using Quarry.Platform.Ads;
using Quarry.Platform.Review;
using Quarry.Platform.Settings;

namespace Quarry.Platform;

/// <summary>Registers the ad-mediation and in-app review stand-ins a host offers the game.</summary>
public static class AdAndReviewServices
{
    /// <summary>The desktop's: house ads drawn in the window (<see cref="HouseAds"/>) and the in-window review prompt.</summary>
    public static ServiceRegistry RegisterDesktop(ServiceRegistry services, BuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(services);
        return services
            .Register<IAdMediation>(new HouseAds(settings))
            .Register<IInAppReview>(new PromptReview());
    }

    /// <summary>
    /// The headless host's: the scripted doubles a test drives (<see cref="ScriptedAdMediation"/>, its interstitial
    /// loads taking the settings' load time, and <see cref="ScriptedInAppReview"/>). A service the test registered
    /// before is kept.
    /// </summary>
    public static ServiceRegistry RegisterHeadless(ServiceRegistry services, BuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(settings);
        return services
            .RegisterDefault<IAdMediation>(new ScriptedAdMediation { LoadSeconds = settings.InterstitialLoadSeconds })
            .RegisterDefault<IInAppReview>(new ScriptedInAppReview());
    }
}
