using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;

namespace Brindle.BRUL.Utils;

/// <summary>
/// A soft outline on a text or image: <see cref="_effectCount"/> shadow copies of the graphic's mesh spread evenly
/// round a circle from <see cref="_startAngle"/>, each moved by the effect distance along its angle, beneath the
/// graphic itself. The defaults give six copies at 0°, 60°, … 300°.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class SmoothOutline : Shadow
{
    /// <summary>Scratch space shared by every outline; empty between calls.</summary>
    private static readonly List<UiVertex> _vertices = [];

    internal int _effectCount = 6;
    internal float _startAngle;

    public override void ModifyMesh(List<UiVertex> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        _vertices.AddRange(vertices);
        _effectCount = Math.Max(_effectCount, 0);
        var count = vertices.Count;
        _vertices.Capacity = Math.Max(_vertices.Capacity, (_effectCount + 1) * count);
        var start = 0;
        var end = count;
        for (var k = 0; k < _effectCount; k++)
        {
            var angle = (_startAngle * MathF.PI / 180f) + (k * 2f * MathF.PI / _effectCount);
            ApplyShadow(_vertices, EffectColor, start, end, MathF.Cos(angle) * EffectDistance.X, MathF.Sin(angle) * EffectDistance.Y);
            start = end;
            end = _vertices.Count;
        }

        vertices.Clear();
        vertices.AddRange(_vertices);
        _vertices.Clear();
    }
}
