namespace Quarry.Platform.Analytics;

/// <summary>
/// The end of an event file whose last write did not finish (a full disk, a killed process): the part line after
/// the last line feed, which the next line would be appended onto.
/// </summary>
internal static class EventFileCutLine
{
    private const int Chunk = 4096;

    /// <summary>
    /// Cuts a last line that has no line feed off the file at <paramref name="path"/>; gives how many bytes went
    /// (0 when the file ends on a line feed, is empty, missing or cannot be cut).
    /// </summary>
    public static long Drop(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
            if (!file.CanSeek || file.Length == 0)
            {
                return 0;
            }

            var length = file.Length;
            var keep = LastLineEnd(file, length);
            if (keep == length)
            {
                return 0;
            }

            file.SetLength(keep);
            return length - keep;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A missing file has no cut line; one that cannot be opened is reported by the writer.
            return 0;
        }
    }

    /// <summary>The length up to and with the last line feed; 0 when there is none.</summary>
    private static long LastLineEnd(FileStream file, long length)
    {
        var buffer = new byte[Chunk];
        for (var end = length; end > 0;)
        {
            var start = Math.Max(0, end - Chunk);
            file.Position = start;
            file.ReadExactly(buffer, 0, (int)(end - start));
            var at = Array.LastIndexOf(buffer, (byte)'\n', (int)(end - start - 1));
            if (at >= 0)
            {
                return start + at + 1;
            }

            end = start;
        }

        return 0;
    }
}
