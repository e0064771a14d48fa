using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quarry.Platform.Analytics;

/// <summary>
/// The event file's line form: <c>{"time":"&lt;UTC ISO-8601&gt;","name":"&lt;event&gt;","params":[{"name":"&lt;p&gt;","type":"string|int|double","value":&lt;v&gt;},...]}</c>,
/// parameters in the order sent, numbers as JSON numbers in the invariant form, text as JSON strings (not
/// ASCII-escaped, so the file reads as the text was sent) and absent text, or a number that is not finite, as null.
/// </summary>
internal static class AnalyticsEventLine
{
    public const string TimeFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fff'Z'";

    public static JsonWriterOptions WriterOptions { get; } = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Write(Utf8JsonWriter json, DateTime utc, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        Span<char> time = stackalloc char[32];
        utc.TryFormat(time, out var timeLength, TimeFormat, CultureInfo.InvariantCulture);
        json.WriteStartObject();
        json.WriteString("time", time[..timeLength]);
        json.WriteString("name", name);
        json.WriteStartArray("params");
        foreach (var parameter in parameters)
        {
            WriteParameter(json, parameter);
        }

        json.WriteEndArray();
        json.WriteEndObject();
        json.Flush();
    }

    private static void WriteParameter(Utf8JsonWriter json, AnalyticsParameter parameter)
    {
        json.WriteStartObject();
        json.WriteString("name", parameter.Name);
        switch (parameter.Type)
        {
            case AnalyticsParameterType.Int:
                json.WriteString("type", "int");
                json.WriteNumber("value", parameter.Integer);
                break;
            case AnalyticsParameterType.Double:
                json.WriteString("type", "double");
                if (double.IsFinite(parameter.Number))
                {
                    json.WriteNumber("value", parameter.Number);
                }
                else
                {
                    json.WriteNull("value");
                }

                break;
            default:
                json.WriteString("type", "string");
                if (parameter.Text is null)
                {
                    json.WriteNull("value");
                }
                else
                {
                    json.WriteString("value", parameter.Text);
                }

                break;
        }

        json.WriteEndObject();
    }
}
