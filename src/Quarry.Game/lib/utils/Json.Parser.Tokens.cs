/*
 * Turns the text at _position into the next TOKEN, by which the parsing methods decide what to
 * read. Opening brackets, quotes, colons and number starts are only looked at, so the method that
 * handles them begins on that very character. Closing brackets, commas and words are consumed
 * here, so asking again after one of them gives the token that follows it.
 */
namespace Brindle.BRUL.Utils;

public static partial class Json
{
    private sealed partial class Parser
    {
        private const string WORD_BREAK = "{}[],:\"";

        private static readonly bool[] _asciiWordEnd = CreateAsciiWordEnd();

        private TOKEN NextToken()
        {
            SkipWhiteSpace();
            if (_position >= _json.Length)
            {
                return TOKEN.NONE;
            }

            switch (_json[_position])
            {
                case '{':
                    return TOKEN.CURLY_OPEN;
                case '}':
                    _position++;
                    return TOKEN.CURLY_CLOSE;
                case '[':
                    return TOKEN.SQUARED_OPEN;
                case ']':
                    _position++;
                    return TOKEN.SQUARED_CLOSE;
                case ',':
                    _position++;
                    return TOKEN.COMMA;
                case '"':
                    return TOKEN.STRING;
                case ':':
                    return TOKEN.COLON;
                case '-' or (>= '0' and <= '9'):
                    return TOKEN.NUMBER;
            }

            // Any other character starts a word, and the whole word must match: nullx gives NONE.
            // The word has at least one character, since white space was skipped and each break
            // character has its own case above, so the position moves on even for an unknown word.
            return NextWord() switch
            {
                "false" => TOKEN.FALSE,
                "true" => TOKEN.TRUE,
                "null" => TOKEN.NULL,
                _ => TOKEN.NONE,
            };
        }

        private void SkipWhiteSpace()
        {
            var json = _json;
            var position = _position;
            while (position < json.Length && char.IsWhiteSpace(json[position]))
            {
                position++;
            }

            _position = position;
        }

        /// <summary>Consumes the run of characters up to the next white space or word-break character.</summary>
        private ReadOnlySpan<char> NextWord()
        {
            var json = _json;
            var start = _position;
            var position = start;
            while (position < json.Length && !IsWordEnd(json[position]))
            {
                position++;
            }

            _position = position;
            return json.AsSpan(start, position - start);
        }

        /// <summary>
        /// Above ASCII only white space can end a word, because the break characters are all ASCII.
        /// The comparison also keeps the index inside the 128 entries.
        /// </summary>
        private static bool IsWordEnd(char c) => c < 128 ? _asciiWordEnd[c] : char.IsWhiteSpace(c);

        private static bool[] CreateAsciiWordEnd()
        {
            var table = new bool[128];
            for (var c = 0; c < table.Length; c++)
            {
                table[c] = char.IsWhiteSpace((char)c) || WORD_BREAK.Contains((char)c, StringComparison.Ordinal);
            }

            return table;
        }
    }
}
