/*
 * Generates random JSON-like values for the property tests and compares them after a round trip.
 * The generator builds a tree whose size budget is divided by three at each level, so it ends in
 * plain leaves. The comparison walks both trees together and is strict about structure and key
 * order, but not about the numeric type.
 */
using FsCheck;
using FsCheck.Fluent;

namespace Quarry.Game.Tests.Lib.Utils;

/// <summary>A generated generic value in the reader's value model: maps, lists, strings, numbers, booleans and none.</summary>
public sealed record JsonValue(object? Value)
{
    public override string ToString() => Brindle.BRUL.Utils.Json.Serialize(Value);

    public static Gen<JsonValue> Generator(int size) => Tree(size).Select(value => new JsonValue(value));

    /// <summary>Whether two values are equal, numbers by value whatever their type (3.0 is written as 3 and reads back as an integer).</summary>
    public static bool SameValue(object? expected, object? actual) => (expected, actual) switch
    {
        (null, null) => true,
        (long or double, long or double) => Convert.ToDouble(expected) == Convert.ToDouble(actual),
        (List<object?> left, List<object?> right) => left.Count == right.Count && left.Zip(right).All(pair => SameValue(pair.First, pair.Second)),
        (Dictionary<string, object?> left, Dictionary<string, object?> right) =>
            left.Keys.SequenceEqual(right.Keys) && left.All(member => SameValue(member.Value, right[member.Key])),
        _ => Equals(expected, actual),
    };

    private static Gen<object?> Tree(int size)
    {
        // NaN and the infinities are filtered out because the writer turns them into null, which
        // would not read back as the same number.
        var leaf = Gen.OneOf(
            Gen.Constant<object?>(null),
            ArbMap.Default.GeneratorFor<bool>().Select(flag => (object?)flag),
            ArbMap.Default.GeneratorFor<long>().Select(number => (object?)number),
            ArbMap.Default.GeneratorFor<double>().Where(double.IsFinite).Select(number => (object?)number),
            Text().Select(text => (object?)text));
        if (size <= 0)
        {
            return leaf;
        }

        // Gen.Sized serves only to postpone the recursive call until a value is drawn; its own
        // size argument is ignored.
        var child = Gen.Sized(_ => Tree(size / 3));
        var list = child.ListOf().Select(items => (object?)items.ToList());
        var map = Gen.Zip(Text(), child).ListOf().Select(members =>
        {
            var table = new Dictionary<string, object?>();
            foreach (var (key, value) in members)
            {
                // Generated keys may repeat. The indexer overwrites, where Add would throw.
                table[key] = value;
            }

            return (object?)table;
        });
        // Three draws in five are leaves, which keeps the trees small.
        return Gen.Frequency((3, leaf), (1, list), (1, map));
    }

    private static Gen<string> Text() => ArbMap.Default.GeneratorFor<string>().Select(text => text ?? "");
}
