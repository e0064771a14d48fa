using Quarry.Engine.Particles;

namespace Quarry.Engine.Rendering;

/// <summary>What the drawing host draws each frame: enabled cameras (by depth), mesh renderers and particle effects.</summary>
public sealed class RenderRegistry
{
    public List<Camera> Cameras { get; } = [];

    public List<MeshRenderer> MeshRenderers { get; } = new(1024);

    public List<ParticleEffect> ParticleEffects { get; } = new(64);

    internal void AddCamera(Camera camera)
    {
        var index = Cameras.FindIndex(c => c.Depth > camera.Depth);
        Cameras.Insert(index < 0 ? Cameras.Count : index, camera);
    }
}
