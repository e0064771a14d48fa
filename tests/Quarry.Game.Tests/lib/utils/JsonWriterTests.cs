/*
 * Pins down the exact text Json.Serialize produces: compact, pure ASCII and independent of the
 * current culture. A table covers the kinds of value, and further tests cover string escaping,
 * number formatting and the nesting limit. Strings are also read back, tying the writer to the
 * reader.
 */
using System.Collections;
using Brindle.BRUL.Utils;

namespace Quarry.Game.Tests.Lib.Utils;

public class JsonWriterTests
{
    /// <summary>
    /// Values without a JSON number form, NaN and infinity, become null, and enums are written by
    /// name. A float keeps its short form: 0.1f gives 0.1, not the widened 0.10000000149011612.
    /// Non-string keys turn into strings, and SortedList enumerates by key, so 1 precedes 2.
    /// </summary>
    public static TheoryData<object?, string> Values => new()
    {
        { null, "null" },
        { true, "true" },
        { false, "false" },
        { 'x', "\"x\"" },
        { '"', "\"\\\"\"" },
        { (sbyte)-8, "-8" },
        { (byte)8, "8" },
        { (short)-16, "-16" },
        { (ushort)16, "16" },
        { -32, "-32" },
        { 32u, "32" },
        { long.MinValue, "-9223372036854775808" },
        { ulong.MaxValue, "18446744073709551615" },
        { 0.1f, "0.1" },
        { 2.5d, "2.5" },
        { 1e20d, "1E+20" },
        { 1.25m, "1.25" },
        { double.NaN, "null" },
        { float.PositiveInfinity, "null" },
        { DayOfWeek.Monday, "\"Monday\"" },
        { new object?[] { 1, "a", null }, "[1,\"a\",null]" },
        { new List<object?>(), "[]" },
        { new Dictionary<string, object?> { ["b"] = 1L, ["a"] = new List<object?> { true } }, "{\"b\":1,\"a\":[true]}" },
        { new SortedList { [2] = "two", [1] = 'o' }, "{\"1\":\"o\",\"2\":\"two\"}" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Serialize_WritesEachKindOfValue(object? value, string expected)
    {
        Assert.Equal(expected, Json.Serialize(value));
    }

    [Theory]
    [InlineData("plain / text", "\"plain / text\"")]
    [InlineData("q\"b\\", "\"q\\\"b\\\\\"")]
    [InlineData("\b\f\n\r\t", "\"\\b\\f\\n\\r\\t\"")]
    [InlineData("é", "\"\\u00e9\"")]
    [InlineData("\u0001\u007f鉱", "\"\\u0001\\u007f\\u9271\"")]
    [InlineData("\ud83d\ude00", "\"\\ud83d\\ude00\"")]
    [InlineData("~ ", "\"~ \"")]
    public void Serialize_EscapesEverythingOutsidePrintableAscii(string text, string expected)
    {
        Assert.Equal(expected, Json.Serialize(text));
        Assert.Equal(text, Json.Deserialize(expected));
    }

    [Fact]
    public void Serialize_WritesNumbersTheSameUnderAGermanCulture()
    {
        // A German decimal comma would split 2.5 into two list items.
        using var culture = new CultureScope("de-DE");

        Assert.Equal("[2.5,-1.5,1234567,0.25]", Json.Serialize(new object[] { 2.5d, -1.5f, 1234567, 0.25m }));
    }

    [Fact]
    public void Serialize_RefusesAListThatHoldsItself()
    {
        var list = new List<object?>();
        // The cycle has no end, so only the depth limit can stop the writer.
        list.Add(list);

        var error = Assert.Throws<ArgumentException>(() => Json.Serialize(list));
        Assert.Contains("deeper than 512", error.Message);
        // A refused call must not affect the next one.
        Assert.Equal("[1]", Json.Serialize(new[] { 1 }));
    }
}
