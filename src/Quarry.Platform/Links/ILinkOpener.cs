namespace Quarry.Platform.Links;

/// <summary>
/// Opens web pages in the system browser. Only absolute http and https addresses are opened (see
/// <see cref="WebLink"/>); anything else is refused with a warning. Never throws.
/// </summary>
public interface ILinkOpener
{
    void Open(Uri address);
}
