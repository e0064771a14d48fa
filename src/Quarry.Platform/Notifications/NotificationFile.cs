using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Quarry.Engine.Logging;
using Quarry.Engine.Services;

namespace Quarry.Platform.Notifications;

/// <summary>
/// The JSON file that keeps a <see cref="NotificationBook"/> between runs. Writes go to a temporary file that
/// then replaces the old one, so a crash leaves the old or the new list, never half of one. A file that cannot
/// be read is moved aside (".corrupt-" and the time) with a warning, and an empty book starts.
/// </summary>
internal sealed class NotificationFile(string path)
{
    private static readonly NotificationFileJsonContext s_json = new(new JsonSerializerOptions(NotificationFileJsonContext.Default.Options)
    {
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    });

    public string Path { get; } = path;

    /// <summary>Builds the file's JSON reading and writing (metadata made and compiled on first use) by one round trip of a sample.</summary>
    public static void PrepareFormat()
    {
        var sample = new Contents(
            [new NotificationChannel(string.Empty, string.Empty, string.Empty, default, false, false, false, false, default)],
            [new LocalNotification(string.Empty, string.Empty, string.Empty, default, 0, string.Empty, string.Empty, default)]);
        JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(sample, s_json.Contents), s_json.Contents);
    }

    public NotificationBook Read()
    {
        if (!File.Exists(Path))
        {
            return new NotificationBook();
        }

        try
        {
            var contents = JsonSerializer.Deserialize(File.ReadAllBytes(Path), s_json.Contents)
                ?? throw new JsonException("the file holds null");
            return new NotificationBook(contents.Channels, contents.Notifications);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            MoveAside(ex.Message);
            return new NotificationBook();
        }
    }

    /// <summary>Writes the book; false (after an error line) when it could not be written.</summary>
    public bool Write(NotificationBook book)
    {
        var temporary = Path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, JsonSerializer.SerializeToUtf8Bytes(new Contents([.. book.Channels], [.. book.Notifications]), s_json.Contents));
            File.Move(temporary, Path, overwrite: true);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Notifications could not be saved to {Path}: {ex.Message}");
            return false;
        }
    }

    private void MoveAside(string reason)
    {
        var aside = $"{Path}.corrupt-{WallClock.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(Path, aside, overwrite: true);
            Log.Warning($"Notifications file {Path} could not be read ({reason}); it was moved to {aside} and an empty list starts");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Notifications file {Path} could not be read ({reason}) nor moved aside ({ex.Message}); an empty list starts");
        }
    }

    internal sealed record Contents(List<NotificationChannel> Channels, List<LocalNotification> Notifications);
}
