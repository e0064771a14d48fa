using Quarry.Engine.Core;

namespace Quarry.Engine.Rendering;

/// <summary>Draws a built-in mesh at its object's world placement in one colour.</summary>
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    public Color Color { get; set; } = Color.White;

    internal override void OnEngineEnable() => Runtime.Rendering.MeshRenderers.Add(this);

    internal override void OnEngineDisable() => Runtime.Rendering.MeshRenderers.Remove(this);
}
