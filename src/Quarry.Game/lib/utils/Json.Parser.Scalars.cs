using System.Buffers;
using System.Globalization;
using System.Text;

namespace Brindle.BRUL.Utils;

public static partial class Json
{
    private sealed partial class Parser
    {
        private const int MAX_CACHED_KEY_LENGTH = 64;
        private const int MAX_CACHED_KEYS = 1024;

        private static readonly SearchValues<char> _quoteOrEscape = SearchValues.Create("\"\\");
        private static readonly SearchValues<char> _realMarks = SearchValues.Create(".eE");

        private StringBuilder? _builder;
        private Dictionary<string, string>? _keys;

        /// <summary>
        /// Reads a string whose opening quote is at the current position, up to the closing quote or the end of
        /// the text. Keys are shared between the objects of one text.
        /// </summary>
        private string ParseString(bool isKey)
        {
            var json = _json;
            var start = Math.Min(_position + 1, json.Length);
            var rest = json.AsSpan(start);
            var stop = rest.IndexOfAny(_quoteOrEscape);
            if (stop < 0)
            {
                _position = json.Length;
                return json[start..];
            }

            if (rest[stop] == '"')
            {
                _position = start + stop + 1;
                return isKey ? ShareKey(rest[..stop]) : json.Substring(start, stop);
            }

            _position = start;
            return ParseEscapedString(rest[..stop]);
        }

        private string ParseEscapedString(ReadOnlySpan<char> plainStart)
        {
            var json = _json;
            var builder = _builder ??= new StringBuilder();
            builder.Clear().Append(plainStart);
            _position += plainStart.Length;
            while (_position < json.Length)
            {
                var c = json[_position++];
                if (c == '"')
                {
                    return builder.ToString();
                }

                if (c != '\\')
                {
                    var run = json.AsSpan(_position - 1);
                    var end = run.IndexOfAny(_quoteOrEscape);
                    var length = end < 0 ? run.Length : end;
                    builder.Append(run[..length]);
                    _position += length - 1;
                    continue;
                }

                if (_position >= json.Length)
                {
                    break;
                }

                AppendEscape(builder, json[_position++]);
            }

            return builder.ToString();
        }

        /// <summary>Appends what an escape stands for; an unknown escape, or a "\u" without four hex digits, is dropped.</summary>
        private void AppendEscape(StringBuilder builder, char escaped)
        {
            var unit = JsonEscapes.Unescape(escaped);
            if (unit >= 0)
            {
                builder.Append((char)unit);
            }
            else if (escaped == 'u' && _position + 4 <= _json.Length
                && ushort.TryParse(_json.AsSpan(_position, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
            {
                builder.Append((char)code);
                _position += 4;
            }
        }

        private string ShareKey(ReadOnlySpan<char> key)
        {
            if (key.Length > MAX_CACHED_KEY_LENGTH)
            {
                return key.ToString();
            }

            _keys ??= new Dictionary<string, string>(StringComparer.Ordinal);
            var lookup = _keys.GetAlternateLookup<ReadOnlySpan<char>>();
            if (lookup.TryGetValue(key, out var shared))
            {
                return shared;
            }

            var text = key.ToString();
            if (_keys.Count < MAX_CACHED_KEYS)
            {
                _keys.Add(text, text);
            }

            return text;
        }

        /// <summary>
        /// A word with a decimal point or an exponent is a double, any other an integer; an integer too large for 64
        /// bits is read as a double. A word that does not parse gives 0 of the kind its decimal point names: a
        /// double with one, else an integer (so letters after the digits, an "e" among them, give the integer 0).
        /// </summary>
        private object ParseNumber()
        {
            var word = NextWord();
            if (word.IndexOfAny(_realMarks) < 0)
            {
                if (long.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var integer))
                {
                    return integer;
                }

                if (!double.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var large))
                {
                    return 0L;
                }

                return large;
            }

            if (double.TryParse(word, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var real))
            {
                return real;
            }

            return word.Contains('.') ? 0d : (object)0L;
        }
    }
}
