namespace Brindle.BRUL.Utils;

/// <summary>A float kept between <see cref="Min"/> and <see cref="Max"/>, remembering whether it was set since the last check.</summary>
public struct RangeFloatValue
{
    public float Min;
    public float Max;
    public float Value;
    private bool _updated;

    /// <summary>Full from 0 up to <paramref name="max"/>: <see cref="Value"/> = <see cref="Max"/> = <paramref name="max"/>, even when it is below 0.</summary>
    public RangeFloatValue(float max)
    {
        Min = 0f;
        Max = max;
        Value = max;
        _updated = true;
    }

    public RangeFloatValue(float min, float max, float value)
    {
        Min = min;
        Max = max;
        Value = RangeRules.Clamp(value, min, max);
        _updated = true;
    }

    public readonly bool IsMin => Value <= Min;

    public readonly bool IsMax => Value >= Max;

    public readonly float MaxRatio => (Value - Min) / (Max - Min);

    public float Adjust() => Update(Value);

    public float Increase(float diff) => Update(Value + diff);

    public float Decrease(float diff) => Update(Value - diff);

    public float ForceMin() => Update(Min);

    public float ForceMax() => Update(Max);

    public float Update(float value) => RangeRules.Set(ref Value, ref _updated, value, Min, Max);

    /// <summary>Whether the value was set since the previous call; clears the mark.</summary>
    public bool CheckUpdated() => RangeRules.TakeUpdated(ref _updated);

    public override readonly string ToString() => Value.ToString();
}
