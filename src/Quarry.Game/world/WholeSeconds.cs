/// <summary>The work waits that count only the whole seconds of a tuning value.</summary>
public static class WholeSeconds
{
    /// <summary>The integer part of <paramref name="seconds"/>, in milliseconds: 1.9 gives 1000, anything below 1 gives 0.</summary>
    public static int ToMilliseconds(float seconds) => (int)seconds * 1000;
}
