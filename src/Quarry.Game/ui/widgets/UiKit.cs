using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using UITemplate.Scripts.General;

/// <summary>
/// The pieces the template screens are built from with the <see cref="UiArt"/> sprites: modal screen canvases
/// with their dimming, panels, sprite images, labels and buttons. Placement is in design pixels.
/// </summary>
public static class UiKit
{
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

    /// <summary>An image of <paramref name="sprite"/> (a plain rectangle when none) that lets pointers through.</summary>
    public static Image Sprite(RectTransform rect, string? sprite, Color color)
    {
        var image = UiShapes.Fill(rect, color);
        image.Sprite = sprite;
        return image;
    }

    public static Text Label(RectTransform rect, string content, float fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        UiShapes.Label(rect, content, fontSize, color, alignment);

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
}
