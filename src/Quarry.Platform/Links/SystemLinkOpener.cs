using System.ComponentModel;
using System.Diagnostics;
using Quarry.Engine.Logging;

namespace Quarry.Platform.Links;

/// <summary>
/// The desktop's link opener: it starts <c>xdg-open</c> directly (no shell) with the address as its single argument,
/// and does not wait for it. A missing opener is a warning.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public const string Opener = "xdg-open";

    /// <summary>How the opener is started for <paramref name="address"/>: the program itself, the address as its only argument.</summary>
    public static ProcessStartInfo StartInfo(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }

    public void Open(Uri address)
    {
        if (!LinkRefusal.Allows(address))
        {
            return;
        }

        try
        {
            using var process = Process.Start(StartInfo(address));
        }
        catch (Win32Exception ex)
        {
            Log.Warning($"The link could not be opened: {Opener} did not start ({ex.Message})");
        }
    }
}
