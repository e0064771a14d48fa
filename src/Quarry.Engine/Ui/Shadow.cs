using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;

namespace Quarry.Engine.Ui;

/// <summary>
/// A drop shadow on the graphic of its object: a copy of the graphic's mesh moved by <see cref="EffectDistance"/> and
/// drawn in <see cref="EffectColor"/> beneath it; added after the graphic. Subclasses build other effects from the same
/// shadow step.
/// </summary>
public class Shadow : Behaviour, IMeshModifier
{
    private Graphic? _graphic;

    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The offset of the copy in design units, y up.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>Whether the copy's opacity is the effect colour's times the vertex's own.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    public virtual void ModifyMesh(List<UiVertex> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        ApplyShadow(vertices, EffectColor, 0, vertices.Count, EffectDistance.X, EffectDistance.Y);
    }

    /// <summary>
    /// The shadow step: each vertex of [<paramref name="start"/>, <paramref name="end"/>) is copied to the end of the
    /// list, and the vertex in the range is moved by (<paramref name="x"/>, <paramref name="y"/>) and given
    /// <paramref name="color"/> as 8-bit channels (times its own opacity with <see cref="UseGraphicAlpha"/>).
    /// </summary>
    protected void ApplyShadow(List<UiVertex> vertices, Color color, int start, int end, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var shade = new Color(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
        for (var i = start; i < end; i++)
        {
            var vertex = vertices[i];
            vertices.Add(vertex);
            var alpha = UseGraphicAlpha ? shade.A * vertex.Color.A : shade.A;
            vertices[i] = vertex with { Position = vertex.Position + new Vector2(x, y), Color = shade with { A = Byte(alpha) } };
        }
    }

    internal override void OnEngineEnable()
    {
        _graphic = GetComponent<Graphic>();
        if (_graphic is not null)
        {
            _graphic.MeshModifier = this;
        }
    }

    internal override void OnEngineDisable()
    {
        if (_graphic is not null && ReferenceEquals(_graphic.MeshModifier, this))
        {
            _graphic.MeshModifier = null;
        }
    }

    private static float Byte(float channel) => MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f, MidpointRounding.AwayFromZero) / 255f;
}
