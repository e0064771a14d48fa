using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Platform.Ui;

/// <summary>
/// Builds the screens the platform stand-ins draw over the game (house ads, the review prompt): each on its own
/// top-level canvas that survives scene loads, made of plain engine UI objects so every host runs them.
/// </summary>
internal static class StandInUi
{
    public static readonly Color Ink = Color.FromHex("#1D2D35");
    public static readonly Color Paper = Color.FromHex("#F6F1E7");
    public static readonly Color Accent = Color.FromHex("#E76F51");

    /// <summary>A root object with a canvas drawn above the game at <paramref name="sortOrder"/>.</summary>
    public static Canvas Canvas(string name, int sortOrder)
    {
        var root = new GameObject(name);
        EngineObject.DontDestroyOnLoad(root);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A coloured rectangle placed by anchors, pivot, position and size in design pixels.</summary>
    public static Image Panel(Component parent, string name, Color color, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var image = UiBuilder.Rect(name, parent: parent, anchors: (anchorMin, anchorMax), pivot: pivot, position: position, size: size).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A rectangle that covers its parent and catches every pointer over it.</summary>
    public static Image Cover(Component parent, string name, Color color) =>
        Panel(parent, name, color, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A text label across its parent (20 design pixels in from each side): its whole height, or a band <paramref name="height"/> high at <paramref name="offsetY"/> from the middle.</summary>
    public static Text Label(Component parent, string name, string content, float fontSize, Color color, float offsetY = 0, float height = 0)
    {
        var anchorMin = height > 0 ? new Vector2(0, 0.5f) : Vector2.Zero;
        var anchorMax = height > 0 ? new Vector2(1, 0.5f) : Vector2.One;
        var rect = UiBuilder.Rect(name, parent: parent, anchors: (anchorMin, anchorMax), pivot: new Vector2(0.5f), position: new Vector2(0, offsetY), size: new Vector2(-40, height));
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        return text;
    }

    /// <summary>A button with a caption, placed like <see cref="Panel"/>.</summary>
    public static Button Button(Component parent, string name, string caption, Color face, Color ink, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Panel(parent, name, face, anchor, anchor, new Vector2(0.5f), position, size);
        var button = image.GameObject.AddComponent<Button>();
        Label(image, "Caption", caption, size.Y * 0.45f, ink);
        return button;
    }
}
