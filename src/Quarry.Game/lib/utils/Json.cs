namespace Brindle.BRUL.Utils;

/// <summary>
/// Reads JSON text into generic values and writes them back: objects become string-keyed maps
/// (<see cref="Dictionary{TKey,TValue}"/> in text order), arrays become lists, numbers become <see cref="long"/>
/// or <see cref="double"/>. Numbers are read and written with the invariant culture whatever the device's.
/// </summary>
public static partial class Json
{
    /// <summary>Nesting of lists and maps beyond this depth is refused.</summary>
    internal const int MAX_DEPTH = 512;

    /// <summary>
    /// Parses one value from the start of <paramref name="json"/>; text after it is ignored. Never throws:
    /// malformed or too deeply nested text gives none.
    /// </summary>
    public static object? Deserialize(string? json) => json is null ? null : new Parser(json).ParseRoot();

    /// <summary>Writes a value as compact JSON text with no white space.</summary>
    /// <exception cref="ArgumentException">The value nests lists or maps deeper than 512 levels, for example a list holding itself.</exception>
    public static string Serialize(object? value) => Serializer.Serialize(value);
}
