namespace Quarry.Engine.Rendering;

/// <summary>What the drawing host draws each frame: enabled cameras (by depth) and mesh renderers.</summary>
public sealed class RenderRegistry
{
    public List<Camera> Cameras { get; } = [];

    public List<MeshRenderer> MeshRenderers { get; } = new(1024);

    internal void AddCamera(Camera camera)
    {
        var index = Cameras.FindIndex(c => c.Depth > camera.Depth);
        Cameras.Insert(index < 0 ? Cameras.Count : index, camera);
    }
}
