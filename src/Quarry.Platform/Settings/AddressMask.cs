namespace Quarry.Platform.Settings;

/// <summary>
/// An address as logs and messages show it: the user part before "@" and everything from "?" on are masked, since
/// either can hold a password or a token. Works on the text itself, so an address that does not parse is masked too.
/// </summary>
public static class AddressMask
{
    public const string Hidden = "***";

    public static string Mask(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return address ?? string.Empty;
        }

        var query = address.IndexOfAny(['?', '#']);
        var text = query < 0 ? address : address[..query] + address[query] + Hidden;
        var scheme = text.IndexOf("://", StringComparison.Ordinal);
        var hostStart = scheme < 0 ? 0 : scheme + 3;
        var hostEnd = text.IndexOf('/', hostStart);
        var at = text.LastIndexOf('@', hostEnd < 0 ? text.Length - 1 : hostEnd - 1);
        return at >= hostStart ? text[..hostStart] + Hidden + text[at..] : text;
    }

    /// <summary><paramref name="text"/> with every occurrence of <paramref name="address"/> masked.</summary>
    public static string MaskIn(string text, string address) =>
        string.IsNullOrEmpty(address) ? text : text.Replace(address, Mask(address), StringComparison.Ordinal);
}
