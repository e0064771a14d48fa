using System.Numerics;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

/// <summary>
/// The pieces the in-game screens are built from, placed in design pixels: plain rectangles, rounded panels
/// (a cross of rectangles with a quarter of the disc sprite in each corner, so translucent colours stay even), discs
/// and text labels.
/// </summary>
public static class UiShapes
{
    public const string DiscSprite = "Ui/disc";

    /// <summary>A plain coloured rectangle.</summary>
    public static Image Fill(RectTransform rect, Color color, bool catchesPointer = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A disc (the disc sprite) filling <paramref name="rect"/>.</summary>
    public static Image Disc(RectTransform rect, Color color)
    {
        var image = Fill(rect, color);
        image.Sprite = DiscSprite;
        return image;
    }

    /// <summary>
    /// Gives <paramref name="rect"/> a rounded-rectangle body of <paramref name="color"/> with corners of
    /// <paramref name="radius"/>; the centre piece catches pointers when <paramref name="catchesPointer"/> is set.
    /// </summary>
    public static Image Rounded(RectTransform rect, Color color, float radius, bool catchesPointer = false)
    {
        var body = Fill(UiBuilder.Rect("Body", rect, anchors: UiBuilder.Stretch, size: new Vector2(0f, -2f * radius)), color, catchesPointer);
        Fill(UiBuilder.Rect("Top", rect, anchors: (new Vector2(0f, 1f), Vector2.One), pivot: new Vector2(0.5f, 1f), size: new Vector2(-2f * radius, radius)), color, catchesPointer);
        Fill(UiBuilder.Rect("Bottom", rect, anchors: (Vector2.Zero, new Vector2(1f, 0f)), pivot: new Vector2(0.5f, 0f), size: new Vector2(-2f * radius, radius)), color, catchesPointer);
        Corner(rect, "Top Left", new Vector2(0f, 1f), FillOrigin.Top, clockwise: false, color, radius);
        Corner(rect, "Top Right", Vector2.One, FillOrigin.Top, clockwise: true, color, radius);
        Corner(rect, "Bottom Right", new Vector2(1f, 0f), FillOrigin.Bottom, clockwise: false, color, radius);
        Corner(rect, "Bottom Left", Vector2.Zero, FillOrigin.Bottom, clockwise: true, color, radius);
        return body;
    }

    /// <summary>A text label filling <paramref name="rect"/>.</summary>
    public static Text Label(RectTransform rect, string content, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        return text;
    }

    /// <summary>
    /// A rounded button with a centred caption that shrinks a little while pressed and taps when clicked, unless
    /// <paramref name="tap"/> is off because its click has a sound of its own.
    /// </summary>
    public static Button RoundedButton(RectTransform rect, string caption, Color face, float fontSize, bool tap = true)
    {
        var body = Rounded(rect, face, rect.SizeDelta.Y * 0.3f, catchesPointer: true);
        Label(UiBuilder.Rect("Caption", rect, anchors: UiBuilder.Stretch, size: Vector2.Zero), caption, fontSize, Color.White);
        var button = tap ? TapSound.AddButton(rect.GameObject) : rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = body;
        button.Transition = ButtonTransition.None;
        rect.GameObject.AddComponent<PressScale>();
        return button;
    }

    /// <summary>
    /// One rounded corner: a quarter of the disc sprite, a radial fill from the middle of the top or bottom edge
    /// towards the corner, in a square centred on the corner's inner point. Its straight edges run through the
    /// sprite's middle, so they meet the neighbouring rectangles without a seam.
    /// </summary>
    private static void Corner(RectTransform rect, string name, Vector2 corner, FillOrigin origin, bool clockwise, Color color, float radius)
    {
        var inward = new Vector2(corner.X > 0 ? -radius : radius, corner.Y > 0 ? -radius : radius);
        var quarter = Disc(UiBuilder.Rect(name, rect, anchor: corner, position: inward, size: new Vector2(2f * radius)), color);
        quarter.FillMethod = FillMethod.Radial360;
        quarter.FillOrigin = origin;
        quarter.FillClockwise = clockwise;
        quarter.FillAmount = 0.25f;
    }
}
