/*
 * Produces broken or borderline variants of a JSON text, with a short description of each change.
 * The text is parsed once; every Next call clones that tree, lets Mutate alter the clone one to
 * three times and serializes it, so changes never carry over into the next mutant. Mutate picks a
 * random target from Leaves, while MutateArray picks its own from Nodes. All draws come from one
 * seeded Random, so a given mutant is reproduced by the same text, the same seed and the same
 * number of earlier Next calls.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quarry.Game.Tests.Support;

/// <summary>
/// Mutants of a tuning file, drawn from a seed: each changes one to three things of the original, as a designer's
/// slip or a hostile edit would. A number becomes an edge value (0, -1, a range's bound, 1e12, 2^31, a fraction in an
/// integer), a value changes its type, a field is removed, given twice or added unknown, an array entry is removed or
/// repeated, a model is renamed.
/// </summary>
public sealed class TuningMutants(string original, int seed)
{
    /// <summary>
    /// A JsonObject can't hold one key twice, so a repeated field is stored under this prefix and
    /// Next strips the prefix from the finished text. The prefix must not occur in the original, or
    /// it would be stripped there too.
    /// </summary>
    private const string Repeated = "__repeated__";

    /// <summary>
    /// All values are finite doubles, which JSON can write. Neighbours such as 60 and 61, or
    /// 2147483647 (the largest int) and 2147483648, fall on both sides of a limit; 1e39 fits a
    /// double but not a float.
    /// </summary>
    private static readonly double[] s_numbers =
    [
        0, -1, -0.5, 0.01, 0.049, 0.05, 0.1, 0.5, 1, 1.5, 2.5, 5, 10, 20, 21, 29, 30, 59, 60, 61, 100, 1000, 3600, 3601,
        1e6, 1e6 + 1, 1e8, 1e8 + 1, 2147483647, 2147483648, 1e12, -1e12, 1e30, 3.4e38, 1e39,
    ];

    /// <summary>
    /// Some names are near misses: "stone" differs from "Stone" only in case and " Box" from "Box"
    /// by a space. A draw may also hit the name already there, which leaves the value as it was.
    /// </summary>
    private static readonly string[] s_models = ["Stone", "Mineral", "Money", "Dust", "Box", "stone", "Gold", " Box", ""];

    private readonly Random _random = new(seed);
    private readonly JsonNode _root = JsonNode.Parse(original, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!;

    /// <summary>The next mutant's text and what was changed.</summary>
    public (string Json, string What) Next()
    {
        var root = _root.DeepClone();
        var changes = new List<string>();
        // Three times in four there is one change; otherwise Next(1, 3) adds one or two, for a
        // total of two or three.
        var count = 1 + (_random.Next(4) == 0 ? _random.Next(1, 3) : 0);
        for (var i = 0; i < count; i++)
        {
            changes.Add(Mutate(root));
        }

        var json = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }).Replace(Repeated, string.Empty, StringComparison.Ordinal);
        return (json, string.Join("; ", changes));
    }

    private string Mutate(JsonNode root)
    {
        // Copied to a list because the tree is changed below and the pick needs a count. The tree
        // must hold at least one member or entry, since indexing an empty list throws.
        var leaves = Leaves(root).ToList();
        var (parent, key, node) = leaves[_random.Next(leaves.Count)];
        // Taken before the change, because a replaced or removed node loses its parent and with it
        // its path. A JSON null has no node, so only its key is reported.
        var path = node?.GetPath() ?? key;
        // A roll whose guard fails falls to the next case that fits. A number in an object is thus
        // given a new number on 0 to 10 and a wrong type on 11 to 13, while a string under
        // "Template" is renamed on 0 to 12. An entry of an array skips the object cases, so 14 to
        // 19 all lead to MutateArray.
        switch (_random.Next(20))
        {
            case < 11 when node is JsonValue value && value.GetValueKind() == JsonValueKind.Number:
                // One time in four the old value is scaled by 0.5 up to 2.5: with a draw of 0.75,
                // 180 becomes 180 * (0.5 + 1.5) = 360.
                var number = _random.Next(4) == 0 ? value.GetValue<double>() * (0.5 + _random.NextDouble() * 2) : s_numbers[_random.Next(s_numbers.Length)];
                Set(parent, key, JsonValue.Create(number));
                return $"{path} = {number.ToString(CultureInfo.InvariantCulture)}";
            case < 13 when key == "Template":
                var model = s_models[_random.Next(s_models.Length)];
                Set(parent, key, JsonValue.Create(model));
                return $"{path} = \"{model}\"";
            case < 14:
                JsonNode?[] wrong = [JsonValue.Create("7"), null, JsonValue.Create(true), new JsonObject(), new JsonArray()];
                var replacement = wrong[_random.Next(wrong.Length)];
                Set(parent, key, replacement);
                return $"{path} = {replacement?.ToJsonString() ?? "null"}";
            case < 16 when parent is JsonObject removeFrom:
                removeFrom.Remove(key);
                return $"{path} removed";
            case < 17 when parent is JsonObject repeatIn:
                // The new key goes to the end of the object, so the second occurrence follows the
                // first in the text. It holds either the same value or a number from the table.
                repeatIn[Repeated + key] = _random.Next(2) == 0 ? node?.DeepClone() : JsonValue.Create(s_numbers[_random.Next(s_numbers.Length)]);
                return $"{path} given twice";
            case < 18 when parent is JsonObject addTo:
                addTo["Extra" + _random.Next(10)] = 1;
                return $"{parent.GetPath()}.Extra added";
            case < 20:
                return MutateArray(root);
            default:
                var bound = s_numbers[_random.Next(s_numbers.Length)];
                Set(parent, key, JsonValue.Create(bound));
                return $"{path} = {bound.ToString(CultureInfo.InvariantCulture)}";
        }
    }

    private string MutateArray(JsonNode root)
    {
        // Empty arrays are left out because they have no entry to remove or repeat.
        var arrays = Nodes(root).OfType<JsonArray>().Where(a => a.Count > 0).ToList();
        if (arrays.Count == 0)
        {
            return "no array left to change";
        }

        var array = arrays[_random.Next(arrays.Count)];
        var index = _random.Next(array.Count);
        if (_random.Next(2) == 0)
        {
            array.RemoveAt(index);
            return $"{array.GetPath()}[{index}] removed";
        }

        // The entry is cloned because a JsonNode can have only one parent; inserting the node
        // itself would throw.
        array.Insert(index, array[index]?.DeepClone());
        return $"{array.GetPath()}[{index}] repeated";
    }

    private static void Set(JsonNode? parent, string key, JsonNode? value)
    {
        switch (parent)
        {
            case JsonObject o:
                o[key] = value;
                break;
            case JsonArray a:
                a[int.Parse(key, CultureInfo.InvariantCulture)] = value;
                break;
        }
    }

    /// <summary>
    /// Walks depth first, parents before children, in document order. That fixed order is what lets
    /// a seed pick the same node again. Nulls are not yielded, but Leaves still reports them
    /// through their container.
    /// </summary>
    private static IEnumerable<JsonNode> Nodes(JsonNode? node)
    {
        if (node is null)
        {
            yield break;
        }

        yield return node;
        var children = node switch
        {
            JsonObject o => o.Select(p => p.Value),
            JsonArray a => a.AsEnumerable(),
            _ => [],
        };
        foreach (var child in children.SelectMany(Nodes))
        {
            yield return child;
        }
    }

    /// <summary>Every member and entry under the root: its container, its key (an index for an entry) and its value.</summary>
    private static IEnumerable<(JsonNode? Parent, string Key, JsonNode? Node)> Leaves(JsonNode root)
    {
        // Containers are reported as well as plain values, so a whole object or array can be
        // replaced or removed. The root is not, as it has no parent to change it through.
        foreach (var node in Nodes(root))
        {
            switch (node)
            {
                case JsonObject o:
                    foreach (var (key, value) in o)
                    {
                        yield return (o, key, value);
                    }

                    break;
                case JsonArray a:
                    for (var i = 0; i < a.Count; i++)
                    {
                        yield return (a, i.ToString(CultureInfo.InvariantCulture), a[i]);
                    }

                    break;
            }
        }
    }
}
