using Quarry.Engine.Rendering;

/// <summary>The colours and type sizes every in-game screen is drawn with (sizes in design pixels of the 1080x1920 canvas).</summary>
public static class UiPalette
{
    public static readonly Color Ink = Color.FromHex("#1D3557");
    public static readonly Color Paper = Color.FromHex("#FFF8EC");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color GoldDeep = Color.FromHex("#E09F1F");
    public static readonly Color Action = Color.FromHex("#F77F00");
    public static readonly Color Calm = Color.FromHex("#2A9D8F");
    public static readonly Color Muted = Color.FromHex("#8D99AE");
    public static readonly Color Shade = new(0.05f, 0.07f, 0.12f, 0.6f);

    /// <summary>The ratio zones from ×2 (outermost) to ×5 (centre).</summary>
    public static readonly Color[] Zones =
    [
        Color.FromHex("#90BE6D"),
        Color.FromHex("#43AA8B"),
        Color.FromHex("#F9844A"),
        Color.FromHex("#F94144"),
    ];

    public const float TitleSize = 96f;
    public const float HeadingSize = 72f;
    public const float BodySize = 56f;
    public const float CaptionSize = 42f;
}
