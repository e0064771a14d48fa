using Quarry.Engine.Mathematics;

namespace OrvUL.Utils;

/// <summary>Uniform float draws whose range includes both ends, from the runtime's random.</summary>
internal static class InclusiveDraw
{
    private const int STEPS = 1 << 24;

    /// <summary>A value from 0 to 1 in steps of 2^-24; both 0 and 1 can be drawn.</summary>
    public static float Unit() => GameRandom.Next(STEPS + 1) / (float)STEPS;

    public static float Between(float from, float to)
    {
        var t = Unit();
        var value = ((1f - t) * from) + (t * to);
        return Math.Clamp(value, Math.Min(from, to), Math.Max(from, to));
    }
}
