namespace Brindle.BRUL.Utils;

/// <summary>Text helpers for data and display strings.</summary>
public static class StringUtil
{
    private const string WRITTEN_LINE_BREAK = "\\n";

    /// <summary>Removes every real line break ("\r\n", "\r" and "\n").</summary>
    public static string RemoveEndLine(string text) =>
        text.Replace("\r\n", "", StringComparison.Ordinal)
            .Replace("\r", "", StringComparison.Ordinal)
            .Replace("\n", "", StringComparison.Ordinal);

    /// <summary>Removes every backslash-n pair as written in data text.</summary>
    public static string SingleLine(string text) => text.Replace(WRITTEN_LINE_BREAK, "", StringComparison.Ordinal);

    /// <summary>Turns every backslash-n pair as written in data text into a real line break.</summary>
    public static string MultipleLine(string text) => text.Replace(WRITTEN_LINE_BREAK, "\n", StringComparison.Ordinal);

    /// <summary>
    /// The amount with the current culture's grouping ("1,234"); an amount with more than
    /// <paramref name="maxDigits"/> digits shows as that many nines, keeping its sign.
    /// </summary>
    public static string FormatCurrency(int currency, int maxDigits)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxDigits);
        var magnitude = Math.Abs((long)currency);
        var digits = 1;
        for (var rest = magnitude / 10; rest > 0; rest /= 10)
        {
            digits++;
        }

        var shown = (long)currency;
        if (digits > maxDigits)
        {
            var allNines = 1L;
            for (var i = 0; i < maxDigits; i++)
            {
                allNines *= 10;
            }

            shown = Math.Sign(currency) * (allNines - 1);
        }

        return string.Format("{0:#,##0}", shown);
    }

    /// <summary>Cuts the text into pieces of <paramref name="targetLength"/> characters, the last one possibly shorter.</summary>
    public static string[] SubstringAtLength(string targetStr, int targetLength)
    {
        ArgumentNullException.ThrowIfNull(targetStr);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(targetLength);
        var pieces = new string[(targetStr.Length + targetLength - 1) / targetLength];
        for (var i = 0; i < pieces.Length; i++)
        {
            var start = i * targetLength;
            pieces[i] = targetStr.Substring(start, Math.Min(targetLength, targetStr.Length - start));
        }

        return pieces;
    }
}
