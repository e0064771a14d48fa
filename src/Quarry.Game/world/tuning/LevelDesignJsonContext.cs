using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The tuning file's JSON shapes, generated at build time so reading the file at start-up needs neither
/// reflection nor code emitted on the fly; <see cref="LevelDesignLoader"/> reads with it.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(LevelDesign))]
internal sealed partial class LevelDesignJsonContext : JsonSerializerContext;
