/*
 * Assembles the gallery on one canvas and hands the finished screens to a GalleryHost component on
 * the canvas object. The host's Start and Open methods use those references without null checks,
 * so each must be assigned here before they run. The strip buttons call the host's Open methods,
 * and the additional pages are passed to GalleryPages as pairs of caption and builder.
 */
using System.Numerics;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;

/// <summary>
/// The scene "Gallery": every template screen in one place to look at and click, since nothing in play opens the
/// idle-cash and retry screens. The title is shown with three enhance buttons; its gear opens the settings; the
/// strip along the bottom opens the idle-cash, retry and restore-settings screens and brings the title back.
/// </summary>
public static class GalleryScene
{
    public const string SceneName = "Gallery";
    public const string ScreensCanvasName = "Gallery UI";
    public const string StatusName = "Gallery Status";
    public const string IdleCashButtonName = "Open Idle Cash";
    public const string RetryButtonName = "Open Retry";
    public const string RestoreButtonName = "Open Restore Settings";
    public const string TitleButtonName = "Open Title";

    public static void Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas(ScreensCanvasName);
        UiKit.Sprite(UiBuilder.Rect("Backdrop", canvas, anchors: UiBuilder.Stretch, size: Vector2.Zero), null, UiArt.Sky);
        var host = canvas.GameObject.AddComponent<GalleryHost>();
        // Shrinking the height by TabHeight and moving the centre down by half of it keeps the
        // bottom edge in place and frees a band of TabHeight at the top, given a centred pivot.
        var screens = UiBuilder.Rect("Screens", canvas, anchors: UiBuilder.Stretch, position: new Vector2(0f, -GalleryPages.TabHeight / 2f), size: new Vector2(0f, -GalleryPages.TabHeight));
        host._title = TitleBuilder.Build(screens, "Speed", "Stock", "Income");
        var gear = host._title._settingButton!;
        // The component must exist before the settings screen is built, because each gets a
        // reference to the other.
        var settingBtn = gear.GameObject.AddComponent<SettingBtn>();
        settingBtn._uiSettings = SettingsScreenBuilder.BuildBasic("UISettings", 100, settingBtn);
        gear.OnClick += settingBtn.OnClickSettingBtn;
        host._settingBtn = settingBtn;
        host._restoreSettings = SettingsScreenBuilder.BuildRestore("UISettings Restore", 110, "Made with Raylib", "https://www.raylib.com/");
        host._idleCash = IdleCashScreenBuilder.Build("UIIdleCash", 120);
        host._retry = RetryScreenBuilder.Build("UIRetry", 130);
        // Its sort order of 200 exceeds the 100 to 130 of the settings, idle-cash and retry
        // screens, since idle cash and retry can ask for a video themselves.
        host._video = GalleryVideoPrompt.Build(200);

        // The strip's buttons span 40 to 160 from the bottom edge, so starting at 180 leaves a gap
        // of 20 above them.
        host._status = UiKit.Label(UiBuilder.Rect(StatusName, canvas, anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f), position: new Vector2(0f, 180f), size: new Vector2(1000f, 70f)), string.Empty, UiArt.CaptionSize, UiArt.Ink);
        (string Name, string Caption, Action Open)[] strip =
        [
            (IdleCashButtonName, "Idle cash", host.OpenIdleCash),
            (RetryButtonName, "Retry", host.OpenRetry),
            (RestoreButtonName, "Restore", host.OpenRestoreSettings),
            (TitleButtonName, "Title", host.OpenTitle),
        ];
        for (var i = 0; i < strip.Length; i++)
        {
            // The 1.5 is half of the last index, 3, which centres four buttons at -382.5, -127.5,
            // 127.5 and 382.5. A step of 255 leaves 15 between buttons 240 wide. Another number of
            // entries needs another offset.
            var x = (i - 1.5f) * 255f;
            var rect = UiBuilder.Rect(strip[i].Name, canvas, anchor: new Vector2(0.5f, 0f), pivot: new Vector2(0.5f, 0f), position: new Vector2(x, 40f), size: new Vector2(240f, 120f));
            UiKit.TextButton(rect, strip[i].Caption, UiArt.Ink, UiArt.CaptionSize).OnClick += strip[i].Open;
        }

        GalleryPages.Build(
            (GalleryProcessPage.Caption, GalleryProcessPage.Build),
            (GalleryDialogPage.Caption, GalleryDialogPage.Build),
            (GalleryFontPage.Caption, GalleryFontPage.Build),
            (GalleryMergePage.Caption, GalleryMergePage.Build),
            (GalleryGesturePage.Caption, GalleryGesturePage.Build),
            (GalleryFittingPage.Caption, GalleryFittingPage.Build),
            (GalleryOfflinePage.Caption, GalleryOfflinePage.Build));
    }
}
