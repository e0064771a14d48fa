/*
 * Builds the showcase's interface as one tree of objects under a single canvas and wires its only
 * interaction. Build runs top to bottom: each parent rectangle is made before the children that
 * hang on it, with Label and Place supplying the texts and AddBadge the tag on the button. After
 * that nothing here runs per frame: FillCycler and UiSpinner components animate the images from
 * the game clocks. The click handler keeps its count, sound and status label alive by capturing
 * them.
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
    /// Content path without an extension, shared by the progress ring and the spinner so
    /// SpriteCache loads one texture for both; if it cannot be resolved, they are drawn in plain
    /// colour.
    /// </summary>
    public const string RingSprite = "Showcase/ring";

    private static readonly Color s_ink = Color.FromHex("#264653");

    public static void Build(int launch)
    {
        var canvas = UiBuilder.Canvas("Canvas");

        var bar = UiBuilder.Rect("Title Bar", parent: canvas, anchors: (new Vector2(0, 1), Vector2.One), pivot: new Vector2(0.5f, 1), size: new Vector2(0, 170))
            .GameObject.AddComponent<Image>();
        bar.Color = s_ink.WithAlpha(0.85f);
        Label(bar, "Title", "Quarry engine showcase", 58, Color.White, TextAlignment.MiddleLeft, new Vector2(48, 0));

        var ring = UiBuilder.Rect("Progress", parent: bar, anchor: new Vector2(1, 0.5f), pivot: new Vector2(1, 0.5f), position: new Vector2(-40, 0), size: new Vector2(120, 120))
            .GameObject.AddComponent<Image>();
        ring.Color = Color.FromHex("#E9C46A");
        ring.Sprite = RingSprite;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        // Keeps the default period of 4 seconds, while the bar below takes 6: at 9 seconds of game
        // time the ring is a quarter full and the bar half full.
        ring.GameObject.AddComponent<FillCycler>();

        var track = UiBuilder.Rect("Track", parent: canvas, anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0), position: new Vector2(0, 470), size: new Vector2(860, 34))
            .GameObject.AddComponent<Image>();
        track.Color = s_ink.WithAlpha(0.45f);
        // Stretched with no size difference, so it covers the track exactly and only FillAmount
        // decides how much of the track shows.
        var fill = UiBuilder.Rect("Fill", parent: track, anchors: UiBuilder.Stretch, size: Vector2.Zero).GameObject.AddComponent<Image>();
        fill.Color = Color.FromHex("#2A9D8F");
        fill.FillMethod = FillMethod.Horizontal;
        fill.GameObject.AddComponent<FillCycler>().Period = 6f;

        var launchLabel = Label(canvas, LaunchName, $"Launch {launch}", 40, s_ink, TextAlignment.MiddleLeft, Vector2.Zero);
        Place(launchLabel.RectTransform, anchor: new Vector2(0, 1), position: new Vector2(348, -215), size: new Vector2(600, 60));

        var status = Label(canvas, StatusName, NotClicked, 54, s_ink, TextAlignment.MiddleCenter, Vector2.Zero);
        Place(status.RectTransform, anchor: new Vector2(0.5f, 0), position: new Vector2(0, 365), size: new Vector2(720, 90));

        var spinner = UiBuilder.Rect("Spinner", parent: bar, anchor: new Vector2(1, 0.5f), position: new Vector2(-250, 0), size: new Vector2(96, 96))
            .GameObject.AddComponent<Image>();
        spinner.Sprite = RingSprite;
        spinner.Color = Color.FromHex("#8ECAE6");
        spinner.FillMethod = FillMethod.Radial360;
        spinner.FillOrigin = FillOrigin.Top;
        // The missing 30 percent leaves a gap that makes the turning visible; UiSpinner follows
        // unscaled time, so it does not depend on game time as the fills do.
        spinner.FillAmount = 0.7f;
        spinner.RaycastTarget = false;
        spinner.GameObject.AddComponent<UiSpinner>();

        var face = UiBuilder.Rect(ButtonName, parent: canvas, anchor: new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 0), position: new Vector2(0, 110), size: new Vector2(620, 180))
            .GameObject.AddComponent<Image>();
        face.Color = Color.FromHex("#F4A261");
        var button = face.GameObject.AddComponent<Button>();
        button.HoverColor = new Color(1.08f, 1.05f, 1f);
        button.PressedColor = new Color(0.75f, 0.7f, 0.65f);
        Label(face, "Caption", "Tap me", 64, s_ink, TextAlignment.MiddleCenter, Vector2.Zero);
        AddBadge(face);
        var speaker = face.GameObject.AddComponent<AudioSource>();
        var click = ClickSound.Create();
        // Captured by the handler, so it lasts between clicks and starts from zero with each
        // Build, unlike the stored launch number.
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
        var badge = UiBuilder.Rect("Badge", parent: face, anchor: Vector2.One, position: new Vector2(-50, -22), size: new Vector2(250, 72))
            .GameObject.AddComponent<Image>();
        badge.Color = Color.FromHex("#E76F51");
        badge.RaycastTarget = false;
        // Negative turns clockwise, as in UiSpinner; the text is a child and tilts along.
        badge.RectTransform.Rotation = -12f;
        Label(badge, "Badge Text", "with sound", 38, Color.White, TextAlignment.MiddleCenter, Vector2.Zero);
    }

    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // Joining both anchors in one point undoes Label's stretching, so SizeDelta becomes the
        // full size instead of a difference from the parent's.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    private static Text Label(Component parent, string name, string content, float size, Color color, TextAlignment alignment, Vector2 inset)
    {
        // With a centred pivot, an inset of 48 narrows the text by 48 and shifts it by 24, moving
        // the left edge in by 48 and leaving the right edge in place.
        var text = UiBuilder.Rect(name, parent: parent, anchors: UiBuilder.Stretch, position: inset * 0.5f, size: -inset)
            .GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        // The caption covers the whole button face, so it must not take the pointer from the
        // button's own image.
        text.RaycastTarget = false;
        return text;
    }
}
