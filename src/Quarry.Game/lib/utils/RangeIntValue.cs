namespace Brindle.BRUL.Utils;

/// <summary>An int kept between <see cref="Min"/> and <see cref="Max"/>, remembering whether it was set since the last check.</summary>
public struct RangeIntValue
{
    public int Min;
    public int Max;
    public int Value;
    private bool _updated;

    /// <summary>Full from 0 up to <paramref name="max"/>: <see cref="Value"/> = <see cref="Max"/> = <paramref name="max"/>, even when it is below 0.</summary>
    public RangeIntValue(int max)
    {
        Min = 0;
        Max = max;
        Value = max;
        _updated = true;
    }

    public RangeIntValue(int min, int max, int value)
    {
        Min = min;
        Max = max;
        Value = RangeRules.Clamp(value, min, max);
        _updated = true;
    }

    public readonly bool IsMin => Value <= Min;

    public readonly bool IsMax => Value >= Max;

    public readonly float MaxRatio => (float)((double)((long)Value - Min) / ((long)Max - Min));

    public int Adjust() => Update(Value);

    /// <summary>Adds <paramref name="diff"/>; a sum beyond the int range clamps like any other (it does not wrap).</summary>
    public int Increase(int diff) => Update(RangeRules.Saturate((long)Value + diff));

    /// <summary>Subtracts <paramref name="diff"/>; a difference beyond the int range clamps like any other (it does not wrap).</summary>
    public int Decrease(int diff) => Update(RangeRules.Saturate((long)Value - diff));

    public int ForceMin() => Update(Min);

    public int ForceMax() => Update(Max);

    public int Update(int value) => RangeRules.Set(ref Value, ref _updated, value, Min, Max);

    /// <summary>Whether the value was set since the previous call; clears the mark.</summary>
    public bool CheckUpdated() => RangeRules.TakeUpdated(ref _updated);

    /// <summary>The English ordinal: "1st", "2nd", "3rd", "4th", "11th", "21st", "112th".</summary>
    public readonly string ToOrdinalNumber()
    {
        var lastTwo = Math.Abs(Value % 100);
        var suffix = (lastTwo is >= 11 and <= 13 ? 0 : lastTwo % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
        return ToString() + suffix;
    }

    public override readonly string ToString() => Value.ToString();
}
