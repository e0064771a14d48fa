/*
 * Builds the showcase's canvas in one pass, from the title bar down to the button. Rect and Label
 * create each element under its parent with anchors, pivot, offset and size, and Place moves a
 * label that should not fill its parent. After Build returns, FillCycler and UiSpinner animate the
 * images each frame, while the click handler keeps its own count and updates the status label.
 * Offsets are measured from the anchors with y up, so elements hung from the top have negative y.
 */
using System.Numerics;
using Quarry.Engine.Audio;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Desktop.Scenes;

/// <summary>
/// The showcase's canvas: a title bar with the launch number and a sprite ring filling round, a horizontal fill,
/// a spinning loading ring, and a button with a tilted badge that clicks audibly and counts its clicks on a label.
/// </summary>
public static class ShowcaseUi
{
    public const string StatusName = "Status";
    public const string ButtonName = "Button";
    public const string NotClicked = "Not clicked yet";
    public const string LaunchName = "Launch";
    /// <summary>
    /// SpriteCache looks this up under the content directory, trying the name as it is and then
    /// with ".png". If neither exists, both rings are drawn as plain colour, still cut by their
    /// radial fill.
    /// </summary>
    public const string RingSprite = "Showcase/ring";

    private static readonly Color s_ink = Color.FromHex("#264653");

    public static void Build(int launch)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();

        // Anchored to both top corners, so the width follows the canvas (size x of 0 adds nothing)
        // and the height stays 170.
        var bar = Rect(canvas, "Title Bar", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 170)).AddComponent<Image>();
        bar.Color = s_ink.WithAlpha(0.85f);
        Label(bar, "Title", "Quarry engine showcase", 58, Color.White, TextAlignment.MiddleLeft, new Vector2(48, 0));

        var ring = Rect(bar, "Progress", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(120, 120)).AddComponent<Image>();
        ring.Color = Color.FromHex("#E9C46A");
        ring.Sprite = RingSprite;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        // FillCycler looks for an Image on its own object, so it has to sit on the ring itself; it
        // overwrites FillAmount every frame.
        ring.GameObject.AddComponent<FillCycler>();

        var track = Rect(canvas, "Track", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 470), new Vector2(860, 34)).AddComponent<Image>();
        track.Color = s_ink.WithAlpha(0.45f);
        // Stretched over the whole track with no margin, so a full fill covers it exactly.
        var fill = Rect(track, "Fill", Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        fill.Color = Color.FromHex("#2A9D8F");
        fill.FillMethod = FillMethod.Horizontal;
        // Slower than the ring's default 4 seconds: after 1.5 seconds the bar is at 0.25 and the
        // ring at 0.375.
        fill.GameObject.AddComponent<FillCycler>().Period = 6f;

        var launchLabel = Label(canvas, LaunchName, $"Launch {launch}", 40, s_ink, TextAlignment.MiddleLeft, Vector2.Zero);
        // The position is that of the label's centre, so the left edge is at 348 - 300 = 48, in
        // line with the title's inset. It spans 185 to 245 below the top, clear of the 170 high
        // bar.
        Place(launchLabel.RectTransform, new Vector2(0, 1), new Vector2(348, -215), new Vector2(600, 60));

        var status = Label(canvas, StatusName, NotClicked, 54, s_ink, TextAlignment.MiddleCenter, Vector2.Zero);
        // Spans 320 to 410 above the bottom, between the button, which ends at 290, and the track,
        // which starts at 470.
        Place(status.RectTransform, new Vector2(0.5f, 0), new Vector2(0, 365), new Vector2(720, 90));

        // The pivot is in the middle so that the ring turns in place; the other ring uses a
        // right-edge pivot, as it only fills.
        var spinner = Rect(bar, "Spinner", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f), new Vector2(-250, 0), new Vector2(96, 96)).AddComponent<Image>();
        spinner.Sprite = RingSprite;
        spinner.Color = Color.FromHex("#8ECAE6");
        spinner.FillMethod = FillMethod.Radial360;
        spinner.FillOrigin = FillOrigin.Top;
        // A fixed partial fill leaves a gap in the ring, which makes the turning visible.
        spinner.FillAmount = 0.7f;
        spinner.RaycastTarget = false;
        spinner.GameObject.AddComponent<UiSpinner>();

        var face = Rect(canvas, ButtonName, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(620, 180)).AddComponent<Image>();
        face.Color = Color.FromHex("#F4A261");
        var button = face.GameObject.AddComponent<Button>();
        button.HoverColor = new Color(1.08f, 1.05f, 1f);
        button.PressedColor = new Color(0.75f, 0.7f, 0.65f);
        Label(face, "Caption", "Tap me", 64, s_ink, TextAlignment.MiddleCenter, Vector2.Zero);
        AddBadge(face);
        var speaker = face.GameObject.AddComponent<AudioSource>();
        var click = ClickSound.Create();
        // Captured by the handler below, so the count lives as long as the button and starts at 0
        // with each build, unlike the stored launch number.
        var clicks = 0;
        button.OnClick += () =>
        {
            speaker.PlayOneShot(click);
            clicks++;
            status.Content = clicks == 1 ? "Clicked once" : $"Clicked {clicks} times";
        };
    }

    /// <summary>A small tag stuck on the top-right corner of <paramref name="face"/> at a slant.</summary>
    private static void AddBadge(Component face)
    {
        // Centred 50 left of and 22 below the button's top-right corner; being 250 by 72, it
        // sticks out 75 to the right and 14 above before the tilt.
        var badge = Rect(face, "Badge", Vector2.One, Vector2.One, new Vector2(0.5f), new Vector2(-50, -22), new Vector2(250, 72)).AddComponent<Image>();
        badge.Color = Color.FromHex("#E76F51");
        badge.RaycastTarget = false;
        // Negative angles turn clockwise, as in UiSpinner.
        badge.RectTransform.Rotation = -12f;
        Label(badge, "Badge Text", "with sound", 38, Color.White, TextAlignment.MiddleCenter, Vector2.Zero);
    }

    /// <summary>
    /// Pins a rectangle to a single anchor point, which makes the size absolute instead of relative
    /// to the parent. The pivot is left alone, so position refers to the centre for anything made
    /// by Label.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    private static GameObject Rect(Component parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size) =>
        RectTransform.CreateChild(parent, name, anchorMin, anchorMax, pivot, position, size).GameObject;

    private static Text Label(Component parent, string name, string content, float size, Color color, TextAlignment alignment, Vector2 inset)
    {
        // Shifting by half the inset and shrinking by all of it moves only the left and bottom
        // edges: an inset of (48, 0) moves the left edge in by 48 and leaves the right one in
        // place.
        var text = Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), inset * 0.5f, -inset).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        // Keeps texts out of pointer hits, so a press on the caption reaches the button's face
        // beneath it.
        text.RaycastTarget = false;
        return text;
    }
}
