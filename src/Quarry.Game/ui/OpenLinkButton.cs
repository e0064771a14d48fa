using System.Diagnostics.CodeAnalysis;
using OrvUL.Utils;
using Quarry.Engine.Logging;
using Quarry.Engine.Ui;
using Quarry.Platform.Links;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace UITemplate.Scripts.General;

/// <summary>
/// Opens its web page in the system browser when the button on its object is clicked. Only an absolute http or
/// https address is opened, handed to the platform as one address; anything else is refused with a warning.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class OpenLinkButton : EngineBehaviour
{
    /// <summary>Design time: the address to open.</summary>
    internal string _link = string.Empty;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick += Open;
        }
    }

    private void Open()
    {
        if (!WebLink.TryParse(_link, out var address))
        {
            Log.Warning($"The link \"{_link}\" is not an http or https address; it is not opened");
            return;
        }

        PlatformService<ILinkOpener>.Get("opening links")?.Open(address);
    }
}
