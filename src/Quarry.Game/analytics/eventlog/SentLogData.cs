using System.Buffers;
using System.Text;
using System.Text.Json;

namespace OrvUL.Scripts.Log.EventLog;

/// <summary>
/// Every event name sent so far, without duplicates, in first-sent order. Stored as
/// <c>{"_sentLogs":["name",...]}</c> with no whitespace.
/// </summary>
public sealed class SentLogData
{
    private const string MemberName = "_sentLogs";
    private readonly List<string> _sentLogs = [];

    public IReadOnlyList<string> SentLogs => _sentLogs;

    /// <summary>Whether the name was sent before (ordinal comparison).</summary>
    public bool Contains(string eventName) => _sentLogs.Contains(eventName, StringComparer.Ordinal);

    /// <summary>Adds the name unless it is there; true when it was added.</summary>
    public bool Add(string eventName)
    {
        if (Contains(eventName))
        {
            return false;
        }

        _sentLogs.Add(eventName);
        return true;
    }

    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>(64 + (_sentLogs.Count * 32));
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteStartArray(MemberName);
            foreach (var name in _sentLogs)
            {
                json.WriteStringValue(name);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads the stored JSON; false (with <paramref name="problem"/>) when it is not an object whose "_sentLogs" is an array of text.</summary>
    public static bool TryParse(string json, out SentLogData data, out string problem)
    {
        data = new SentLogData();
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(MemberName, out var names) || names.ValueKind != JsonValueKind.Array)
            {
                problem = $"it is not an object with a \"{MemberName}\" array";
                return false;
            }

            foreach (var name in names.EnumerateArray())
            {
                if (name.ValueKind != JsonValueKind.String)
                {
                    problem = $"\"{MemberName}\" holds a {name.ValueKind} where an event name belongs";
                    return false;
                }

                data.Add(name.GetString()!);
            }
        }
        catch (JsonException ex)
        {
            problem = "it is not valid JSON: " + ex.Message;
            return false;
        }

        problem = string.Empty;
        return true;
    }
}
