namespace Quarry.Platform.Time;

/// <summary>
/// The address a server-time request asks: the configured endpoint with <see cref="Path"/> added to its path (its
/// query, if any, kept). The settings check and the request build it here alike, so an endpoint the check lets
/// through is one the request can ask.
/// </summary>
public static class TimestampAddress
{
    public const string Path = "/prod/timeStamp";

    /// <summary>
    /// The address for <paramref name="endpoint"/>; false when the endpoint is not an absolute http or https address
    /// with a host, or has white space around it (which the request would otherwise carry into the address).
    /// </summary>
    public static bool TryBuild(string endpoint, out Uri address)
    {
        ArgumentNullException.ThrowIfNull(endpoint);
        address = null!;
        if (endpoint.Trim().Length != endpoint.Length
            || !Uri.TryCreate(endpoint, UriKind.Absolute, out var uri)
            || !(uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
            || uri.Host.Length == 0)
        {
            return false;
        }

        try
        {
            address = new UriBuilder(uri) { Path = uri.AbsolutePath.TrimEnd('/') + Path }.Uri;
            return true;
        }
        catch (UriFormatException)
        {
            return false;
        }
    }
}
