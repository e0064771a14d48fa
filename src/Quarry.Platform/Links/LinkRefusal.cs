using Quarry.Engine.Logging;

namespace Quarry.Platform.Links;

/// <summary>The check every link opener makes before opening: a web address passes, anything else is refused with a warning.</summary>
internal static class LinkRefusal
{
    public static bool Allows(Uri? address)
    {
        if (address is not null && WebLink.IsWeb(address))
        {
            return true;
        }

        Log.Warning($"Only http and https addresses are opened; \"{address}\" is refused");
        return false;
    }
}
