using Quarry.Engine.Services;
using Quarry.Platform.Analytics;
using Quarry.Platform.Links;
using Quarry.Platform.Network;
using Quarry.Platform.Notifications;
using Quarry.Platform.Settings;
using Quarry.Platform.Time;
using Quarry.Platform.Vibration;

namespace Quarry.Platform;

/// <summary>
/// Every platform stand-in a host offers the game, in one place: the desktop's do what a player can see or
/// find on disk; the headless host's are the scripted and recording doubles, returned so a run can drive them.
/// A service registered before either call is kept.
/// </summary>
public static class PlatformServices
{
    public static void RegisterDesktop(ServiceRegistry services, string dataDirectory, BuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.RegisterDefault(settings);
        AnalyticsServices.Register(services, dataDirectory, settings);
        AdAndReviewServices.RegisterDesktop(services, settings);
        if (!services.Has<IServerTime>())
        {
            TimeServices.Register(services, settings);
        }

        services.RegisterDefault<ILocalNotifications>(new FileLocalNotifications(dataDirectory));
        services.RegisterDefault<IVibrator>(new CameraShakeVibrator());
        services.RegisterDefault<ILinkOpener>(new SystemLinkOpener());
        NetworkServices.Register(services);
    }

    /// <summary>The headless doubles; with a <paramref name="dataDirectory"/> the events and notifications files are written there too.</summary>
    public static HeadlessPlatform RegisterHeadless(ServiceRegistry services, string? dataDirectory, BuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.RegisterDefault(settings);
        var analytics = AnalyticsServices.RegisterHeadless(services, dataDirectory, settings);
        AdAndReviewServices.RegisterHeadless(services, settings);
        var serverTime = services.Has<IServerTime>() ? null : TimeServices.RegisterHeadless(services);
        services.RegisterDefault<ILocalNotifications>(dataDirectory is null ? new RecordingLocalNotifications() : new FileLocalNotifications(dataDirectory));
        services.RegisterDefault<IVibrator>(new RecordingVibrator());
        services.RegisterDefault<ILinkOpener>(new RecordingLinkOpener());
        var pings = NetworkServices.RegisterHeadless(services);
        return new HeadlessPlatform(analytics, serverTime, pings);
    }
}
