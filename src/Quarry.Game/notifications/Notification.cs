using System.Globalization;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Utility.Notifications;

/// <summary>
/// A notification of the design-time database: texts (which may hold "\U" escapes of five hexadecimal digits),
/// badge count, the ticks until it first shows, its channel, and whether and how often it repeats.
/// </summary>
public sealed partial class Notification
{
    [JsonInclude, JsonPropertyName("Title")]
    private string _title = string.Empty;

    [JsonInclude, JsonPropertyName("Message")]
    private string _message = string.Empty;

    [JsonInclude, JsonPropertyName(nameof(BadgeCount))]
    private int _badgeCount = 1;

    [JsonInclude, JsonPropertyName(nameof(WaitTick))]
    private int _waitTick;

    [JsonInclude, JsonPropertyName(nameof(UseChannelId))]
    private string _useChannelId = string.Empty;

    [JsonInclude, JsonPropertyName(nameof(IsRepeat))]
    private bool _isRepeat;

    [JsonInclude, JsonPropertyName(nameof(RepeatTick))]
    private int _repeatTick = 1;

    public Notification()
    {
    }

    public Notification(string title, string message, int badgeCount, int waitTick, string useChannelId, bool isRepeat = false, int repeatTick = 1)
    {
        _title = title;
        _message = message;
        _badgeCount = badgeCount;
        _waitTick = waitTick;
        _useChannelId = useChannelId;
        _isRepeat = isRepeat;
        _repeatTick = repeatTick;
    }

    [JsonIgnore]
    public int BadgeCount => _badgeCount;

    [JsonIgnore]
    public int WaitTick => _waitTick;

    [JsonIgnore]
    public string UseChannelId => _useChannelId;

    [JsonIgnore]
    public bool IsRepeat => _isRepeat;

    /// <summary>Ticks between copies; only 1 or more repeats.</summary>
    [JsonIgnore]
    public int RepeatTick => _repeatTick;

    public string GetTitle() => ConvertEscapes(_title);

    public string GetMessage() => ConvertEscapes(_message);

    /// <summary>
    /// Replaces each backslash, "U" or "u" and five hexadecimal digits by that code point. An escape naming a
    /// surrogate half, which is no character, stays as written.
    /// </summary>
    internal static string ConvertEscapes(string text) => Escape().Replace(text, static match =>
    {
        var code = int.Parse(match.Groups[1].ValueSpan, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return code is >= 0xD800 and <= 0xDFFF ? match.Value : char.ConvertFromUtf32(code);
    });

    [GeneratedRegex(@"\\[Uu]([0-9A-Fa-f]{5})")]
    private static partial Regex Escape();
}
