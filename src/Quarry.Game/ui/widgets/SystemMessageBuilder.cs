using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace OrvUL.Utils;

/// <summary>
/// Builds the system message of the common scene: a canvas above every other (ads included), holding the panel
/// with a dark band across the middle of the screen and the message text on it.
/// </summary>
public static class SystemMessageBuilder
{
    public const string ObjectName = "SystemMessage";

    /// <summary>Above the house ads, the banner and the review prompt.</summary>
    public const int SortOrder = 32000;

    public static SystemMessage Build(Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var canvasRect = UiBuilder.Rect(ObjectName, parent: parent, anchors: (Vector2.Zero, Vector2.One), pivot: new Vector2(0.5f), position: Vector2.Zero, size: Vector2.Zero);
        var canvas = canvasRect.GameObject.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var root = UiBuilder.Rect("Root", parent: canvas, anchors: (Vector2.Zero, Vector2.One), pivot: new Vector2(0.5f), position: Vector2.Zero, size: Vector2.Zero);
        var bg = UiBuilder.Rect("Bg", parent: root, anchors: (new Vector2(0, 0.5f), new Vector2(1, 0.5f)), pivot: new Vector2(0.5f), position: Vector2.Zero, size: new Vector2(0, 240)).GameObject.AddComponent<Image>();
        bg.Color = Color.Black;
        bg.RaycastTarget = false;
        var text = UiBuilder.Rect("Text", parent: bg, anchors: (Vector2.Zero, Vector2.One), pivot: new Vector2(0.5f), position: Vector2.Zero, size: new Vector2(-60, 0)).GameObject.AddComponent<Text>();
        text.Color = Color.White;
        text.FontSize = 60;
        var message = canvas.GameObject.AddComponent<SystemMessage>();
        message.Root = root.GameObject;
        message._bg = bg;
        message._text = text;
        return message;
    }
}
