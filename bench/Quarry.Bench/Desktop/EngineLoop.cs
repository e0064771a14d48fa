/*
 * Runs the desktop host over a scene made of the same primitives and UI items as the bare loop,
 * and times its frames. Open registers Build under SceneName and opens the window;
 * MeanFrameMilliseconds then loads that scene and leaves the timing to MeanOfFrames. MeanOfFrames
 * loads nothing itself, so it also serves a host that is already playing another scene. The caller
 * owns the host that Open returns and must dispose it.
 */
using System.Diagnostics;
using Quarry.Desktop.Cli;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Input;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Rendering;
using Quarry.Engine.Scenes;

namespace Quarry.Bench.Desktop;

/// <summary>Ours: the desktop host running the engine over a scene of the same primitives and UI field.</summary>
public static class EngineLoop
{
    public const string SceneName = "PrimitiveField";

    /// <summary>
    /// Needs a host whose catalog holds SceneName, such as one from Open.
    /// </summary>
    public static double MeanFrameMilliseconds(DesktopHost host, int warmup, int frames)
    {
        host.Runtime.Scenes.LoadScene(SceneName);
        return MeanOfFrames(host, warmup, frames);
    }

    /// <summary>The mean of <paramref name="frames"/> frames of whatever the host runs, after <paramref name="warmup"/> untimed ones, unpaced.</summary>
    public static double MeanOfFrames(DesktopHost host, int warmup, int frames)
    {
        // A target of 10,000 frames a second leaves 0.1 ms a frame, so pacing does not pad the
        // figure. The setting stays on the host afterwards.
        host.Runtime.TargetFrameRate = 10_000;
        var total = TimeSpan.Zero;
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            // With warmup 20 and frames 100 the host runs 120 frames, and only the last 100 count.
            if (frame >= warmup)
            {
                total += Stopwatch.GetElapsedTime(start);
            }
        }

        return total.TotalMilliseconds / frames;
    }

    public static DesktopHost Open(string dataDirectory)
    {
        var host = new DesktopHost(
            new DesktopHostOptions
            {
                Scenes = new SceneCatalog().Add(SceneName, Build),
                DataDirectory = dataDirectory,
                ContentDirectory = ContentLocator.Find(),
                Window = WindowSize.Default,
            },
            new RaylibInput());
        if (!host.TryOpen(out var problem))
        {
            throw new InvalidOperationException(problem);
        }

        return host;
    }

    private static void Build(Scene scene)
    {
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = PrimitiveField.CameraPosition;
        // Aiming comes after placing, because the direction depends on where the camera stands.
        camera.Transform.LookAt(PrimitiveField.CameraTarget);
        camera.AddComponent<Camera>().FieldOfView = 50f;
        foreach (var (shape, position, color) in PrimitiveField.Items())
        {
            var item = new GameObject(shape.ToString());
            item.Transform.Position = position;
            var renderer = item.AddComponent<MeshRenderer>();
            renderer.Shape = shape;
            renderer.Color = color;
        }

        EngineUi.Build();
    }
}
