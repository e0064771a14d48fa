using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Quarry.Engine.Logging;
using Quarry.Engine.Services;
using Quarry.Platform.Files;

namespace Quarry.Platform.Notifications;

/// <summary>
/// The JSON file that keeps a <see cref="NotificationBook"/> between runs. Writes go to a temporary file that
/// then replaces the old one, so a crash leaves the old or the new list, never half of one. A file that cannot
/// be read is moved aside (".corrupt-" and the time) with a warning, and an empty book starts in a fresh file.
/// </summary>
internal sealed class NotificationFile(string path)
{
    private static readonly NotificationFileJsonContext s_json = new(new JsonSerializerOptions(NotificationFileJsonContext.Default.Options)
    {
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    });

    /// <summary>The most a notifications file may hold; a real one holds a few hundred bytes.</summary>
    private const int MaxBytes = 1024 * 1024;

    public string Path { get; } = path;

    /// <summary>Builds the file's JSON reading and writing (metadata made and compiled on first use) by one round trip of a sample.</summary>
    public static void PrepareFormat()
    {
        var sample = new Contents(
            [new NotificationChannel(string.Empty, string.Empty, string.Empty, default, false, false, false, false, default)],
            [new LocalNotification(string.Empty, string.Empty, string.Empty, default, 0, string.Empty, string.Empty, default)]);
        JsonSerializer.Deserialize(JsonSerializer.SerializeToUtf8Bytes(sample, s_json.Contents), s_json.Contents);
    }

    /// <summary>
    /// The book the file holds; an empty one when there is no file. A temporary file left by an interrupted write is
    /// removed first. A damaged file (not JSON of a book, an empty entry, more than <see cref="MaxBytes"/>, which also
    /// stops a link to an endless device) is moved aside with one warning and a fresh file is written.
    /// </summary>
    public NotificationBook Read()
    {
        RemoveInterruptedWrite();
        if (!File.Exists(Path))
        {
            return new NotificationBook();
        }

        try
        {
            var contents = JsonSerializer.Deserialize(ReadBounded(), s_json.Contents)
                ?? throw new JsonException("the file holds null");
            if (contents.Channels?.Contains(null!) == true || contents.Notifications?.Contains(null!) == true)
            {
                throw new JsonException("a channel or notification is null");
            }

            return new NotificationBook(contents.Channels, contents.Notifications);
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            var book = new NotificationBook();
            MoveAside(ex.Message, book);
            return book;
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

    /// <summary>The file's bytes, or an <see cref="IOException"/> once there are more than <see cref="MaxBytes"/>.</summary>
    private byte[] ReadBounded() =>
        RegularFile.ReadUpTo(Path, MaxBytes)
        ?? throw new IOException($"it holds more than {MaxBytes / 1024} KiB, far more than any list of notifications");

    private void RemoveInterruptedWrite()
    {
        try
        {
            File.Delete(Path + ".tmp");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The next write replaces it.
        }
    }

    /// <summary>Moves the damaged file aside and writes <paramref name="fresh"/> in its place.</summary>
    private void MoveAside(string reason, NotificationBook fresh)
    {
        var aside = $"{Path}.corrupt-{WallClock.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(Path, aside, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Notifications file {Path} could not be read ({reason}) nor moved aside ({ex.Message}); an empty list starts");
            return;
        }

        var written = Write(fresh) ? " and a fresh file was written" : string.Empty;
        Log.Warning($"Notifications file {Path} could not be read ({reason}); it was moved to {aside}{written}, and an empty list starts");
    }

    internal sealed record Contents(List<NotificationChannel> Channels, List<LocalNotification> Notifications);
}
