/*
 * Build creates one stretched rectangle, puts the UITitle component on it and fills that
 * component's fields with the views and buttons its helpers return. Each helper builds one block,
 * attaches the block's view component and sets that view's own fields. The touch area and the
 * enhance row are not stored in UITitle; they are only children of the title's rectangle. Blocks
 * in the upper part are placed by fixed distances from the top edge, so moving or resizing one
 * means checking its neighbours.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using Assets.UITemplate.Parts.Scripts.Title.Interact;
using UITemplate;
using UITemplate.Parts.Scripts.Title.Progress;
using UITemplate.Scripts.General;

/// <summary>
/// Builds the title panel over the whole of its parent: the coin counter and level at the top, the settings
/// (gear), skin and no-ads buttons, the row of stage markers with the gauge, the touch-to-start area, and a row
/// of enhance buttons (see <see cref="EnhanceRowBuilder"/>) when any are asked for (the main game registers no
/// enhance controller, so it builds none).
/// </summary>
public static class TitleBuilder
{
    public const string TitleName = "UITitle";
    public const string BeginAreaName = "Touch To Start";
    public const string SettingButtonName = "Settings";
    /// <summary>
    /// Tied to the fixed spacing and row width in Markers: a sixth marker would put the outer
    /// centres at 425 either side, beyond the row's half width of 400.
    /// </summary>
    public const int MarkerCount = 5;

    private const float Margin = 40f;

    /// <param name="parent">The canvas or rectangle the title spans.</param>
    /// <param name="enhanceCaptions">One caption per enhance button; none builds no enhance row.</param>
    public static UITitle Build(Component parent, params string[] enhanceCaptions)
    {
        // Stretched anchors with zero size make the title exactly as large as its parent.
        var rect = UiBuilder.Rect(TitleName, parent, anchors: UiBuilder.Stretch, size: Vector2.Zero);
        var title = rect.GameObject.AddComponent<UITitle>();
        title._coinView = CoinCounter(rect);
        title._levelView = Level(rect);
        // With the margin this starts 210 below the top, clear of the level pill, which ends at 40
        // + 126 = 166.
        title._settingButton = UiKit.IconButton(Corner(rect, SettingButtonName, Vector2.One, new Vector2(0f, -170f), new Vector2(130f)), UiArt.Gear, UiArt.Ink);
        title._skinButton = UiKit.TextButton(Corner(rect, "Skins", new Vector2(0f, 1f), new Vector2(0f, -170f), new Vector2(280f, 110f)), "Skins", UiArt.Calm, UiArt.CaptionSize);
        // Starts 340 below the top, 20 under the Skins button, and ends at 450, just above the
        // markers at 460.
        title._noAdsButton = UiKit.TextButton(Corner(rect, "No Ads", new Vector2(0f, 1f), new Vector2(0f, -300f), new Vector2(280f, 110f)), "No ads", UiArt.Video, UiArt.CaptionSize);
        title._progressPointView = Markers(rect);
        title._progressGaugeView = Gauge(rect);

        // Anchored by fractions, so the area covers the full width and from 33% to 60% of the
        // title's height on any screen shape.
        var begin = UiBuilder.Rect(BeginAreaName, rect, anchors: (new Vector2(0f, 0.33f), new Vector2(1f, 0.6f)), size: Vector2.Zero);
        // Invisible, but it takes raycasts, so presses anywhere in the area reach the interaction
        // component added next.
        UiKit.Sprite(begin, null, Color.Clear).RaycastTarget = true;
        begin.GameObject.AddComponent<PointerDownGameBeginInteraction>();
        UiKit.Label(UiBuilder.Rect("Prompt", begin, anchors: UiBuilder.Stretch, size: Vector2.Zero), "Touch to start", UiArt.TitleSize, UiArt.Ink);
        if (enhanceCaptions.Length > 0)
        {
            EnhanceRowBuilder.Build(rect, enhanceCaptions);
        }

        return title;
    }

    private static CoinView CoinCounter(RectTransform title)
    {
        var pill = Corner(title, "Coin Counter", new Vector2(0f, 1f), Vector2.Zero, new Vector2(420f, 126f));
        UiKit.Sprite(pill, UiArt.Button, UiArt.Ink);
        return UiKit.CoinAmount(pill, "Coins", new Vector2(20f, 4f), UiArt.HeadingSize, Color.White, 360f);
    }

    private static LevelView Level(RectTransform title)
    {
        var pill = Corner(title, "Level", Vector2.One, Vector2.Zero, new Vector2(340f, 126f));
        UiKit.Sprite(pill, UiArt.Button, UiArt.Ink);
        var label = UiKit.Label(UiBuilder.Rect("Caption", pill, anchors: UiBuilder.Stretch, position: new Vector2(0f, 4f), size: Vector2.Zero), "Level 1", UiArt.BodySize, Color.White);
        var view = pill.GameObject.AddComponent<LevelView>();
        view._levelText = label;
        // Keeps the trailing space, in line with the "Level 1" placeholder above.
        view._prefix = "Level ";
        return view;
    }

    private static ProgressPointView Markers(RectTransform title)
    {
        var row = UiBuilder.Rect("Progress", title, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, -460f), size: new Vector2(800f, 120f));
        var view = row.GameObject.AddComponent<ProgressPointView>();
        // Sized by the same constant as the loop, so no slot stays null.
        view._points = new ProgressPoint[MarkerCount];
        for (var i = 0; i < MarkerCount; i++)
        {
            // Centres the row on zero: with five markers, i = 0 gives -340, i = 2 gives 0 and i =
            // 4 gives 340.
            var x = (i - ((MarkerCount - 1) / 2f)) * 170f;
            var marker = UiBuilder.Rect($"Point {i + 1}", row, position: new Vector2(x, 0f), size: new Vector2(84f));
            UiKit.Sprite(marker, UiArt.Dot, UiArt.Track);
            var point = marker.GameObject.AddComponent<ProgressPoint>();
            point._clearImage = UiKit.Sprite(UiBuilder.Rect("Clear", marker, size: new Vector2(84f)), UiArt.Dot, UiArt.Calm);
            // At 104 against 84 it shows a rim of 10 around the marker, and it is created after
            // the clear image.
            point._nextImage = UiKit.Sprite(UiBuilder.Rect("Next", marker, size: new Vector2(104f)), UiArt.Dot, UiArt.Action);
            // Sits 70 above the marker's centre, so it marks a boss stage alongside the other
            // images instead of covering them.
            point._bossImage = UiKit.Sprite(UiBuilder.Rect("Boss", marker, position: new Vector2(0f, 70f), size: new Vector2(56f)), UiArt.Coin, Color.White);
            view._points[i] = point;
        }

        return view;
    }

    private static ProgressGaugeView Gauge(RectTransform title)
    {
        var track = UiBuilder.Rect("Gauge", title, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, -620f), size: new Vector2(800f, 60f));
        UiKit.Sprite(track, UiArt.Gauge, UiArt.Ink.WithAlpha(0.55f));
        // A negative size on stretched anchors insets the fill by 6 on each side, leaving a border
        // of the track visible.
        var fill = UiKit.Sprite(UiBuilder.Rect("Fill", track, anchors: UiBuilder.Stretch, size: new Vector2(-12f, -12f)), UiArt.Gauge, UiArt.Gold);
        // Horizontal fill lets the view show progress as a share of the width without resizing the
        // rectangle.
        fill.FillMethod = FillMethod.Horizontal;
        var view = track.GameObject.AddComponent<ProgressGaugeView>();
        view._gaugeImage = fill;
        return view;
    }

    /// <summary>A rectangle in a corner of the title, <see cref="Margin"/> in from both edges and then moved by <paramref name="offset"/>.</summary>
    private static RectTransform Corner(RectTransform title, string name, Vector2 corner, Vector2 offset, Vector2 size)
    {
        // The margin's sign flips with the corner so that it points inward: the top right (1, 1)
        // gives (-40, -40), the top left (0, 1) gives (40, -40). An offset of (0, -170) then moves
        // the first to (-40, -210).
        var inward = new Vector2(corner.X > 0 ? -Margin : Margin, corner.Y > 0 ? -Margin : Margin);
        return UiBuilder.Rect(name, title, anchor: corner, pivot: corner, position: inward + offset, size: size);
    }
}
