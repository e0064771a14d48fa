using System.Text.Json.Serialization;

namespace Quarry.Platform.Notifications;

/// <summary>
/// The notifications file's JSON shape, generated at build time: the first channel registered at start-up
/// then writes the file without building its serializer by reflection and emitted code.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(NotificationFile.Contents))]
internal sealed partial class NotificationFileJsonContext : JsonSerializerContext;
