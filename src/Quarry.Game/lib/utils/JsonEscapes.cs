namespace Brindle.BRUL.Utils;

/// <summary>The one-letter escapes of JSON strings: letter i after a backslash stands for unit i.</summary>
internal static class JsonEscapes
{
    private const string LETTERS = "\"\\/bfnrt";
    private const string UNITS = "\"\\/\b\f\n\r\t";

    /// <summary>The unit a one-letter escape stands for, or -1 when the letter is no such escape.</summary>
    public static int Unescape(char letter)
    {
        var index = LETTERS.IndexOf(letter, StringComparison.Ordinal);
        return index < 0 ? -1 : UNITS[index];
    }

    /// <summary>The letter that escapes the unit, or -1 when it has none; the slash is written as it is.</summary>
    public static int LetterFor(char unit)
    {
        var index = unit == '/' ? -1 : UNITS.IndexOf(unit, StringComparison.Ordinal);
        return index < 0 ? -1 : LETTERS[index];
    }
}
