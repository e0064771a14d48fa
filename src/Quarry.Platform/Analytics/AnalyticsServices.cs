using Quarry.Engine.Services;
using Quarry.Platform.Attribution;
using Quarry.Platform.Settings;

namespace Quarry.Platform.Analytics;

/// <summary>
/// Puts the analytics and install-attribution stand-ins into a host's services: <see cref="IAnalyticsSdk"/>,
/// <see cref="IAttributionSdk"/> and, unless something registered them already, the
/// <see cref="BuildSettings"/> that hold the attribution key.
/// </summary>
public static class AnalyticsServices
{
    /// <summary>The desktop's services: every event becomes one line of <c>&lt;data folder&gt;/analytics/events.jsonl</c>.</summary>
    public static void Register(ServiceRegistry services, string dataDirectory, BuildSettings settings) =>
        Register(services, new DesktopAnalyticsSdk(dataDirectory), settings);

    /// <summary>
    /// The headless host's services: events are kept in memory (read them from the returned SDK) and, given a
    /// data folder, written to the same file as on the desktop.
    /// </summary>
    public static HeadlessAnalyticsSdk RegisterHeadless(ServiceRegistry services, string? dataDirectory, BuildSettings settings)
    {
        var sdk = new HeadlessAnalyticsSdk(dataDirectory);
        Register(services, sdk, settings);
        return sdk;
    }

    private static void Register(ServiceRegistry services, IAnalyticsSdk sdk, BuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(services);
        ArgumentNullException.ThrowIfNull(settings);
        services.Register(sdk);
        services.Register<IAttributionSdk>(new AttributionSdk());
        services.RegisterDefault(settings);
    }
}
