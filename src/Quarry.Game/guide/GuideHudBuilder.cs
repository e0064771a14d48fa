/*
 * Sets up one canvas and hangs two separate widgets on it, each a rounded background with a text,
 * the progress pill also with a fill bar. Build makes the canvas first, since both helpers parent
 * their rectangles to it, and returns the two components already wired to their parts. Both texts
 * start empty; FirstSessionHints writes the hint later, from its own LateUpdate.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Game.Guide;

/// <summary>
/// Builds the guide's texts on a canvas of their own: the way to the next area under the coin counter (top left) and
/// the first session's hint across the top, below the corner pills. Neither catches a pointer, so a drag that starts
/// on them still walks.
/// </summary>
public static class GuideHudBuilder
{
    public const string CANVAS_NAME = "Guide UI";
    public const string PROGRESS_NAME = "Next Area";
    public const string HINT_NAME = "First Session Hint";

    private const float ProgressHeight = 64f;

    public static (NextAreaProgress Progress, FirstSessionHints Hints) Build(int sortOrder)
    {
        var root = new GameObject(CANVAS_NAME);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return (Progress(canvas), Hints(canvas));
    }

    private static NextAreaProgress Progress(Canvas canvas)
    {
        // Anchored to the top, so a negative y goes down: the pill spans 176 to 240 below the
        // edge, clear of the hint, which starts at 270.
        var pill = UiBuilder.Rect(PROGRESS_NAME, canvas, anchor: new Vector2(0f, 1f), pivot: new Vector2(0f, 1f), position: new Vector2(40f, -176f), size: new Vector2(420f, ProgressHeight));
        UiKit.Rounded(pill, UiArt.Ink.WithAlpha(0.85f), ProgressHeight / 2f);
        // Stretched sideways, so the width is added to the pill's: 420 - 48 leaves 372.
        var track = UiBuilder.Rect("Track", pill, anchors: (Vector2.Zero, new Vector2(1f, 0f)), pivot: new Vector2(0.5f, 0f), position: new Vector2(0f, 8f), size: new Vector2(-48f, 10f));
        UiKit.Fill(track, UiArt.Muted.WithAlpha(0.6f));
        var bar = UiKit.Fill(UiBuilder.Rect("Bar", track, anchors: UiBuilder.Stretch, size: Vector2.Zero), UiArt.Gold);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0f;
        var label = UiKit.Label(UiBuilder.Rect("Caption", pill, anchors: UiBuilder.Stretch, position: new Vector2(0f, 6f), size: new Vector2(-40f, -12f)), string.Empty, UiArt.CaptionSize * 0.85f, Color.White);
        var progress = pill.GameObject.AddComponent<NextAreaProgress>();
        progress.Label = label;
        progress.Bar = bar;
        return progress;
    }

    private static FirstSessionHints Hints(Canvas canvas)
    {
        var panel = UiBuilder.Rect(HINT_NAME, canvas, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, -270f), size: new Vector2(900f, 110f));
        UiKit.Rounded(panel, UiArt.Paper.WithAlpha(0.92f), 55f);
        var label = UiKit.Label(UiBuilder.Rect("Text", panel, anchors: UiBuilder.Stretch, size: Vector2.Zero), string.Empty, UiArt.BodySize, UiArt.Ink);
        panel.GameObject.SetActive(false);
        // Sits on the canvas object because the panel starts inactive: on the panel it would get
        // no LateUpdate and could never show it.
        var hints = canvas.GameObject.AddComponent<FirstSessionHints>();
        hints.Panel = panel.GameObject;
        hints.Label = label;
        return hints;
    }
}
