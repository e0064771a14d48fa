using Quarry.Engine.Rendering;

/// <summary>
/// The one palette of every screen, in two parts: the UI sprites (content paths of the PNGs in content/Ui, written
/// by tools/Quarry.UiArtGen), then the type sizes and colours. Sizes are design pixels of the 1080x1920 canvas. The
/// panel, button, gauge, gear, dot and disc sprites are white and grey: an image's colour tints them.
/// </summary>
public static class UiArt
{
    public const string Panel = "Ui/panel";
    public const string Button = "Ui/button";
    public const string Coin = "Ui/coin";
    public const string Gauge = "Ui/gauge";
    public const string ToggleOn = "Ui/toggle_on";
    public const string ToggleOff = "Ui/toggle_off";
    public const string Close = "Ui/close";
    public const string Gear = "Ui/gear";
    public const string Dot = "Ui/dot";

    /// <summary>A white disc; quarters of it round the corners of rounded panels.</summary>
    public const string Disc = "Ui/disc";

    public const float TitleSize = 96f;
    public const float HeadingSize = 72f;
    public const float BodySize = 56f;
    public const float CaptionSize = 42f;

    public static readonly Color Ink = Color.FromHex("#1D3557");
    public static readonly Color Paper = Color.FromHex("#FFF8EC");
    public static readonly Color Sky = Color.FromHex("#9CC9E3");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDeep = Color.FromHex("#E09F1F");
    public static readonly Color Action = Color.FromHex("#F77F00");
    public static readonly Color Calm = Color.FromHex("#2A9D8F");
    public static readonly Color Video = Color.FromHex("#7B5EA7");
    public static readonly Color Muted = Color.FromHex("#8D99AE");
    public static readonly Color Track = Color.FromHex("#D9DEE6");

    /// <summary>The dimming laid over the game behind a screen.</summary>
    public static readonly Color Shade = new(0.05f, 0.07f, 0.12f, 0.6f);

    /// <summary>The ratio zones of the reward roulette, from ×2 (outermost) to ×5 (centre).</summary>
    public static readonly Color[] Zones =
    [
        Color.FromHex("#90BE6D"),
        Color.FromHex("#43AA8B"),
        Color.FromHex("#F9844A"),
        Color.FromHex("#F94144"),
    ];
}
