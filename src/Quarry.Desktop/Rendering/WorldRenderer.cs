using Quarry.Engine;
using Raylib_cs;

namespace Quarry.Desktop.Rendering;

/// <summary>Draws one frame of the engine's world: each camera's view of the meshes and particles, in depth order.</summary>
public sealed class WorldRenderer : IDisposable
{
    private static readonly Color s_noCamera = new(24, 26, 32, 255);
    private readonly MeshBatchRenderer _meshes = new();

    /// <summary>The engine's drawing phase: runs between BeginDrawing and EndDrawing of the host.</summary>
    public void Draw(EngineRuntime runtime)
    {
        var width = runtime.Screen.Width;
        var height = runtime.Screen.Height;
        var rendering = runtime.Rendering;
        if (rendering.Cameras.Count == 0)
        {
            Raylib.ClearBackground(s_noCamera);
        }

        foreach (var camera in rendering.Cameras)
        {
            CameraPass.Begin(camera, width, height);
            _meshes.AddAll(rendering.MeshRenderers);
            ParticleRenderer.AddAll(rendering.ParticleEffects, _meshes);
            _meshes.Flush();
            CameraPass.End(width, height);
        }
    }

    public void Dispose() => _meshes.Dispose();
}
