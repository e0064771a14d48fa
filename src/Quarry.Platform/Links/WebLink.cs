using System.Diagnostics.CodeAnalysis;

namespace Quarry.Platform.Links;

/// <summary>The addresses a link may open: absolute http or https addresses with a host, nothing else (no files, no scripts, no relative paths).</summary>
public static class WebLink
{
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed) || !IsWeb(parsed))
        {
            return false;
        }

        address = parsed;
        return true;
    }

    public static bool IsWeb(Uri address)
    {
        ArgumentNullException.ThrowIfNull(address);
        return address.IsAbsoluteUri
            && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
            && address.Host.Length > 0;
    }
}
