using Quarry.Engine.Logging;

/// <summary>
/// Coin sums and products worked out in 64 bits and brought back into the 32-bit coin range: a result past
/// <see cref="int.MaxValue"/> (or below <see cref="int.MinValue"/>) is clamped with a warning naming what overflowed.
/// </summary>
public static class CoinMath
{
    /// <summary><paramref name="value"/> as a coin count, clamped to the int range; <paramref name="what"/> names it in the warning.</summary>
    public static int ToCoins(long value, string what)
    {
        if (value > int.MaxValue)
        {
            Log.Warning($"{what}: {value} coins exceed the largest count; kept at {int.MaxValue}");
            return int.MaxValue;
        }

        if (value < int.MinValue)
        {
            Log.Warning($"{what}: {value} coins are below the smallest count; kept at {int.MinValue}");
            return int.MinValue;
        }

        return (int)value;
    }
}
