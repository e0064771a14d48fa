using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Game.Scenes;

/// <summary>The game's title card: the launch scene shows it, and the launch fade covers the screen with the same card.</summary>
public static class LaunchLogo
{
    public static readonly Color Background = Color.FromHex("#2B2D42");
    private static readonly Color _title = Color.FromHex("#F2C14E");
    private static readonly Color _tagline = Color.FromHex("#EDF2F4");

    /// <summary>Fills <paramref name="card"/> with the background, and the title and the tag line on one child object, which it returns.</summary>
    public static GameObject Dress(Image card)
    {
        card.Color = Background;
        var labels = UiBuilder.Rect("Labels", parent: card, anchors: UiBuilder.Stretch, size: Vector2.Zero);
        Label(labels, "Title", "QUARRY", 150, _title, new Vector2(0, 60));
        Label(labels, "Tagline", "dig  ·  smash  ·  sell", 54, _tagline.WithAlpha(0.8f), new Vector2(0, -70));
        return labels.GameObject;
    }

    private static void Label(Component parent, string name, string content, float size, Color color, Vector2 position)
    {
        var text = UiBuilder.Rect(name, parent: parent, position: position, size: new Vector2(1000, size * 1.4f)).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.RaycastTarget = false;
    }
}
