using System.Numerics;
using Quarry.Engine.Particles;
using Quarry.Engine.Rendering;

namespace Quarry.Desktop.Rendering;

/// <summary>Draws every live particle as a small lit cube, through the same instanced batches as the meshes.</summary>
public static class ParticleRenderer
{
    public static void AddAll(List<ParticleEffect> effects, MeshBatchRenderer batch)
    {
        foreach (var effect in effects)
        {
            foreach (ref readonly var particle in effect.Particles)
            {
                var placement = Matrix4x4.CreateScale(particle.Size) * Matrix4x4.CreateTranslation(particle.Position);
                batch.Add(PrimitiveShape.Cube, placement, particle.Color);
            }
        }
    }
}
