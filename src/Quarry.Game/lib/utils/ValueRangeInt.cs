using Quarry.Engine.Mathematics;

namespace OrvUL.DataType;

/// <summary>A design-time integer range given by two ends in either order.</summary>
public class ValueRangeInt(int leftValue, int rightValue)
{
    private readonly int _leftValue = leftValue;
    private readonly int _rightValue = rightValue;

    public int Min => Math.Min(_leftValue, _rightValue);

    public int Max => Math.Max(_leftValue, _rightValue);

    /// <summary>A uniformly drawn integer from <see cref="Min"/> to <see cref="Max"/>, both included (from the runtime's random).</summary>
    public int Random() => (int)GameRandom.NextInt64(Min, (long)Max + 1);
}
