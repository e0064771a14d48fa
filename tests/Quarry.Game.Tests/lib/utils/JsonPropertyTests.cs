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
    public bool Deserialize_NeverThrowsOnMutatedDocuments(JsonValue value, Mutation[] mutations)
    {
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

    /// <summary>One edit of a text: cut it short, drop a character, or put a JSON-significant character somewhere.</summary>
    public sealed record Mutation(int Kind, int Place, char Character)
    {
        public string ApplyTo(string text)
        {
            var at = text.Length == 0 ? 0 : Math.Abs(Place % text.Length);
            return Kind switch
            {
                0 => text[..at],
                1 when text.Length > 0 => text.Remove(at, 1),
                2 when text.Length > 0 => text.Remove(at, 1).Insert(at, Character.ToString()),
                _ => text.Insert(at, Character.ToString()),
            };
        }
    }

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

        public static Arbitrary<Mutation> Mutations() =>
            (from kind in Gen.Choose(0, 3)
             from place in ArbMap.Default.GeneratorFor<int>()
             from character in Gen.Elements(s_characters)
             select new Mutation(kind, place, character)).ToArbitrary();

        public static Arbitrary<JsonValue> Values() => Gen.Sized(size => JsonValue.Generator(Math.Min(size, 40))).ToArbitrary();
    }
}
