/*
 * Builds a JSON array of records as text for the read and write benchmarks. Create keeps appending
 * records until the requested length is reached, and AppendRecord draws their values from one
 * seeded generator. The order of those draws is part of the result: adding or moving one changes
 * the values that follow.
 */
using System.Globalization;
using System.Text;

namespace Quarry.Bench.Lib;

/// <summary>A deterministic JSON document of records mixing every value kind, some escapes and non-ASCII text.</summary>
internal static class JsonDocumentText
{
    private static readonly string[] s_words = ["stone", "mineral", "dust", "box", "trolley", "miner", "coin", "gem"];

    public static string Create(int approximateLength)
    {
        var random = new Random(20261222);
        // The spare 1024 characters leave room for the last record, which starts below the limit
        // and may end beyond it.
        var text = new StringBuilder(approximateLength + 1024).Append('[');
        // Length counts characters, not UTF-8 bytes; a limit of 1 or less yields an empty array.
        for (var id = 0; text.Length < approximateLength; id++)
        {
            if (id > 0)
            {
                text.Append(',');
            }

            AppendRecord(text, random, id);
        }

        return text.Append(']').ToString();
    }

    private static void AppendRecord(StringBuilder text, Random random, int id)
    {
        var word = s_words[random.Next(s_words.Length)];
        // The invariant culture keeps the decimal point a point, as JSON requires.
        text.Append(CultureInfo.InvariantCulture, $"{{\"id\":{id},\"name\":\"{word} {id}\",\"price\":{random.NextDouble() * 1000:0.###},");
        text.Append(CultureInfo.InvariantCulture, $"\"count\":{random.Next(-50000, 50000)},\"active\":{(random.Next(2) == 0 ? "true" : "false")},\"owner\":null,");
        // The doubled backslashes put JSON escapes in the text, not the characters themselves, for
        // ids 0, 7, 14 and so on.
        text.Append("\"note\":\"").Append(id % 7 == 0 ? "line\\nbreak \\\"quoted\\\" caf\\u00e9" : "plain note text").Append("\",");
        text.Append("\"label\":\"鉱石の山 ").Append(word).Append("\",\"tags\":[");
        for (var i = 0; i < 3; i++)
        {
            text.Append(i > 0 ? "," : "").Append('"').Append(s_words[random.Next(s_words.Length)]).Append('"');
        }

        text.Append(CultureInfo.InvariantCulture, $"],\"position\":{{\"x\":{random.Next(100)},\"y\":{random.NextDouble():0.####},\"z\":-{random.Next(100)}.5}}}}");
    }
}
