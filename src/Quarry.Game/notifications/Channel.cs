/*
 * Carries one channel's texts from the database JSON to RegisterFlow, which registers every
 * channel before scheduling notifications that refer to it by id.
 */
using System.Text.Json.Serialization;

namespace Utility.Notifications;

/// <summary>A notification channel of the design-time database.</summary>
public sealed class Channel
{
    /// <summary>
    /// JSON fills this private field; the property of the same name is ignored, since two members
    /// under one JSON name would clash.
    /// </summary>
    [JsonInclude, JsonPropertyName(nameof(UniqueId))]
    private string _uniqueId = string.Empty;

    [JsonInclude, JsonPropertyName(nameof(Title))]
    private string _title = string.Empty;

    [JsonInclude, JsonPropertyName(nameof(Description))]
    private string _description = string.Empty;

    /// <summary>
    /// The serializer uses this constructor, so a key missing from the JSON leaves its field empty,
    /// not null.
    /// </summary>
    public Channel()
    {
    }

    public Channel(string uniqueId, string title, string description)
    {
        _uniqueId = uniqueId;
        _title = title;
        _description = description;
    }

    [JsonIgnore]
    public string UniqueId => _uniqueId;

    /// <summary>The channel name the system shows.</summary>
    [JsonIgnore]
    public string Title => _title;

    [JsonIgnore]
    public string Description => _description;
}
