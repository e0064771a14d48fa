namespace Quarry.Platform.Files;

/// <summary>
/// Writes a file whole or not at all: the bytes go to a temporary file beside it, are flushed to the disk, and the
/// temporary file then takes the target's name. A short write (a full disk) or any other fault removes the temporary
/// file and leaves whatever was at the target before. A target that is a link is written where the link points; one
/// that is (or points to) something other than a regular file, such as a device, is refused.
/// </summary>
public static class AtomicFile
{
    /// <exception cref="IOException">The file could not be written; the message says why.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!RegularFile.CanWrite(path, out var problem))
        {
            throw new IOException(problem);
        }

        var target = ResolvedTarget(path);
        var temporary = Path.Combine(Path.GetDirectoryName(target) ?? ".", $".{Path.GetFileName(target)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw new IOException(ex.Message.Replace($" : '{temporary}'", string.Empty, StringComparison.Ordinal), ex);
        }
    }

    private static string ResolvedTarget(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            return path;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done about a temporary file the disk will not remove.
        }
    }
}
