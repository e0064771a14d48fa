/*
 * Turns a value into JSON text by walking it recursively: SerializeValue picks the form by runtime
 * type, and the list and map methods call back into it for their contents. All of them append to
 * the one _builder, and _depth equals the number of lists and maps now open. Serialize takes the
 * thread's kept instance for the length of a call and resets both fields before offering it to the
 * next.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Brindle.BRUL.Utils;

public static partial class Json
{
    /// <summary>Writes generic values into one string builder, kept per thread between calls.</summary>
    private sealed partial class Serializer
    {
        /// <summary>
        /// In characters: 4,194,304. A builder that has grown beyond this is dropped with its
        /// serializer, so one huge text does not hold its memory for the life of the thread.
        /// </summary>
        private const int MAX_KEPT_CAPACITY = 1 << 22;

        [ThreadStatic]
        private static Serializer? _cached;

        private readonly StringBuilder _builder = new();
        private int _depth;

        public static string Serialize(object? value)
        {
            var serializer = _cached ?? new Serializer();
            // Taken out while in use. SerializeOther and SerializeObject call ToString on values
            // and keys, and if such a method serializes something itself, it gets its own instance
            // instead of writing into this half-built text.
            _cached = null;
            try
            {
                serializer.SerializeValue(value);
                // The string is made before the finally block clears the builder, so the result is
                // not affected.
                return serializer._builder.ToString();
            }
            finally
            {
                serializer._builder.Clear();
                // An exception skips the decrements of the lists and maps still open. Without this
                // reset the next call on the thread would start at a depth above zero and reach
                // the limit too early.
                serializer._depth = 0;
                if (serializer._builder.Capacity <= MAX_KEPT_CAPACITY)
                {
                    _cached = serializer;
                }
            }
        }

        private void SerializeValue(object? value)
        {
            switch (value)
            {
                case null:
                    _builder.Append("null");
                    break;
                case string text:
                    SerializeString(text);
                    break;
                case bool flag:
                    _builder.Append(flag ? "true" : "false");
                    break;
                // Tested before IDictionary, so a type that implements both is written as an
                // array.
                case IList list:
                    SerializeArray(list);
                    break;
                case IDictionary map:
                    SerializeObject(map);
                    break;
                case char unit:
                    SerializeString(new ReadOnlySpan<char>(in unit));
                    break;
                default:
                    SerializeOther(value);
                    break;
            }
        }

        private void SerializeArray(IList list)
        {
            Enter();
            _builder.Append('[');
            for (var i = 0; i < list.Count; i++)
            {
                if (i > 0)
                {
                    _builder.Append(',');
                }

                SerializeValue(list[i]);
            }

            _builder.Append(']');
            _depth--;
        }

        private void SerializeObject(IDictionary map)
        {
            Enter();
            _builder.Append('{');
            var first = true;
            if (map is Dictionary<string, object?> table)
            {
                foreach (var (key, member) in table)
                {
                    SerializeMember(key, member, ref first);
                }
            }
            else
            {
                var entries = map.GetEnumerator();
                while (entries.MoveNext())
                {
                    // Keys of other maps are written by their text, so the number 1 becomes "1".
                    // Nothing compares the resulting names: two keys with the same text give two
                    // members.
                    SerializeMember(entries.Key.ToString() ?? "", entries.Value, ref first);
                }
            }

            _builder.Append('}');
            _depth--;
        }

        private void SerializeMember(string key, object? member, ref bool first)
        {
            if (!first)
            {
                _builder.Append(',');
            }

            // Passed by reference, so the caller's loop sees the change and each later member gets
            // its comma.
            first = false;
            SerializeString(key);
            _builder.Append(':');
            SerializeValue(member);
        }

        private void Enter()
        {
            // Level 512 is written and level 513 throws, the same limit as in the parser. A list
            // that holds itself ends here instead of overflowing the stack.
            if (++_depth > MAX_DEPTH)
            {
                throw new ArgumentException($"The value nests lists or maps deeper than {MAX_DEPTH} levels; does a list or map hold itself?");
            }
        }

        private void SerializeOther(object value)
        {
            switch (value)
            {
                // Floats are formatted as floats, because widening first would show the rounding
                // error: 0.1f is written as 0.1, but as a double it would be 0.10000000149011612.
                case float single when float.IsFinite(single):
                    _builder.Append(single.ToString("R", CultureInfo.InvariantCulture));
                    break;
                // Only NaN and the infinities get here; they stay so when widened to double, and
                // SerializeReal writes null.
                case float single:
                    SerializeReal(single);
                    break;
                case sbyte or byte or short or ushort or int or uint or long or ulong:
                    _builder.Append(CultureInfo.InvariantCulture, $"{value}");
                    break;
                case double or decimal:
                    // A decimal is narrowed to double, so digits beyond the precision of a double
                    // are lost.
                    SerializeReal(Convert.ToDouble(value, CultureInfo.InvariantCulture));
                    break;
                // Everything else becomes a quoted string of its ToString text. Enums land here
                // too, since a boxed enum does not match the integer types: DayOfWeek.Monday gives
                // "Monday".
                default:
                    SerializeString(value.ToString() ?? "");
                    break;
            }
        }

        /// <summary>Round-trip text; NaN and the infinities have no JSON form and are written as null.</summary>
        private void SerializeReal(double real)
        {
            if (double.IsFinite(real))
            {
                _builder.Append(real.ToString("R", CultureInfo.InvariantCulture));
            }
            else
            {
                _builder.Append("null");
            }
        }
    }
}
