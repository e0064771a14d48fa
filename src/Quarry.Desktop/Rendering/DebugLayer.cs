using System.Numerics;
using Quarry.Desktop.Ui;
using Quarry.Engine;
using Raylib_cs;

namespace Quarry.Desktop.Rendering;

/// <summary>
/// What the window draws over the game for the people tuning it: the debugging overlay while F3 shows it, and the error
/// of a tuning save that could not be applied, as one line along the top of the window while it stands.
/// </summary>
public sealed class DebugLayer
{
    private const float LineSize = 16f;
    private const float SmallestLine = 8f;
    private const float Margin = 6f;
    private static readonly Color s_band = new(0, 0, 0, 200);
    private static readonly Color s_error = new(255, 110, 100, 255);

    /// <summary>The watch on the tuning file played with; none before the engine starts.</summary>
    public TuningReload? Tuning { get; set; }

    public WorldOverlay Overlay { get; } = new();

    /// <summary>Draws the layer over the frame; part of the engine's drawing phase.</summary>
    public void Draw(EngineRuntime runtime, TextRenderer text)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(text);
        Overlay.Update(runtime.Input, runtime.Time);
        if (Overlay.IsShown)
        {
            OverlayRenderer.Draw(Overlay, runtime.Screen.Height, text);
        }

        if (Tuning?.Problem is { } problem)
        {
            DrawProblem(problem, runtime.Screen.Width, text);
        }
    }

    /// <summary>The line across the top, made smaller until it fits the window's width.</summary>
    private static void DrawProblem(string problem, int width, TextRenderer text)
    {
        var size = LineSize;
        var room = width - (2 * Margin);
        var measured = text.Measure(problem, size).X;
        if (measured > room)
        {
            size = MathF.Max(SmallestLine, size * room / measured);
        }

        Raylib.DrawRectangle(0, 0, width, (int)(size + (2 * Margin)), s_band);
        text.Draw(problem, new Vector2(Margin, Margin), size, s_error);
    }
}
