/// <summary>
/// A fixed permutation of the ten decimal digits. Amounts below 100 get decoration digits chained from their
/// last digit through this table, so the same amount always shows the same decoration.
/// </summary>
public static class OrvNumberTable
{
    public static readonly IReadOnlyList<string> NUMBER_TABLE = CreateNumberTable();

    /// <summary>Chains <paramref name="length"/> digits from the last digit of <paramref name="value"/>.</summary>
    public static string CreateNumberStr(string value, int length)
    {
        ArgumentNullException.ThrowIfNull(value);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        if (value.Length == 0 || !char.IsAsciiDigit(value[^1]))
        {
            throw new ArgumentException($"\"{value}\" does not end with a decimal digit", nameof(value));
        }

        return string.Create(length, value[^1], static (chars, last) => WriteDecoration(last, chars));
    }

    /// <summary>Fills <paramref name="destination"/> with the digits chained from the digit <paramref name="last"/>.</summary>
    internal static void WriteDecoration(char last, Span<char> destination)
    {
        var digit = last - '0';
        for (var i = 0; i < destination.Length; i++)
        {
            var next = NUMBER_TABLE[digit][0];
            destination[i] = next;
            digit = next - '0';
        }
    }

    private static IReadOnlyList<string> CreateNumberTable() => Array.AsReadOnly(["7", "3", "9", "0", "5", "1", "8", "2", "6", "4"]);
}
