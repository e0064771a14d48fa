/*
 * Builds a text tree of an object graph. Of makes the builder and starts Write at depth 0; Write
 * puts the name down, picks the form by the value's runtime type and calls itself for elements and
 * fields. Visited objects aren't remembered, so a shared object is written again at each place
 * that refers to it.
 */
using System.Collections;
using System.Reflection;
using System.Text;

namespace Brindle.BRUL.Utils;

/// <summary>
/// A readable tree of an object: one line per value, indented four spaces per level, sequences by index and other
/// objects by their instance fields. Past level 9 only a summary is written, so cycles end.
/// </summary>
internal static class ObjectDump
{
    /// <summary>
    /// Depths 0 to 9 are expanded: an object whose only field refers to itself gives ten lines and
    /// an eleventh ending in three dots.
    /// </summary>
    private const int MAX_EXPANDED_DEPTH = 9;
    private const BindingFlags INSTANCE_FIELDS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static string Of(object? target, string name)
    {
        var builder = new StringBuilder();
        Write(builder, target, name, 0);
        return builder.ToString();
    }

    private static void Write(StringBuilder builder, object? value, string name, int depth)
    {
        builder.Append(' ', depth * 4).Append(name);
        switch (value)
        {
            case null:
                builder.Append(" : null\n");
                break;
            // Must come before the sequence cases, as a string is also a sequence and would be
            // listed char by char.
            case string or decimal or Enum:
            case not null when value.GetType().IsPrimitive:
                builder.Append(" : ").Append(value).Append('\n');
                break;
            case IEnumerable sequence when depth > MAX_EXPANDED_DEPTH:
                builder.Append('[').Append(sequence.Cast<object?>().Count()).Append("] ...\n");
                break;
            case IEnumerable sequence:
                builder.Append("[]\n");
                var index = 0;
                foreach (var element in sequence)
                {
                    Write(builder, element, "[" + index++ + "]", depth + 1);
                }

                break;
            case not null when depth > MAX_EXPANDED_DEPTH:
                builder.Append(" ...\n");
                break;
            default:
                builder.Append('\n');
                // Reading fields runs no property getter. Private fields declared in a base class
                // are left out, as GetFields doesn't return them for the derived type.
                foreach (var field in value.GetType().GetFields(INSTANCE_FIELDS))
                {
                    Write(builder, field.GetValue(value), field.Name, depth + 1);
                }

                break;
        }
    }
}
