using System.Numerics;

namespace Brindle.BRUL.Utils;

/// <summary>
/// The rules the range values share: a new value is clamped (above the maximum gives the maximum, else below the
/// minimum the minimum) and marks the range updated until the mark is taken.
/// </summary>
internal static class RangeRules
{
    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T>
    {
        if (value > max)
        {
            return max;
        }

        return value < min ? min : value;
    }

    public static T Set<T>(ref T field, ref bool updated, T value, T min, T max)
        where T : INumber<T>
    {
        field = Clamp(value, min, max);
        updated = true;
        return field;
    }

    /// <summary>A long sum or difference of two ints brought back into the int range.</summary>
    public static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public static bool TakeUpdated(ref bool updated)
    {
        var was = updated;
        updated = false;
        return was;
    }
}
