using System.Buffers;
using System.Globalization;
using System.Numerics;

public readonly partial struct OrvCurrency
{
    private const int STACK_DIGITS = 512;

    /// <summary>The compact text of this amount, for example "1.23K".</summary>
    public string ToCurrencyStr()
    {
        var capacity = (int)(Value.GetBitLength() * 0.30103) + 3;
        char[]? rented = null;
        var buffer = capacity <= STACK_DIGITS ? stackalloc char[STACK_DIGITS] : (rented = ArrayPool<char>.Shared.Rent(capacity));
        try
        {
            Value.TryFormat(buffer, out var written, default, CultureInfo.InvariantCulture);
            return CurrencyText.Format(buffer[..written]);
        }
        finally
        {
            if (rented is not null)
            {
                ArrayPool<char>.Shared.Return(rented);
            }
        }
    }

    public static string ToCurrencyStr(OrvCurrency value) => value.ToCurrencyStr();

    /// <summary>The compact text of an amount given as plain decimal text ("-" for negatives).</summary>
    public static string ToCurrencyStr(string valueStr)
    {
        ArgumentNullException.ThrowIfNull(valueStr);
        return CurrencyText.Format(valueStr);
    }

    /// <summary>
    /// Turns compact text back into plain decimal text: "1.5K" gives "1500". Digits beyond the unit's precision
    /// are cut. Text without a unit gives its integer part; text whose letters are no known unit is returned as it
    /// is, so integer parsing of it fails.
    /// </summary>
    public static string ParseCurrencyStr(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!value.AsSpan().ContainsAnyExcept(CurrencyText.PlainAmountCharacters))
        {
            var plainDot = value.IndexOf('.');
            return plainDot < 0 ? value : value[..plainDot];
        }

        var units = OrvStaticCurrency.CURRENCY_REPRESENTATION;
        var unitIndex = 0;
        while (unitIndex < units.Count && CountKeywrod(value, units[unitIndex]) < 1)
        {
            unitIndex++;
        }

        if (unitIndex == units.Count)
        {
            return value;
        }

        var rest = value.Replace(units[unitIndex], "", StringComparison.Ordinal);
        var dot = rest.IndexOf('.');
        var integer = dot < 0 ? rest : rest[..dot];
        var fraction = dot < 0 ? "" : rest[(dot + 1)..].Replace(".", "", StringComparison.Ordinal);
        return integer + CurrencyText.FitFraction(fraction, unitIndex * OrvStaticCurrency.MINIMUM_DIGIT_NUMBER);
    }

    /// <summary>
    /// Parses compact text such as "2.25M" or "-1.5K"; text that is no amount (unknown units, white space or other
    /// stray characters) fails with a format error.
    /// </summary>
    public static OrvCurrency ParseCurrency(string value) =>
        BigInteger.Parse(ParseCurrencyStr(value), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    private static int CountKeywrod(string str, string ch) =>
        ch.Length == 0 ? 0 : str.Length - str.Replace(ch, "", StringComparison.Ordinal).Length;
}
