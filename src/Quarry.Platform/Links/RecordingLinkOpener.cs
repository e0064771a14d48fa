namespace Quarry.Platform.Links;

/// <summary>The headless host's link opener: it records every address it would open, in order, and opens nothing.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    private readonly List<Uri> _opened = [];

    /// <summary>The addresses opened, oldest first (refused ones are not recorded).</summary>
    public IReadOnlyList<Uri> Opened => _opened;

    public void Open(Uri address)
    {
        if (LinkRefusal.Allows(address))
        {
            _opened.Add(address);
        }
    }
}
