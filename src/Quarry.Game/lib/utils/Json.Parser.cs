/*
 * Builds maps, lists and plain values by recursion: ParseRoot reads one value, and ParseObject and
 * ParseArray come back through ParseByToken for what they hold. _position is the shared read
 * point, while _depth counts the open levels and picks the scratch list of each. Null is also a
 * legal value, so failure travels in _failed, which is tested after each nested value. Neither
 * _failed nor, after a failure, _depth is reset, so one instance reads one text.
 */
namespace Brindle.BRUL.Utils;

public static partial class Json
{
    /// <summary>A recursive-descent reader over one text; any malformed structure makes the whole result none.</summary>
    private sealed partial class Parser(string json)
    {
        /// <summary>
        /// Boxed once, so that the booleans of a text share two objects instead of allocating one
        /// each.
        /// </summary>
        private static readonly object _true = true;
        private static readonly object _false = false;

        private readonly string _json = json;
        private readonly List<List<KeyValuePair<string, object?>>> _memberScratch = [];
        private readonly List<List<object?>> _elementScratch = [];
        private int _position;
        private int _depth;
        private bool _failed;

        private enum TOKEN
        {
            NONE = 0,
            CURLY_OPEN = 1,
            CURLY_CLOSE = 2,
            SQUARED_OPEN = 3,
            SQUARED_CLOSE = 4,
            COLON = 5,
            COMMA = 6,
            STRING = 7,
            NUMBER = 8,
            TRUE = 9,
            FALSE = 10,
            NULL = 11,
        }

        public object? ParseRoot()
        {
            var value = ParseValue();
            return _failed ? null : value;
        }

        private object? ParseValue() => ParseByToken(NextToken());

        private object? ParseByToken(TOKEN token)
        {
            switch (token)
            {
                case TOKEN.STRING:
                    return ParseString(isKey: false);
                case TOKEN.NUMBER:
                    return ParseNumber();
                case TOKEN.CURLY_OPEN:
                    return ParseObject();
                case TOKEN.SQUARED_OPEN:
                    return ParseArray();
                case TOKEN.TRUE:
                    return _true;
                case TOKEN.FALSE:
                    return _false;
                case TOKEN.COLON:
                    // A stray colon reads as none; it is consumed so that the enclosing structure moves on.
                    _position++;
                    return null;
                default:
                    return null;
            }
        }

        private Dictionary<string, object?>? ParseObject()
        {
            if (!Enter())
            {
                return null;
            }

            var members = Scratch(_memberScratch);
            while (true)
            {
                switch (NextToken())
                {
                    // The text ended, or an unknown word stands where a key or the closing brace
                    // belongs.
                    case TOKEN.NONE:
                        return Fail<Dictionary<string, object?>>();
                    case TOKEN.COMMA:
                        continue;
                    case TOKEN.CURLY_CLOSE:
                        _depth--;
                        return ToTable(members);
                }

                var key = ParseString(isKey: true);
                if (NextToken() != TOKEN.COLON)
                {
                    return Fail<Dictionary<string, object?>>();
                }

                // NextToken only looked at the colon. Without this step ParseValue would meet it
                // again, pass over it as a stray one and give null for the member.
                _position++;
                members.Add(new(key, ParseValue()));
                if (_failed)
                {
                    return null;
                }
            }
        }

        private List<object?>? ParseArray()
        {
            if (!Enter())
            {
                return null;
            }

            var elements = Scratch(_elementScratch);
            while (true)
            {
                var token = NextToken();
                switch (token)
                {
                    case TOKEN.NONE:
                        return Fail<List<object?>>();
                    // Commas are skipped without being counted: [1,,2] gives two elements.
                    case TOKEN.COMMA:
                        continue;
                    case TOKEN.SQUARED_CLOSE:
                        _depth--;
                        // Copied, because the next array at this depth clears and refills the
                        // scratch list.
                        return [.. elements];
                }

                // The token is handed on, not read again: true, false and null were consumed with
                // it, so a second read would return whatever follows them.
                elements.Add(ParseByToken(token));
                if (_failed)
                {
                    return null;
                }
            }
        }

        /// <summary>
        /// The cleared collecting list of the current level. Members and elements are collected there first so that
        /// each map and list is created once at its final size.
        /// </summary>
        private List<T> Scratch<T>(List<List<T>> levels)
        {
            // Several lists can be missing at once, because maps and arrays keep separate lists
            // but share _depth. In [[{ the map is at depth 3 and the first to ask for a member
            // list, so three are added.
            while (levels.Count < _depth)
            {
                levels.Add([]);
            }

            // Enter must have run before, so that _depth is at least 1. The enclosing levels use
            // lower indexes, so clearing drops only what a finished sibling left behind.
            var scratch = levels[_depth - 1];
            scratch.Clear();
            return scratch;
        }

        /// <summary>A map of the members in text order; a repeated key keeps its first place and takes the last value.</summary>
        private static Dictionary<string, object?> ToTable(List<KeyValuePair<string, object?>> members)
        {
            var table = new Dictionary<string, object?>(members.Count);
            foreach (var (key, value) in members)
            {
                // The indexer overwrites where Add would throw: a=1, b=2, a=3 gives a=3, then b=2.
                table[key] = value;
            }

            return table;
        }

        /// <summary>Consumes the opening bracket and counts the level; too deep a level fails the whole text.</summary>
        private bool Enter()
        {
            _position++;
            // Level 512 still passes and level 513 fails. The limit bounds the recursion, since a
            // long run of opening brackets could otherwise overflow the stack, which .NET code
            // cannot catch.
            if (++_depth <= MAX_DEPTH)
            {
                return true;
            }

            _failed = true;
            return false;
        }

        private T? Fail<T>()
            where T : class
        {
            _failed = true;
            return null;
        }
    }
}
