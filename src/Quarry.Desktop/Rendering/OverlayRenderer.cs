/*
 * Draws a WorldOverlay in two passes: notes first, which need a main camera to project their
 * anchors, then the panel lines, which appear with or without one. Both end in Band, which
 * measures the text before painting so that the rectangle fits it and lies beneath it. No state is
 * kept between calls.
 */
using System.Numerics;
using Quarry.Desktop.Ui;
using Quarry.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quarry.Desktop.Rendering;

/// <summary>Draws the debugging overlay: each note on a dark band above its anchor where the main camera sees it, and the corner panel.</summary>
public static class OverlayRenderer
{
    private const float NoteSize = 12f;
    private const float PanelSize = 14f;
    private const float Pad = 3f;
    private static readonly Color s_band = new(0, 0, 0, 170);
    private static readonly Color s_note = new(255, 255, 210, 255);
    private static readonly Color s_panel = new(170, 255, 170, 255);

    public static void Draw(WorldOverlay overlay, int screenHeight, TextRenderer text)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        ArgumentNullException.ThrowIfNull(text);
        if (Camera.Main is { } camera)
        {
            foreach (var note in overlay.Notes.Notes)
            {
                if (!note.Anchor.GameObject.ActiveInHierarchy)
                {
                    continue;
                }

                var point = camera.WorldToScreenPoint(note.Anchor.Position + new Vector3(0f, note.Height, 0f));
                // Z is the depth along the view, so a point at or behind the camera is skipped
                // instead of being drawn at a meaningless place.
                if (point.Z > 0f)
                {
                    // Screen points count Y up from the bottom, Raylib down from the top: Y 100 in
                    // a 720-high window is drawn at 620.
                    Band(text, note.Text, new Vector2(point.X, screenHeight - point.Y), NoteSize, s_note, centred: true);
                }
            }
        }

        var y = screenHeight * 0.21f;
        foreach (var line in overlay.Panel.Lines)
        {
            Band(text, line, new Vector2(Pad * 2, y), PanelSize, s_panel, centred: false);
            // Advances a fixed 14 + 6 = 20 pixels, whatever height the text measured.
            y += PanelSize + (Pad * 2);
        }
    }

    /// <summary>The text on a dark band, centred on <paramref name="at"/> or starting there.</summary>
    private static void Band(TextRenderer text, string line, Vector2 at, float size, Color color, bool centred)
    {
        var measured = text.Measure(line, size);
        var topLeft = centred ? at - (measured / 2f) : at;
        Raylib.DrawRectangle((int)(topLeft.X - Pad), (int)(topLeft.Y - Pad), (int)(measured.X + (2 * Pad)), (int)(measured.Y + (2 * Pad)), s_band);
        text.Draw(line, topLeft, size, color);
    }
}
