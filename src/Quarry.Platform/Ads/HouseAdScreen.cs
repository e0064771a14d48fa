using System.Numerics;
using Quarry.Engine.Rendering;
using Quarry.Platform.Ui;

namespace Quarry.Platform.Ads;

/// <summary>
/// Builds a full-screen house ad: its own canvas above everything else, a backdrop that catches every pointer
/// (so nothing under the ad can be touched), a card with the ad, its countdown and a close button.
/// </summary>
public static class HouseAdScreen
{
    /// <summary>Above the game's canvases, the banner and the review prompt.</summary>
    public const int SortOrder = 30000;

    public const string CloseButtonName = "House Ad Close";

    private static readonly Color s_backdrop = new(0.03f, 0.05f, 0.07f, 0.94f);

    public static HouseAdOverlay Build(HouseAdKind kind, double seconds)
    {
        var canvas = StandInUi.Canvas($"House Ad ({kind})", SortOrder);
        var backdrop = StandInUi.Cover(canvas, "Backdrop", s_backdrop);
        var card = StandInUi.Panel(backdrop, "Card", StandInUi.Paper, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(900, 1200));
        var banner = StandInUi.Panel(card, "Art", StandInUi.Accent, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(-80, 520));
        StandInUi.Label(banner, "Tagline", "QUARRY\nDig deeper. Sell higher.", 72, Color.White);
        StandInUi.Label(card, "Kind", kind == HouseAdKind.Rewarded ? "HOUSE AD - REWARDED VIDEO" : "HOUSE AD", 40, StandInUi.Ink, 540, 60);
        var countdown = StandInUi.Label(card, "Countdown", string.Empty, 48, StandInUi.Ink, -260, 80);
        var close = StandInUi.Button(card, CloseButtonName, "Close", StandInUi.Ink, Color.White, new Vector2(0.5f, 0), new Vector2(0, 140), new Vector2(420, 130));
        var overlay = canvas.GameObject.AddComponent<HouseAdOverlay>();
        overlay.Bind(kind, seconds, countdown, close);
        return overlay;
    }
}
