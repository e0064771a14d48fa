using System.Numerics;

namespace Brindle.BRUL.Utils;

/// <summary>The clamp of the range values: above the maximum gives the maximum, else below the minimum the minimum.</summary>
internal static class RangeClamp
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
}
