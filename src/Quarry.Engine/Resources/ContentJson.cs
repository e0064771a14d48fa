using System.Text.Json;
using System.Text.Json.Serialization;
using Quarry.Engine.Logging;

namespace Quarry.Engine.Resources;

/// <summary>
/// Reads tuning files into typed records with System.Text.Json. Public fields count, comments and trailing
/// commas are allowed, and a field the record does not have is an error (a misspelt name must not pass
/// silently). A malformed file gives an error line naming the file, the line and the field.
/// </summary>
internal static class ContentJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The record, or none after an error line.</summary>
    public static T? Parse<T>(string path, ReadOnlySpan<byte> utf8)
        where T : class
    {
        try
        {
            var value = JsonSerializer.Deserialize<T>(Utf8.WithoutByteOrderMark(utf8), s_options);
            if (value is null)
            {
                Log.Error($"Content file \"{path}\" holds null where a {typeof(T).Name} was expected");
            }

            return value;
        }
        catch (JsonException ex)
        {
            Log.Error(Describe(path, ex));
            return null;
        }
    }

    private static string Describe(string path, JsonException ex)
    {
        var line = ex.LineNumber is { } l ? (l + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "?";
        var column = ex.BytePositionInLine is { } c ? (c + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) : "?";
        var field = ex.Path is null or "$" ? "(top level)" : ex.Path.StartsWith("$.", StringComparison.Ordinal) ? ex.Path[2..] : ex.Path;
        var reason = ex.Message;
        var cut = reason.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut >= 0)
        {
            reason = reason[..cut];
        }

        return $"Content file \"{path}\" is malformed at line {line}, column {column}, field {field}: {reason}";
    }
}
