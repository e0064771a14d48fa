/*
 * Runs UIOffline's check flow on request and shows its progress. RunCheck starts the flow, which
 * reports back through ShowPanel or Online; both set the outcome text that LateUpdate prints with
 * the addresses and online state. Separately, each ping event goes to the log through Write. The
 * label, log and panel must be assigned before Start, as GalleryOfflinePage.Build does.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using Quarry.Engine.Routines;
using Quarry.Engine.Services;
using Quarry.Engine.Ui;
using Quarry.Platform.Settings;
using UITemplate;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The host of the offline page: runs the check flow as a game's screen would, and shows what it does.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time references, named like the screens' own")]
public sealed class GalleryOffline : EngineBehaviour
{
    internal Text? _state;

    internal GalleryLog? _log;

    internal UIOffline? _offline;

    private Routine? _flow;
    /// <summary>
    /// Stays true once set, even after the page is left, so the panel is activated with its
    /// callback a single time and afterwards only shown and hidden.
    /// </summary>
    private bool _panelActivated;
    private string _outcome = "Not checked yet";

    /// <summary>Runs the flow with the page's limit, replacing a flow still running.</summary>
    public void RunCheck()
    {
        StopRoutine(_flow);
        // Set before the flow starts, so a result reported at once is not overwritten.
        _outcome = "Checking";
        _flow = StartRoutine(UIOffline.CheckFlow(this, GalleryOfflinePage.Limit, ShowPanel, Online));
    }

    protected override void Start()
    {
        _offline!.GameObject.SetActive(false);
        // The event belongs to NetworkCheck, not to this object, so OnDestroy must remove the
        // handler.
        NetworkCheck.Pinged += Write;
    }

    /// <summary>Leaving the page ends its check and takes its panel away.</summary>
    protected override void OnDisable()
    {
        StopRoutine(_flow);
        _flow = null;
        // The panel is built apart from the page's canvas, so hiding the page would not hide it.
        _offline?.GameObject.SetActive(false);
    }

    protected override void OnDestroy() => NetworkCheck.Pinged -= Write;

    protected override void LateUpdate()
    {
        // Looked up anew for each frame's text, with the defaults when no settings are registered.
        var settings = Services.TryGet<BuildSettings>(out var built) ? built : BuildSettings.Default;
        _state!.Content = GalleryOfflinePage.Addresses(settings) + "\n" + _outcome + "\nIsOnline: " + (UIOffline.IsOnline ? "yes" : "no");
    }

    private void ShowPanel()
    {
        _outcome = "The limit passed: offline panel shown";
        _offline!.GameObject.SetActive(true);
        if (!_panelActivated)
        {
            _panelActivated = true;
            _offline.Activate(Online);
        }
    }

    private void Online()
    {
        _outcome = "Online";
        _offline!.GameObject.SetActive(false);
    }

    private void Write(IPAddress address, long? roundTrip) =>
        _log!.Write(roundTrip switch
        {
            null => $"Echo request to {address}",
            >= 0 => string.Create(CultureInfo.InvariantCulture, $"{address} answered in {roundTrip} ms"),
            _ => $"{address}: no reply",
        });
}
