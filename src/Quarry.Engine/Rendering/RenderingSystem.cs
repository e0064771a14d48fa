using Quarry.Engine.Particles;

namespace Quarry.Engine.Rendering;

/// <summary>What the drawing host draws each frame: enabled cameras (by depth), mesh renderers, particle effects and world sprites (host-only lists).</summary>
public sealed class RenderingSystem
{
    internal List<Camera> Cameras { get; } = [];

    internal List<MeshRenderer> MeshRenderers { get; } = new(1024);

    internal List<ParticleEffect> ParticleEffects { get; } = new(64);

    internal List<SpriteRenderer> SpriteRenderers { get; } = new(64);

    /// <summary>Drawing phase: each enabled camera's pre-render moment, in depth order.</summary>
    internal void RaisePreRender()
    {
        for (var i = 0; i < Cameras.Count; i++)
        {
            var camera = Cameras[i];
            try
            {
                camera.RaisePreRender();
            }
            catch (Exception ex)
            {
                Core.MomentInvoker.Report(camera, "PreRender", ex);
            }
        }
    }

    internal void AddCamera(Camera camera)
    {
        var index = Cameras.FindIndex(c => c.Depth > camera.Depth);
        Cameras.Insert(index < 0 ? Cameras.Count : index, camera);
    }
}
