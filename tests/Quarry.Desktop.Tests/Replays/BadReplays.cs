/*
 * Builds replay files for tests, faulty ones and a good one, by encoding a fixed header and
 * appending or altering bytes. Bytes makes the content for a named kind; Write puts it on disk and
 * adds two kinds that concern the path itself. WithHeader instead starts from an existing replay.
 */
using Quarry.Desktop.Replays;

namespace Quarry.Desktop.Tests.Replays;

/// <summary>Small replay files with one fault each.</summary>
public static class BadReplays
{
    private static readonly ReplayHeader s_header = new()
    {
        BuildVersion = BuildIdentity.Version,
        TuningHash = "none",
        Scene = "AppLaunch",
        Seed = 7,
        Width = 540,
        Height = 960,
        StartUtc = new DateTime(2026, 1, 5, 9, 0, 0, DateTimeKind.Utc),
        LocalOffset = TimeSpan.Zero,
    };

    /// <summary>The header and two frames: a still one, then one whose parts mask names a part no replay has.</summary>
    public static byte[] Bytes(string kind)
    {
        var header = ReplayFile.EncodeHeader(s_header);
        byte[] still = [3, 0, 0, 2];
        byte[] damaged = [3, 0, 0x80, 0];
        // The cut header lacks its last three bytes. The newer format has the byte at index 4
        // replaced by 2 and keeps its length, so nothing else differs.
        return kind switch
        {
            "empty" => [],
            "garbage" => "this is not a replay, only words"u8.ToArray(),
            "cut header" => header[..(header.Length - 3)],
            "newer format" => [.. header[..4], 2, .. header[5..]],
            "damaged frame" => [.. header, .. still, .. damaged],
            "good" => [.. header, .. still, .. still],
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such fixture"),
        };
    }

    /// <summary>
    /// For "missing" nothing is written, and "folder" puts a directory where a file is expected. An
    /// unknown kind throws in Bytes before any file is created.
    /// </summary>
    public static void Write(string kind, string path)
    {
        switch (kind)
        {
            case "missing":
                return;
            case "folder":
                Directory.CreateDirectory(path);
                return;
            default:
                File.WriteAllBytes(path, Bytes(kind));
                return;
        }
    }

    /// <summary>Copies the replay at <paramref name="from"/> with its header changed.</summary>
    public static void WithHeader(string from, string to, Func<ReplayHeader, ReplayHeader> change)
    {
        var bytes = File.ReadAllBytes(from);
        var recording = ReplayFile.Parse(bytes);
        // Encoding the parsed header again gives its length, which marks where the frames begin.
        // They are copied byte for byte, even if the changed header is longer or shorter.
        var oldHeader = ReplayFile.EncodeHeader(recording.Header);
        File.WriteAllBytes(to, [.. ReplayFile.EncodeHeader(change(recording.Header)), .. bytes[oldHeader.Length..]]);
    }
}
