namespace Quarry.Desktop.Cli;

/// <summary>
/// A whole number written in ASCII digits only (no sign, no spaces), as the command line's numbers are. Read
/// without the culture data, which reading the command line would otherwise load first, before the window opens.
/// </summary>
public static class WholeNumber
{
    /// <summary>The number <paramref name="text"/> writes; false when it is empty, holds anything but the digits 0 to 9, or exceeds <see cref="int.MaxValue"/>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out int value)
    {
        value = 0;
        if (text.IsEmpty)
        {
            return false;
        }

        long number = 0;
        foreach (var c in text)
        {
            if (c is < '0' or > '9')
            {
                value = 0;
                return false;
            }

            number = (number * 10) + (c - '0');
            if (number > int.MaxValue)
            {
                value = 0;
                return false;
            }
        }

        value = (int)number;
        return true;
    }
}
