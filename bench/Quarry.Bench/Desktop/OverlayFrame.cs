using System.Diagnostics;
using System.Globalization;
using Quarry.Desktop.Rendering;
using Quarry.Desktop.Ui;
using Raylib_cs;

namespace Quarry.Bench.Desktop;

/// <summary>
/// `desktop overlay DIR`: what the F3 overlay costs at the full population, in a window: the game scene with every site
/// open and every worker hired, the scripted player at work. It prints, in milliseconds: the overlay's drawing call on
/// the main thread, a presented frame with the overlay less one without (under Xvfb this counts Mesa's software
/// rasterising of the glyphs too), one gathering of its notes and panel, and the frame's main-thread share (the call
/// plus the gatherings, one each <see cref="WorldOverlay.REFRESH_SECONDS"/> at 60 frames a second); then the notes drawn.
/// </summary>
public static class OverlayFrame
{
    public const string Mode = "overlay";

    private const int Frames = 300;

    public static int Run(string dataDirectory)
    {
        using var host = BusyGameWindow.Open(dataDirectory);
        var runtime = host.Runtime;
        using var text = new TextRenderer();
        var overlay = new WorldOverlay();
        overlay.Refresh();
        var gathering = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            overlay.Refresh();
        }

        var gather = gathering.Elapsed.TotalMilliseconds / Frames;
        var height = runtime.Screen.Height;
        MeanFrame(() => OverlayRenderer.Draw(overlay, height, text));
        var without = MeanFrame(static () => { }).Frame;
        var with = MeanFrame(() => OverlayRenderer.Draw(overlay, height, text));
        without = Math.Min(without, MeanFrame(static () => { }).Frame);
        var perFrame = with.Call + (gather / (WorldOverlay.REFRESH_SECONDS * 60));
        Console.WriteLine(string.Join(' ', new object[] { with.Call, with.Frame - without, gather, perFrame, overlay.Notes.Notes.Count }.Select(v => Convert.ToString(v, CultureInfo.InvariantCulture))));
        return 0;
    }

    /// <summary>
    /// Mean milliseconds of a frame that clears the window, runs <paramref name="draw"/> and presents it, and of the
    /// <paramref name="draw"/> call alone (the main thread's work of handing the overlay to Raylib).
    /// </summary>
    private static (double Frame, double Call) MeanFrame(Action draw)
    {
        var frame = TimeSpan.Zero;
        var call = TimeSpan.Zero;
        for (var i = 0; i < Frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            var drawing = Stopwatch.GetTimestamp();
            draw();
            call += Stopwatch.GetElapsedTime(drawing);
            Raylib.EndDrawing();
            frame += Stopwatch.GetElapsedTime(start);
        }

        return (frame.TotalMilliseconds / Frames, call.TotalMilliseconds / Frames);
    }
}
