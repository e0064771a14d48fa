using System.Numerics;
using Quarry.Engine.Ui;

/// <summary>
/// The gallery's pages: a row of tabs along the top. The first tab shows the template screens beneath; every other
/// tab lays its own page over them, on a canvas whose backdrop keeps pointers from reaching the screens.
/// </summary>
public static class GalleryPages
{
    public const string ScreensCaption = "Screens";
    public const float TabHeight = 100f;
    private const int PageSortOrder = 140;
    private const int TabsSortOrder = 150;

    /// <summary>The object name of the tab with <paramref name="caption"/>.</summary>
    public static string TabName(string caption) => "Tab " + caption;

    /// <summary>Builds each page hidden and the tabs that switch between them.</summary>
    public static void Build(params (string Caption, Func<Canvas> Build)[] pages)
    {
        var canvases = new Canvas[pages.Length];
        for (var i = 0; i < pages.Length; i++)
        {
            canvases[i] = pages[i].Build();
            canvases[i].GameObject.SetActive(false);
        }

        var bar = UiBuilder.Canvas("Gallery Tabs", TabsSortOrder);
        var strip = UiBuilder.Rect("Tabs", bar, anchors: (new Vector2(0f, 1f), Vector2.One), pivot: new Vector2(0.5f, 1f), size: new Vector2(0f, TabHeight));
        UiKit.Fill(strip, UiArt.Ink, catchesPointer: true);
        var width = 1080f / (pages.Length + 1);
        // Many tabs share the row, so their captions shrink to fit the narrower tabs.
        var captionSize = MathF.Min(UiArt.CaptionSize, width * 0.18f);
        for (var i = -1; i < pages.Length; i++)
        {
            var caption = i < 0 ? ScreensCaption : pages[i].Caption;
            var shown = i;
            var rect = UiBuilder.Rect(TabName(caption), strip, anchor: new Vector2(0f, 0.5f), pivot: new Vector2(0f, 0.5f), position: new Vector2((i + 1) * width + 6f, 0f), size: new Vector2(width - 12f, TabHeight - 16f));
            UiKit.RoundedButton(rect, caption, UiArt.Calm, captionSize).OnClick += () =>
            {
                for (var k = 0; k < canvases.Length; k++)
                {
                    canvases[k].GameObject.SetActive(k == shown);
                }
            };
        }
    }

    /// <summary>A page's canvas, built hidden by <see cref="Build"/>, with its backdrop and heading; content goes under it below the tabs.</summary>
    public static Canvas Page(string name, string heading)
    {
        var canvas = UiBuilder.Canvas(name, PageSortOrder);
        UiKit.Fill(UiBuilder.Rect("Backdrop", canvas, anchors: UiBuilder.Stretch, size: Vector2.Zero), UiArt.Paper, catchesPointer: true);
        UiKit.Label(UiBuilder.Rect("Heading", canvas, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, -TabHeight - 20f), size: new Vector2(1000f, 90f)), heading, UiArt.HeadingSize, UiArt.Ink);
        return canvas;
    }
}
