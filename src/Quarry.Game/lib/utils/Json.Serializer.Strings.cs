/*
 * Writes a text or a map key as a quoted JSON string in pure ASCII. SerializeString copies each
 * run of plain units in one piece and hands the unit that ends it to AppendEscaped, which takes
 * the one-letter escape if there is one and four hex digits otherwise.
 */
using System.Buffers;
using System.Text;

namespace Brindle.BRUL.Utils;

public static partial class Json
{
    private sealed partial class Serializer
    {
        private const string HEX_DIGITS = "0123456789abcdef";

        /// <summary>Units written as they are: printable ASCII except the quote and the backslash.</summary>
        private static readonly SearchValues<char> _plain = SearchValues.Create(CreatePlainUnits());

        private void SerializeString(ReadOnlySpan<char> text)
        {
            var builder = _builder;
            builder.Append('"');
            while (!text.IsEmpty)
            {
                var special = text.IndexOfAnyExcept(_plain);
                if (special < 0)
                {
                    builder.Append(text);
                    break;
                }

                builder.Append(text[..special]);
                AppendEscaped(text[special]);
                // If the escaped unit was the last one, this leaves an empty span and the loop
                // ends.
                text = text[(special + 1)..];
            }

            builder.Append('"');
        }

        private void AppendEscaped(char unit)
        {
            var letter = JsonEscapes.LetterFor(unit);
            if (letter >= 0)
            {
                _builder.Append('\\').Append((char)letter);
                return;
            }

            // Four bits make one digit, highest first: 0x00E9 gives 0, 0, e, 9. A character stored
            // as a surrogate pair arrives as two units and becomes two escapes.
            _builder.Append("\\u")
                .Append(HEX_DIGITS[unit >> 12]).Append(HEX_DIGITS[(unit >> 8) & 0xF])
                .Append(HEX_DIGITS[(unit >> 4) & 0xF]).Append(HEX_DIGITS[unit & 0xF]);
        }

        private static string CreatePlainUnits()
        {
            var units = new StringBuilder();
            for (var c = (char)32; c <= 126; c++)
            {
                if (c is not ('"' or '\\'))
                {
                    units.Append(c);
                }
            }

            return units.ToString();
        }
    }
}
