using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// An upgrade area's progress gauge lying on the ground: a bar that grows from its left end to its full width
/// with <see cref="fillAmount"/>, which is kept between 0 and 1 (a value that is not a number counts as 0).
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class SlicedFilledImage : EngineBehaviour
{
    /// <summary>Design time: the bar that grows; its full size is its scale when the gauge is built.</summary>
    public Transform? _fill;

    private float _fillAmount;
    private Vector3 _fullScale;
    private Vector3 _leftEnd;
    private bool _measured;

    /// <summary>How full the gauge is, clamped to 0…1 when set.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set
        {
            _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            Redraw();
        }
    }

    private void Redraw()
    {
        if (_fill is null)
        {
            return;
        }

        if (!_measured)
        {
            _fullScale = _fill.LocalScale;
            _leftEnd = _fill.LocalPosition - new Vector3(_fullScale.X * 0.5f, 0f, 0f);
            _measured = true;
        }

        var width = _fullScale.X * _fillAmount;
        _fill.LocalScale = _fullScale with { X = width };
        _fill.LocalPosition = _leftEnd + new Vector3(width * 0.5f, 0f, 0f);
    }
}
