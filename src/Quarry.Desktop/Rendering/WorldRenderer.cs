using Quarry.Desktop.Ui;
using Quarry.Engine;
using Raylib_cs;

namespace Quarry.Desktop.Rendering;

/// <summary>
/// Draws one frame of the engine's world: each camera's view of the meshes and particles in depth order (at
/// the render resolution the game asked for, stretched over the window), then the world sprites and labels, then the UI
/// canvases on top at the window's own resolution.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private static readonly Color s_noCamera = new(24, 26, 32, 255);
    private static readonly Color s_bars = new(0, 0, 0, 255);
    private MeshBatchRenderer? _meshes;
    private readonly RenderTarget _target = new();
    private readonly TextRenderer _text;
    private readonly SpriteCache _sprites;
    private readonly CanvasRenderer _canvases;
    private readonly WorldSpriteRenderer _worldSprites;

    /// <param name="contentDirectory">The content folder sprites are read from.</param>
    /// <param name="font">The text font's atlas, being made beforehand; none: Raylib's built-in font.</param>
    public WorldRenderer(string contentDirectory, Task<FontAtlas?> font)
    {
        _text = new TextRenderer(font);
        _sprites = new SpriteCache(contentDirectory);
        _canvases = new CanvasRenderer(_text, _sprites);
        _worldSprites = new WorldSpriteRenderer(_sprites);
    }

    /// <summary>The engine's drawing phase: runs between BeginDrawing and EndDrawing of the host.</summary>
    public void Draw(EngineRuntime runtime)
    {
        var screen = runtime.Screen;
        var scaled = screen.RenderWidth != screen.Width || screen.RenderHeight != screen.Height;
        var width = screen.RenderWidth;
        var height = screen.RenderHeight;
        if (scaled)
        {
            _target.Begin(width, height);
        }

        var rendering = runtime.Rendering;
        if (rendering.Cameras.Count == 0)
        {
            // Without a camera there is no world and no world label under the canvases, so their bottom image may be the clear.
            Raylib.ClearBackground(_canvases.TryTakeBackdrop(runtime, out var backdrop) ? backdrop : s_noCamera);
        }
        else if (!CoversScreen(rendering.Cameras))
        {
            // Bars beside a fitted camera's picture: without a clear they would keep whatever an earlier frame drew there.
            Raylib.ClearBackground(s_bars);
        }

        foreach (var camera in rendering.Cameras)
        {
            CameraPass.Begin(camera, width, height);
            // The shapes' meshes and shader are made for the first camera, so a first frame without one does not wait for them.
            _meshes ??= new MeshBatchRenderer();
            _meshes.AddAll(rendering.MeshRenderers);
            ParticleRenderer.AddAll(rendering.ParticleEffects, _meshes);
            _meshes.Flush();
            CameraPass.End(width, height);
        }

        if (scaled)
        {
            _target.EndOnto(screen.Width, screen.Height);
        }

        _worldSprites.Draw(runtime);
        WorldLabelRenderer.Draw(runtime, _text);
        _canvases.Draw(runtime);
    }

    private static bool CoversScreen(List<Quarry.Engine.Rendering.Camera> cameras)
    {
        foreach (var camera in cameras)
        {
            if (camera.Viewport == Quarry.Engine.Rendering.ViewportRect.Full)
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        _meshes?.Dispose();
        _target.Dispose();
        _sprites.Dispose();
        _text.Dispose();
    }
}
