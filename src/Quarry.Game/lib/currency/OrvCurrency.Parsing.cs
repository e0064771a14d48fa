/*
 * Reads plain integer text through BigInteger. Unit suffixes such as "1.5K" are not understood
 * here; ParseCurrency handles those. Overloads without a provider use the current culture.
 */
using System.Globalization;
using System.Numerics;

public readonly partial struct OrvCurrency
{
    public static OrvCurrency Parse(string value) => BigInteger.Parse(value);

    public static OrvCurrency Parse(string value, NumberStyles style) => BigInteger.Parse(value, style);

    public static OrvCurrency Parse(string value, IFormatProvider? provider) => BigInteger.Parse(value, provider);

    public static OrvCurrency Parse(string value, NumberStyles style, IFormatProvider? provider) =>
        BigInteger.Parse(value, style, provider);

    /// <summary>
    /// Differs from the next overload by its out type alone, so callers must name that type; out
    /// var is ambiguous.
    /// </summary>
    public static bool TryParse(string? value, out BigInteger result) => BigInteger.TryParse(value, out result);

    public static bool TryParse(string? value, out OrvCurrency result) =>
        TryParse(value, NumberStyles.Integer, NumberFormatInfo.CurrentInfo, out result);

    public static bool TryParse(string? value, NumberStyles style, IFormatProvider? provider, out OrvCurrency result)
    {
        var parsed = BigInteger.TryParse(value, style, provider, out var integer);
        // A failed parse leaves integer at zero, so result is zero too.
        result = integer;
        return parsed;
    }
}
