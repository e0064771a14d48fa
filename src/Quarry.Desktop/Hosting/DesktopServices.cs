using Quarry.Engine.Services;
using Quarry.Platform;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Hosting;

/// <summary>The platform stand-ins the desktop offers the game, each doing something the player can see or find in the data folder.</summary>
public static class DesktopServices
{
    public static void Register(ServiceRegistry services, string dataDirectory, BuildSettings settings) =>
        PlatformServices.RegisterDesktop(services, dataDirectory, settings);
}
