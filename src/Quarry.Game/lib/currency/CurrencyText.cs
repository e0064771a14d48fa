using System.Buffers;

/// <summary>The span-based formatting and fraction rules behind the compact currency text.</summary>
internal static class CurrencyText
{
    /// <summary>The characters of an amount written without a unit: digits, the sign and the decimal point.</summary>
    public static readonly SearchValues<char> PlainAmountCharacters = SearchValues.Create("-.0123456789");

    private const int MAX_TEXT_LENGTH = 16;

    private static readonly string _overflowText =
        new string('9', OrvStaticCurrency.MINIMUM_DIGIT_NUMBER) + OrvStaticCurrency.CURRENCY_REPRESENTATION[^1];

    public static string Format(ReadOnlySpan<char> text)
    {
        var negative = text.Length > 0 && text[0] == '-';
        var digits = negative ? text[1..] : text;
        if (digits.IsEmpty || digits.ContainsAnyExceptInRange('0', '9'))
        {
            throw new ArgumentException($"\"{text}\" is not the plain decimal text of an amount", nameof(text));
        }

        var units = OrvStaticCurrency.CURRENCY_REPRESENTATION;
        var groupDigits = OrvStaticCurrency.MINIMUM_DIGIT_NUMBER;
        var length = digits.Length;
        var unitIndex = length > groupDigits ? (length - 1) / groupDigits : 0;
        Span<char> result = stackalloc char[MAX_TEXT_LENGTH];
        var written = 0;
        if (negative)
        {
            result[written++] = '-';
        }

        if (unitIndex >= units.Count)
        {
            written += Append(result[written..], _overflowText);
            return new string(result[..written]);
        }

        var head = length % groupDigits == 0 ? groupDigits : length % groupDigits;
        written += Append(result[written..], digits[..head]);
        if (length < groupDigits)
        {
            if (!digits.SequenceEqual("0"))
            {
                result[written++] = '.';
                OrvNumberTable.WriteDecoration(digits[^1], result.Slice(written, groupDigits - length));
                written += groupDigits - length;
            }
        }
        else if (head < groupDigits)
        {
            result[written++] = '.';
            written += Append(result[written..], digits.Slice(head, groupDigits - head));
        }

        written += Append(result[written..], units[unitIndex]);
        return new string(result[..written]);
    }

    /// <summary>
    /// Pads or cuts a fraction to the digits a unit holds. A fraction that is not all digits is kept whole so the
    /// text stays unparseable rather than being silently repaired.
    /// </summary>
    public static string FitFraction(string fraction, int digits)
    {
        if (fraction.Length <= digits)
        {
            return fraction.PadRight(digits, '0');
        }

        return fraction.AsSpan(digits).ContainsAnyExceptInRange('0', '9') ? fraction : fraction[..digits];
    }

    private static int Append(Span<char> destination, ReadOnlySpan<char> source)
    {
        source.CopyTo(destination);
        return source.Length;
    }
}
