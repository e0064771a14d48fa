using OrvUL.Utils;

namespace OrvUL.DataType;

/// <summary>A design-time float range given by two ends in either order.</summary>
public class ValueRangeFloat(float leftValue, float rightValue)
{
    private readonly float _leftValue = leftValue;
    private readonly float _rightValue = rightValue;

    public float Min => Math.Min(_leftValue, _rightValue);

    public float Max => Math.Max(_leftValue, _rightValue);

    /// <summary>A float drawn between <see cref="Min"/> and <see cref="Max"/>, both ends included.</summary>
    public float Random() => InclusiveDraw.Between(Min, Max);
}
