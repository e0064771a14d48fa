using Quarry.Engine.Services;
using Quarry.Platform;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;
using Quarry.Platform.Time;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// The platform a windowless run offers the game: the machine's calendar, the real server-time request, house ads
/// whose overlays count down on the game clock (they are built on the canvas as in the window, only not drawn), and
/// the headless doubles of the rest, which write the events and notifications files into the data folder.
/// Gives back the server-time request, which the run waits for between frames.
/// </summary>
public static class HeadlessServices
{
    public static HttpServerTime Register(ServiceRegistry services, string dataDirectory, BuildSettings settings)
    {
        services.Register<IWallClock>(new SystemWallClock());
        services.Register<IAdMediation>(new HouseAds(settings));
        var serverTime = TimeServices.Register(services, settings);
        PlatformServices.RegisterHeadless(services, dataDirectory, settings);
        return serverTime;
    }
}
