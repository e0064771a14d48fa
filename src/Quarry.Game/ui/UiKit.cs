using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using UITemplate.Scripts.General;

/// <summary>
/// The one kit every screen is built from with the <see cref="UiArt"/> palette, placed in design pixels, in two
/// parts: the shapes (plain rectangles, sprite images, discs, rounded panels and text labels) and the pieces made of
/// them (modal screen canvases with their dimming, panels with a heading, buttons and coin amounts). A rounded panel is
/// a cross of rectangles with a quarter of the disc sprite in each corner, so translucent colours stay even.
/// </summary>
public static class UiKit
{
    /// <summary>A plain coloured rectangle.</summary>
    public static Image Fill(RectTransform rect, Color color, bool catchesPointer = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>An image of <paramref name="sprite"/> (a plain rectangle when none) that lets pointers through.</summary>
    public static Image Sprite(RectTransform rect, string? sprite, Color color)
    {
        var image = Fill(rect, color);
        image.Sprite = sprite;
        return image;
    }

    /// <summary>A disc (the disc sprite) filling <paramref name="rect"/>.</summary>
    public static Image Disc(RectTransform rect, Color color) => Sprite(rect, UiArt.Disc, color);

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

    /// <summary>A screen on its own modal canvas over a dimming that catches every pointer, built hidden until woken.</summary>
    public static Canvas Screen(string name, int sortOrder)
    {
        var canvas = UiBuilder.Canvas(name, sortOrder, isModal: true);
        canvas.GameObject.SetActive(false);
        Sprite(UiBuilder.Rect("Shade", canvas, anchors: UiBuilder.Stretch, size: Vector2.Zero), null, UiArt.Shade).RaycastTarget = true;
        return canvas;
    }

    /// <summary>A paper panel centred on <paramref name="parent"/> with a heading across its top.</summary>
    public static RectTransform Panel(Component parent, string heading, Vector2 size, float y = 0f)
    {
        var panel = UiBuilder.Rect("Panel", parent, position: new Vector2(0f, y), size: size);
        Sprite(panel, UiArt.Panel, UiArt.Paper).RaycastTarget = true;
        Label(UiBuilder.Rect("Heading", panel, anchor: new Vector2(0.5f, 1f), pivot: new Vector2(0.5f, 1f), position: new Vector2(0f, -50f), size: new Vector2(size.X - 200f, 110f)), heading, UiArt.HeadingSize, UiArt.Ink);
        return panel;
    }

    /// <summary>A button of the button sprite in <paramref name="face"/> with a white caption; it darkens while pressed.</summary>
    public static Button TextButton(RectTransform rect, string caption, Color face, float fontSize = UiArt.BodySize)
    {
        var button = IconButton(rect, UiArt.Button, face);
        Label(UiBuilder.Rect("Caption", rect, anchors: UiBuilder.Stretch, position: new Vector2(0f, rect.SizeDelta.Y * 0.04f), size: Vector2.Zero), caption, fontSize, Color.White);
        return button;
    }

    /// <summary>A button that is one sprite; it taps when clicked.</summary>
    public static Button IconButton(RectTransform rect, string sprite, Color color)
    {
        Sprite(rect, sprite, color).RaycastTarget = true;
        var button = TapSound.AddButton(rect.GameObject);
        button.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        return button;
    }

    /// <summary>The round close button in the top-right corner of <paramref name="panel"/>.</summary>
    public static Button CloseButton(RectTransform panel) =>
        IconButton(UiBuilder.Rect("Close", panel, anchor: Vector2.One, position: new Vector2(-40f, -40f), size: new Vector2(120f)), UiArt.Close, Color.White);

    /// <summary>A coin icon with an amount on its right, <paramref name="width"/> wide; the view sits on the row, so hiding it hides both.</summary>
    public static CoinView CoinAmount(Component parent, string name, Vector2 position, float fontSize, Color color, float width = 560f)
    {
        var row = UiBuilder.Rect(name, parent, position: position, size: new Vector2(width, fontSize * 1.6f));
        Sprite(UiBuilder.Rect("Coin", row, anchor: new Vector2(0f, 0.5f), pivot: new Vector2(0f, 0.5f), size: new Vector2(fontSize * 1.4f)), UiArt.Coin, Color.White);
        var view = row.GameObject.AddComponent<CoinView>();
        view._viewText = Label(UiBuilder.Rect("Amount", row, anchors: UiBuilder.Stretch, pivot: new Vector2(1f, 0.5f), size: new Vector2(-fontSize * 1.7f, 0f)), "0", fontSize, color, TextAlignment.MiddleLeft);
        return view;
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
