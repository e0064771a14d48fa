using System.Numerics;
using Quarry.Engine.Ui;
using Quarry.Platform.Settings;

/// <summary>
/// The offline-notice page: the check's addresses, a button that runs the check flow with a half-second limit,
/// the requests as they go out and end, and the offline panel shown when the limit passes first; its try-again
/// button runs a fresh check. Pointing the addresses (QUARRY_NETWORK_CHECK_PRIMARY and _SECONDARY) at a
/// machine that does not answer shows the panel.
/// </summary>
public static class GalleryOfflinePage
{
    public const string Caption = "Offline";
    public const string PageName = "Offline Page";
    public const string StateName = "Offline State";
    public const string LogName = "Offline Log";
    public const string CheckButtonName = "Run Check";
    public const float Limit = 0.5f;
    private const int PanelSortOrder = 145;

    public static Canvas Build()
    {
        var canvas = GalleryPages.Page(PageName, "Offline notice");
        var view = canvas.GameObject.AddComponent<GalleryOffline>();
        view._state = UiKit.Label(UiBuilder.Rect(StateName, canvas, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, -240f), size: new Vector2(1000f, 300f)), string.Empty, UiArt.CaptionSize, UiArt.Ink, TextAlignment.UpperLeft);
        view._log = GalleryLog.Build(canvas, LogName);
        var check = UiBuilder.Rect(CheckButtonName, canvas, anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f), position: new Vector2(0f, 540f), size: new Vector2(700f, 130f));
        UiKit.RoundedButton(check, "Check (limit 0.5 s)", UiArt.Calm, UiArt.CaptionSize).OnClick += view.RunCheck;
        view._offline = OfflineScreenBuilder.Build("UIOffline", PanelSortOrder);
        return canvas;
    }

    /// <summary>The addresses line for <paramref name="settings"/>.</summary>
    public static string Addresses(BuildSettings settings) =>
        $"Echo to {settings.NetworkCheckPrimary}, then {settings.NetworkCheckSecondary}";
}
