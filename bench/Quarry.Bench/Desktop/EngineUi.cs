/*
 * Turns the shared UI layout into engine objects under one canvas. Each entry becomes a
 * RectTransform placed at its pixel rectangle, then receives a text, an image, or an image with a
 * button and a child label. The scene being built must be current when Build runs, since the
 * objects are created without naming one.
 */
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;

namespace Quarry.Bench.Desktop;

/// <summary>Ours: the UI field as an engine canvas (design pixels set to screen pixels).</summary>
public static class EngineUi
{
    public static void Build()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Equal to the window's 540x960, so the layout's pixel values need no scaling.
        canvas.ReferenceResolution = new Vector2(540, 960);
        foreach (var (kind, rect, color, fill, text) in UiField.Items())
        {
            var element = new GameObject(kind.ToString(), canvas.Transform).AddComponent<RectTransform>();
            // With anchors and pivot at the bottom-left corner, the position and size below are
            // simply the layout's Min and Size.
            element.AnchorMin = element.AnchorMax = element.Pivot = Vector2.Zero;
            element.AnchoredPosition = rect.Min;
            element.SizeDelta = rect.Size;
            if (kind == UiField.Kind.Label)
            {
                AddText(element, text);
                // A label has no image behind it, so the rest of the loop body is skipped.
                continue;
            }

            var image = element.GameObject.AddComponent<Image>();
            image.Color = color;
            image.FillAmount = fill;
            image.Sprite = kind is UiField.Kind.Sprite or UiField.Kind.SpriteRadialFill ? UiField.RingSprite : null;
            // Plain, Sprite and Button fall through to None and are drawn whole, though their fill
            // amount is set too.
            image.FillMethod = kind switch
            {
                UiField.Kind.HorizontalFill => FillMethod.Horizontal,
                UiField.Kind.RadialFill or UiField.Kind.SpriteRadialFill => FillMethod.Radial360,
                _ => FillMethod.None,
            };
            if (kind == UiField.Kind.Button)
            {
                element.GameObject.AddComponent<Button>();
                var label = new GameObject("Label", element.Transform).AddComponent<RectTransform>();
                // Anchors from zero to one with no size difference stretch the label over its
                // whole button.
                label.AnchorMin = Vector2.Zero;
                label.AnchorMax = Vector2.One;
                label.SizeDelta = Vector2.Zero;
                AddText(label, text);
            }
        }
    }

    private static void AddText(RectTransform rect, string content)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = UiField.FontSize;
        text.Color = Color.Black;
    }
}
