using System.Numerics;
using Quarry.Desktop.Rendering;
using Quarry.Engine;
using Quarry.Engine.Rendering;

namespace Quarry.Desktop.Ui;

/// <summary>Draws world-space labels over the 3D picture, facing the screen, where the main camera sees them.</summary>
public static class WorldLabelRenderer
{
    public static void Draw(EngineRuntime runtime, TextRenderer text)
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return;
        }

        var height = runtime.Screen.Height;
        foreach (var label in runtime.Ui.WorldLabels)
        {
            if (label.Content.Length > 0 && label.TryGetScreenPlacement(camera, out var point, out var lineHeight))
            {
                var centre = new Vector2(point.X, height - point.Y);
                if (label.Outline.A > 0f)
                {
                    DrawRim(text, label.Content, centre, lineHeight, ColorConversion.ToRaylib(label.Outline));
                }

                text.DrawCentered(label.Content, centre, lineHeight, ColorConversion.ToRaylib(label.Color));
            }
        }
    }

    /// <summary>The text four times, shifted diagonally by a small part of its height, under the text itself.</summary>
    private static void DrawRim(TextRenderer text, string content, Vector2 centre, float lineHeight, Raylib_cs.Color color)
    {
        var shift = MathF.Max(1f, lineHeight * 0.06f);
        text.DrawCentered(content, centre + new Vector2(-shift, -shift), lineHeight, color);
        text.DrawCentered(content, centre + new Vector2(shift, -shift), lineHeight, color);
        text.DrawCentered(content, centre + new Vector2(-shift, shift), lineHeight, color);
        text.DrawCentered(content, centre + new Vector2(shift, shift), lineHeight, color);
    }
}
