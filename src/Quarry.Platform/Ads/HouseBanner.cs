using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using Quarry.Platform.Ui;

namespace Quarry.Platform.Ads;

/// <summary>
/// The house banner: a strip on the bottom (or top) edge of the screen, labelled as a house ad, on its own canvas
/// above the game. A click on it is reported through <see cref="Clicked"/>.
/// </summary>
public sealed class HouseBanner : Behaviour
{
    /// <summary>Above the game's canvases, below the full-screen ads and the review prompt.</summary>
    public const int SortOrder = 29000;

    public const float Height = 150;

    public const string Caption = "HOUSE AD  |  Quarry: more ore, more coins";

    internal event Action? Clicked;

    public bool IsVisible => GameObject.ActiveSelf;

    public Image? Strip { get; private set; }

    public static HouseBanner Build(BannerSize size, BannerPosition position)
    {
        var canvas = StandInUi.Canvas("House Ad Banner", SortOrder);
        var edge = position == BannerPosition.Top ? 1f : 0f;
        var (anchorMin, anchorMax, width) = size == BannerSize.Smart
            ? (new Vector2(0, edge), new Vector2(1, edge), 0f)
            : (new Vector2(0.5f, edge), new Vector2(0.5f, edge), 960f);
        var strip = StandInUi.Panel(canvas, "Strip", StandInUi.Ink, anchorMin, anchorMax, new Vector2(0.5f, edge), Vector2.Zero, new Vector2(width, Height));
        StandInUi.Label(strip, "Caption", Caption, 40, Color.White);
        var banner = canvas.GameObject.AddComponent<HouseBanner>();
        banner.Strip = strip;
        strip.GameObject.AddComponent<Button>().OnClick += () => banner.Clicked?.Invoke();
        return banner;
    }

    public void SetVisible(bool visible) => GameObject.SetActive(visible);
}
