using Quarry.Engine.Services;
using Quarry.Platform;
using Quarry.Platform.Links;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Hosting;

/// <summary>The platform stand-ins the desktop offers the game, each doing something the player can see.</summary>
public static class DesktopServices
{
    public static void Register(ServiceRegistry services, BuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(services);
        AdAndReviewServices.RegisterDesktop(services.Register(settings), settings);
        services.Register<ILinkOpener>(new SystemLinkOpener());
    }
}
