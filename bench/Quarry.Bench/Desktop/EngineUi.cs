/*
 * Builds the engine's version of the UI field from the same items that BareUi draws, so both sides
 * show the same layout. Each item becomes an element on one canvas: labels carry only text, the
 * others an image, and buttons also a Button component and a child label. EngineLoop calls it as
 * the last step of building its scene.
 */
using System.Numerics;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Bench.Desktop;

/// <summary>Ours: the UI field as an engine canvas (design pixels set to screen pixels).</summary>
public static class EngineUi
{
    public static void Build()
    {
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.ReferenceResolution = new Vector2(540, 960);
        foreach (var (kind, rect, color, fill, text) in UiField.Items())
        {
            // With anchor and pivot both at zero, rect.Min is used as it stands, without the flip
            // BareUi needs.
            var element = UiBuilder.Rect(kind.ToString(), parent: canvas, anchor: Vector2.Zero, pivot: Vector2.Zero, position: rect.Min, size: rect.Size);
            if (kind == UiField.Kind.Label)
            {
                AddText(element, text);
                continue;
            }

            var image = element.GameObject.AddComponent<Image>();
            image.Color = color;
            // Set for every image, though Plain, Sprite and Button items get FillMethod.None
            // below.
            image.FillAmount = fill;
            image.Sprite = kind is UiField.Kind.Sprite or UiField.Kind.SpriteRadialFill ? UiField.RingSprite : null;
            image.FillMethod = kind switch
            {
                UiField.Kind.HorizontalFill => FillMethod.Horizontal,
                UiField.Kind.RadialFill or UiField.Kind.SpriteRadialFill => FillMethod.Radial360,
                _ => FillMethod.None,
            };
            if (kind == UiField.Kind.Button)
            {
                element.GameObject.AddComponent<Button>();
                AddText(UiBuilder.Rect("Label", parent: element, anchors: UiBuilder.Stretch, size: Vector2.Zero), text);
            }
        }
    }

    /// <summary>
    /// Uses the same size and black colour as BareUi's labels; change both together to keep the
    /// comparison even.
    /// </summary>
    private static void AddText(RectTransform rect, string content)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = UiField.FontSize;
        text.Color = Color.Black;
    }
}
