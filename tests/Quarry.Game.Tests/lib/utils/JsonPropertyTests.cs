/*
 * Throws random input at the JSON reader and writer through FsCheck. Two properties pass as long
 * as Json.Deserialize returns at all, whatever it makes of the text; the third demands that
 * written text reads back as an equal value. The nested generator class supplies the strings,
 * mutations and values for all three.
 */
using Brindle.BRUL.Utils;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Quarry.Game.Tests.Lib.Utils;

public class JsonPropertyTests
{
    [Property(MaxTest = 4000, Arbitrary = [typeof(JsonTexts)])]
    public bool Deserialize_NeverThrowsOnTextMadeOfJsonPieces(string json)
    {
        Json.Deserialize(json);
        return true;
    }

    [Property(MaxTest = 3000, Arbitrary = [typeof(JsonTexts)])]
    public bool Deserialize_NeverThrowsOnMutatedDocuments(JsonValue value, TextMutation[] mutations)
    {
        // Starting from valid text keeps the input close to real JSON, and the mutations then
        // apply in turn, each to the result of the one before.
        var text = Json.Serialize(value.Value);
        foreach (var mutation in mutations)
        {
            text = mutation.ApplyTo(text);
        }

        Json.Deserialize(text);
        return true;
    }

    [Property(MaxTest = 2000, Arbitrary = [typeof(JsonTexts)])]
    public bool WrittenText_ReadsBackAsTheSameValue(JsonValue value) =>
        JsonValue.SameValue(value.Value, Json.Deserialize(Json.Serialize(value.Value)));

    public static class JsonTexts
    {
        private static readonly string[] s_pieces =
        [
            "{", "}", "[", "]", ",", ":", "\"", "\\", "\\u", "\\u00e9", "\\n", "true", "false", "null", "nul",
            "-", "0", "12", "2.5", "1e5", ".", " ", "\t", "\u00a0", "\u2028", "é", "鉱", "\ud83d", "a",
        ];

        private static readonly char[] s_characters = "{}[],:\"\\-.0123456789eE tnu\u00a0é".ToCharArray();

        public static Arbitrary<string> Texts() =>
            Gen.OneOf(Gen.Elements(s_pieces), ArbMap.Default.GeneratorFor<string>().Where(text => text is not null))
                .ListOf()
                .Select(pieces => string.Concat(pieces))
                .ToArbitrary();

        public static Arbitrary<TextMutation> Mutations() => TextMutation.Generator(s_characters).ToArbitrary();

        /// <summary>
        /// The cap of 40 shrinks by thirds in the tree generator (40, 13, 4, 1, 0), giving at most
        /// four nested containers.
        /// </summary>
        public static Arbitrary<JsonValue> Values() => Gen.Sized(size => JsonValue.Generator(Math.Min(size, 40))).ToArbitrary();
    }
}
