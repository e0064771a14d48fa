namespace Quarry.Engine.Mathematics;

/// <summary>Static view of the running runtime's <see cref="RandomSystem"/>.</summary>
public static class GameRandom
{
    private static RandomSystem Current => EngineRuntime.Current.Random;

    /// <summary>An integer from 0 to <paramref name="maxExclusive"/> - 1.</summary>
    public static int Next(int maxExclusive) => Current.Next(maxExclusive);

    /// <summary>An integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> - 1.</summary>
    public static int Next(int minInclusive, int maxExclusive) => Current.Next(minInclusive, maxExclusive);

    /// <summary>A long from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> - 1.</summary>
    public static long NextInt64(long minInclusive, long maxExclusive) => Current.NextInt64(minInclusive, maxExclusive);

    /// <summary>A float from 0 (included) to 1 (excluded).</summary>
    public static float NextSingle() => Current.NextSingle();
}
