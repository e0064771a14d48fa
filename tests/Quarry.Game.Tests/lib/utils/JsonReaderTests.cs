/*
 * Pins what Json.Deserialize returns for good, odd and broken text, as plain longs, doubles,
 * strings, booleans, lists and dictionaries. The cases draw the line between leniency and refusal:
 * bad escapes, unreadable number words and trailing text are tolerated, while an unclosed
 * container or an unknown word turns the whole result into null.
 */
using Brindle.BRUL.Utils;

namespace Quarry.Game.Tests.Lib.Utils;

public class JsonReaderTests
{
    [Fact]
    public void Deserialize_ReadsEveryKindOfValue()
    {
        var list = Assert.IsType<List<object?>>(Json.Deserialize("[1, 2.5, \"text\", true, null, false, -7]"));

        // The suffixes matter, because the boxed values are compared with their types: whole
        // numbers arrive as long, those with a fraction as double.
        Assert.Equal([1L, 2.5d, "text", true, null, false, -7L], list);
    }

    [Fact]
    public void Deserialize_KeepsTheMembersInTextOrderAndLetARepeatedKeyOverwrite()
    {
        var map = Assert.IsType<Dictionary<string, object?>>(Json.Deserialize("{\"b\":1,\"a\":{\"x\":[]},\"b\":2}"));

        // The repeated b replaces the value but keeps the key's first place, so b still comes
        // before a.
        Assert.Equal(["b", "a"], map.Keys);
        Assert.Equal(2L, map["b"]);
        Assert.Empty(Assert.IsType<List<object?>>(Assert.IsType<Dictionary<string, object?>>(map["a"])["x"]));
    }

    [Theory]
    [InlineData("\"caf\\u00e9\"", "café")]
    [InlineData("\"\\\"\\\\\\/\\b\\f\\n\\r\\t\"", "\"\\/\b\f\n\r\t")]
    [InlineData("\"a\\qb\"", "ab")]
    [InlineData("\"\\u12G4\"", "12G4")]
    [InlineData("\"\\u00\"", "00")]
    [InlineData("\"open to the end", "open to the end")]
    [InlineData("\"ends in a backslash\\", "ends in a backslash")]
    [InlineData("\"鉱石\"", "鉱石")]
    public void Deserialize_ReadsStringsAndTheirEscapes(string json, string expected)
    {
        Assert.Equal(expected, Json.Deserialize(json));
    }

    [Theory]
    [InlineData("12abc", 0L)]
    [InlineData("12three", 0L)]
    [InlineData("7E", 0L)]
    [InlineData("1.5abc", 0d)]
    [InlineData("2.5e", 0d)]
    [InlineData("-", 0L)]
    [InlineData("1.2.3", 0d)]
    [InlineData("1e5", 100000d)]
    [InlineData("-2.5E-3", -0.0025d)]
    [InlineData("12345678901234567890", 12345678901234567890d)]
    [InlineData("9223372036854775807", long.MaxValue)]
    public void Deserialize_ReadsNumberWords(string json, object expected)
    {
        // Unreadable words become zero, and a dot decides its type: 7E gives 0L, 2.5e gives 0d. A
        // whole number too large for long turns into a double.
        Assert.Equal(expected, Json.Deserialize(json));
    }

    [Fact]
    public void Deserialize_ReadsNumbersTheSameUnderAGermanCulture()
    {
        // German uses the comma for decimals and the dot for grouping, so a culture-bound parse
        // could take 2.5 for 25.
        using var culture = new CultureScope("de-DE");

        Assert.Equal(2.5d, Json.Deserialize("2.5"));
        Assert.Equal([1000L, -3.25d], Assert.IsType<List<object?>>(Json.Deserialize("[1000,-3.25]")));
    }

    [Theory]
    [InlineData("{\"a\":1,}")]
    [InlineData("  {\"a\":1} trailing [garbage")]
    public void Deserialize_ReadsTheFirstValueOnly(string json)
    {
        var map = Assert.IsType<Dictionary<string, object?>>(Json.Deserialize(json));

        Assert.Equal(1L, Assert.Single(map).Value);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{\"a\" 1}")]
    [InlineData("{\"a\":1")]
    [InlineData("[1,2")]
    [InlineData("[{\"a\" 1}, 2]")]
    [InlineData("[[1], [2, {\"b\":]]")]
    [InlineData("[1, nope]")]
    [InlineData("nul")]
    [InlineData("}")]
    public void Deserialize_GivesNoneForMalformedText(string? json)
    {
        // A broken inner value voids everything around it: [1, nope] gives null, not a list
        // holding 1.
        Assert.Null(Json.Deserialize(json));
    }

    [Fact]
    public void Deserialize_ReadsAStrayColonInAListAsNoneAndGoesOn()
    {
        Assert.Equal([1L, null, 2L], Assert.IsType<List<object?>>(Json.Deserialize("[1:2]")));
    }

    [Fact]
    public void Deserialize_Reads512LevelsAndRefusesDeeperNesting()
    {
        Assert.NotNull(Json.Deserialize(Nested(512)));
        Assert.Null(Json.Deserialize(Nested(513)));
        // The outer list adds a level: 1 + 511 just fits, but 1 + 513 does not, and the good first
        // element doesn't save the result.
        Assert.Null(Json.Deserialize("[" + Nested(511) + "," + Nested(513) + "]"));
        // Without a depth limit, a recursive reader could exhaust the stack here, which ends a
        // .NET process instead of raising a catchable exception.
        Assert.Null(Json.Deserialize(new string('[', 1_000_000)));
        Assert.Null(Json.Deserialize(string.Concat(Enumerable.Repeat("{\"k\":", 100_000))));
    }

    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);
}
