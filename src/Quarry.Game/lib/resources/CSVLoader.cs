using Quarry.Engine.Resources;

namespace OrvUL.Loader;

/// <summary>
/// CSV rows of a text resource: every line becomes a row, split at each comma (quotes do not protect commas);
/// "\n" written as two characters becomes a line feed; a quoted field loses its outer quotes and doubled quotes
/// become one.
/// </summary>
public static class CSVLoader
{
    /// <summary>The rows of the text resource at <paramref name="path"/>, loaded at once; none (after an error line) when there is no such text.</summary>
    public static List<string[]> Load(string path) => GameResources.Load<TextAsset>(path) is { } text ? ReadLine(text) : [];

    public static List<string[]> ReadLine(TextAsset textAsset)
    {
        ArgumentNullException.ThrowIfNull(textAsset);
        var rows = new List<string[]>();
        using var reader = new StringReader(textAsset.Text);
        while (reader.ReadLine() is { } line)
        {
            var fields = line.Split(',');
            for (var i = 0; i < fields.Length; i++)
            {
                fields[i] = Unquote(fields[i].Replace("\\n", "\n", StringComparison.Ordinal));
            }

            rows.Add(fields);
        }

        return rows;
    }

    private static string Unquote(string field)
    {
        if (!field.Contains('"', StringComparison.Ordinal))
        {
            return field;
        }

        if (field.StartsWith('"'))
        {
            field = field[1..];
        }

        if (field.EndsWith('"'))
        {
            field = field[..^1];
        }

        return field.Replace("\"\"", "\"", StringComparison.Ordinal);
    }
}
