/*
 * Draws the labels as flat 2D text, so it has to run after the 3D picture.
 */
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
                // Label points have y up and Raylib has y down: on a screen 720 high, y 700
                // becomes 20. The projected line height serves as font size, so text scales with
                // it.
                text.DrawCentered(label.Content, new Vector2(point.X, height - point.Y), lineHeight, ColorConversion.ToRaylib(label.Color));
            }
        }
    }
}
